using Microsoft.Data.Sqlite;
using Tandorela.Service.Content;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Service.Storage;

/// <summary>The service's SQLite database. Any thread may use it; transactions run one at a time.</summary>
public sealed class Store : IDisposable
{
    private readonly Lock turn = new();
    private readonly SqliteConnection connection;
    private readonly string readerConnection;
    private readonly ServiceContent content;
    private readonly TimeProvider time;
    private readonly Random random;

    /// <param name="folder">Where the database is kept; null keeps it in memory.</param>
    /// <exception cref="DataFileException">The database cannot be opened, or is of another version.</exception>
    public Store(string? folder, ServiceContent content, TimeProvider time, int seed)
    {
        this.content = content;
        this.time = time;
        random = new Random(seed);
        var path = folder is null ? null : Path.Combine(Directory.CreateDirectory(folder).FullName, "backend.db");

        // A store in memory is shared with the connections that read beside the transactions, under a name of its own.
        var where = path is null
            ? new SqliteConnectionStringBuilder
            {
                DataSource = $"store-{Guid.NewGuid():N}",
                Mode = SqliteOpenMode.Memory,
                Cache = SqliteCacheMode.Shared,
            }
            : new SqliteConnectionStringBuilder { DataSource = path };
        (where.Pooling, where.ForeignKeys) = (false, true);
        connection = new(where.ToString());
        where.Mode = path is null ? SqliteOpenMode.Memory : SqliteOpenMode.ReadOnly;
        readerConnection = where.ToString();
        path ??= ":memory:";
        try
        {
            Open();
        }
        catch (Exception failure) when (failure is SqliteException or InvalidDataException)
        {
            connection.Dispose();
            throw new DataFileException(path, "database", failure.Message);
        }
    }

    /// <summary>Runs the work as one transaction: if it throws, nothing has changed.</summary>
    public T Run<T>(Func<Transaction, T> work) => Run(work, isWanted: () => true, committed: _ => { });

    /// <summary>
    /// Runs the work as one transaction, which commits only if it is still wanted once the work is done. What follows the
    /// commit is done before the next transaction begins, so that it sees the commits in their order.
    /// </summary>
    /// <exception cref="OperationCanceledException">The work is no longer wanted; nothing has changed.</exception>
    public T Run<T>(Func<Transaction, T> work, Func<bool> isWanted, Action<T> committed)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new Transaction(connection, content, time.GetLocalNow().DateTime, random));
            if (!isWanted())
            {
                throw new OperationCanceledException("Nobody waits for this transaction any longer.");
            }

            transaction.Commit();
            committed(result);
            return result;
        }
    }

    /// <summary>
    /// Reads on a connection of its own, beside the transactions, so that a large read holds up no call. It sees what the
    /// transactions have committed.
    /// </summary>
    public T Read<T>(Func<Transaction, T> read)
    {
        using var reader = new SqliteConnection(readerConnection);
        reader.Open();
        using var transaction = reader.BeginTransaction(deferred: true);
        return read(new Transaction(reader, content, time.GetLocalNow().DateTime, new Random(0)));
    }

    public void Run(Action<Transaction> work) => Run(db =>
    {
        work(db);
        return true;
    });

    /// <summary>A copy of a player's record as it is now.</summary>
    public DB_User_Data_Model Player(int id) => Run(db => db.Players.Get(id));

    /// <summary>Changes a player's record. The rank follows the experience.</summary>
    public DB_User_Data_Model ChangePlayer(int id, Action<DB_User_Data_Model> change) => Run(db => db.Players.Change(id, change));

    /// <summary>Registers a guest, who then signs in as "none" with the device id.</summary>
    public DB_User_Data_Model AddGuest(string name, string deviceId) => Run(db => db.Accounts.Create(player =>
    {
        player.player_username = name;
        player.player_device_id = deviceId;
    }));

    public void Dispose()
    {
        lock (turn)
        {
            connection.Dispose();
        }
    }

    private void Open()
    {
        connection.Open();
        using var journal = new SqliteCommand("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL", connection);
        journal.ExecuteNonQuery();
        Run(db =>
        {
            var version = db.Number($"PRAGMA user_version");
            if (version == 0)
            {
                db.Execute($"{new Sql(Schema.Script)}");
            }
            else if (version != Schema.Version)
            {
                throw new InvalidDataException("it was written by another version of the service");
            }
        });
    }
}
