using System.Collections.Concurrent;
using System.Data;
using Microsoft.Data.Sqlite;
using Tandorela.Service.Content;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Service.Storage;

/// <summary>The service's SQLite database. Any thread may use it; transactions run one at a time.</summary>
public sealed class Store : IDisposable
{
    private readonly Lock turn = new();
    private readonly Lock asideTurn = new();
    private readonly SqliteConnection connection;
    private readonly SqliteConnection aside;
    private readonly ConcurrentBag<SqliteConnection> readers = [];
    private readonly string readerConnection;
    private readonly ServiceContent content;
    private readonly TimeProvider time;
    private readonly Random random;
    private bool disposed;

    // SQLite counts the memory that it takes under one lock for the whole process, which every allocation of every store in
    // the process then queues for; nothing here reads that count. It can be turned off only before a connection opens.
    static Store()
    {
        SQLitePCL.Batteries_V2.Init();
        _ = SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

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
        aside = new(where.ToString());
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
            aside.Dispose();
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
        // A connection is kept for the next read, since opening one costs more than many a read.
        if (!readers.TryTake(out var reader))
        {
            reader = new SqliteConnection(readerConnection);
            reader.Open();
        }

        try
        {
            using var transaction = reader.BeginTransaction(deferred: true);
            return read(new Transaction(reader, content, time.GetLocalNow().DateTime, new Random(0)));
        }
        finally
        {
            readers.Add(reader);
            if (Volatile.Read(ref disposed))
            {
                CloseReaders();
            }
        }
    }

    /// <summary>
    /// Runs a large write as one transaction on a connection of its own, so that the time it takes holds up no call: only
    /// its commit waits for the store's other writes, and they for it. Such writes run one at a time.
    /// </summary>
    public T Aside<T>(Func<Transaction, T> work)
    {
        lock (asideTurn)
        {
            if (aside.State != ConnectionState.Open)
            {
                aside.Open();
                Pragmas(aside);
            }

            T result;
            using (var transaction = aside.BeginTransaction())
            {
                result = work(new Transaction(aside, content, time.GetLocalNow().DateTime, new Random(0)));
                transaction.Commit();
            }

            // What it wrote goes on into the file here, and not in the commit of a call that comes after it.
            using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", aside);
            checkpoint.ExecuteNonQuery();
            return result;
        }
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

        lock (asideTurn)
        {
            aside.Dispose();
        }

        Volatile.Write(ref disposed, true);
        CloseReaders();
    }

    private void CloseReaders()
    {
        while (readers.TryTake(out var reader))
        {
            reader.Dispose();
        }
    }

    // A write that finds the store busy waits for it rather than failing.
    private static void Pragmas(SqliteConnection writer)
    {
        using var pragmas = new SqliteCommand(
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 30000", writer);
        pragmas.ExecuteNonQuery();
    }

    private void Open()
    {
        connection.Open();
        Pragmas(connection);
        Run(db =>
        {
            var version = db.Number($"PRAGMA user_version");
            if (version == 0)
            {
                db.Execute($"{new Sql(Schema.Script)}");
                version = 1;
            }

            if (version is < 1 or > Schema.Version)
            {
                throw new InvalidDataException("it was written by another version of the service");
            }

            if (version < Schema.Version)
            {
                Schema.Upgrades.Skip(version - 1).ToList().ForEach(upgrade => db.Execute($"{new Sql(upgrade)}"));
                db.Standings.KeepAll();
                db.Execute($"{new Sql($"PRAGMA user_version = {Schema.Version}")}");
            }
        });
    }
}
