using System.Globalization;
using Microsoft.Data.Sqlite;
using Tandorela.Service.Content;
using Tandorela.Service.Rules;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Storage;

/// <summary>One transaction on the store, with the rules that work inside it. The values of a statement are parameters.</summary>
public sealed class Transaction
{
    private readonly SqliteConnection connection;

    internal Transaction(SqliteConnection connection, ServiceContent content, DateTime now, Random random)
    {
        this.connection = connection;
        Content = content;
        Now = now;
        Random = random;
    }

    public ServiceContent Content { get; }

    /// <summary>The local time at which the transaction began.</summary>
    public DateTime Now { get; }

    public Accounts Accounts => new(this);
    public Players Players => new(this);
    public Nest Nest => new(this);
    public Seasons Seasons => new(this);
    public Friends Friends => new(this);
    public Inbox Inbox => new(this);
    public Teams Teams => new(this);
    public TeamChat TeamChat => new(this);
    internal Standings Standings => new(this);

    internal Random Random { get; }

    internal string NowText => DateText.Write(Now);

    /// <returns>How many rows changed.</returns>
    internal int Execute(FormattableString statement)
    {
        using var command = Command(statement);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first value of the first row, or null.</summary>
    internal object? Value(FormattableString query)
    {
        using var command = Command(query);
        return command.ExecuteScalar() is var value and not DBNull ? value : null;
    }

    /// <summary>The first value of the first row, or 0.</summary>
    internal int Number(FormattableString query) => Convert.ToInt32(Value(query), CultureInfo.InvariantCulture);

    /// <summary>The rows as records. A column that the record lacks, or a null, is passed over.</summary>
    internal List<T> Query<T>(FormattableString query)
        where T : new()
    {
        using var command = Command(query);
        using var reader = command.ExecuteReader();
        var members = Enumerable.Range(0, reader.FieldCount)
            .Select(column => Columns<T>.ByName.GetValueOrDefault(reader.GetName(column)))
            .ToArray();
        var rows = new List<T>();
        while (reader.Read())
        {
            var row = new T();
            foreach (var (column, member) in members.Index())
            {
                if (member is not null && !reader.IsDBNull(column))
                {
                    member.SetValue(row, Convert.ChangeType(reader[column], member.PropertyType, CultureInfo.InvariantCulture));
                }
            }

            rows.Add(row);
        }

        return rows;
    }

    internal T? First<T>(FormattableString query)
        where T : class, new() => Query<T>(query).FirstOrDefault();

    /// <summary>Writes a whole record over the row with its player id, or as a new row.</summary>
    internal void Save<T>(Sql table, T record)
    {
        var names = Columns<T>.All.Select(column => column.Name).ToArray();
        using var command = connection.CreateCommand();
        command.CommandText = $"""
            INSERT INTO {table.Text} ({string.Join(", ", names)}) VALUES (@{string.Join(", @", names)})
            ON CONFLICT (player_id) DO UPDATE SET {string.Join(", ", names.Select(name => $"{name} = excluded.{name}"))}
            """;
        foreach (var column in Columns<T>.All)
        {
            command.Parameters.AddWithValue("@" + column.Name, column.GetValue(record));
        }

        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(FormattableString statement)
    {
        var command = connection.CreateCommand();
        object[] holes =
        [
            .. statement.GetArguments().Select((value, index) =>
                value is Sql own ? own.Text : command.Parameters.AddWithValue($"@p{index}", value).ParameterName),
        ];
        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, holes);
        return command;
    }
}
