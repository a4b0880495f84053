using Microsoft.Data.Sqlite;

namespace Kestrelby.GameServer.Storage;

/// <summary>The SQLite file of one server, worked on by one transaction at a time.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "kestrelby.db";

    private const string Settings = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        PRAGMA secure_delete = ON;
        """;

    private readonly SqliteConnection connection;
    private readonly Lock turn = new();

    private Database(SqliteConnection connection) => this.connection = connection;

    public static Database Open(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        PrivateFile.CreateIfMissing(path);
        var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var database = new Database(new SqliteConnection(address.ConnectionString));
        try
        {
            database.connection.Open();
            database.RunAlone(Settings);
            database.Transact(Migrations.Apply);
            return database;
        }
        catch (SqliteException error)
        {
            database.Dispose();
            throw new IOException($"{path} cannot be opened: {error.Message}", error);
        }
    }

    /// <summary>Commits to disk before it returns; when the work throws, nothing of it stays.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (turn)
        {
            using var open = connection.BeginTransaction();
            var db = new Transaction(connection);
            var result = work(db);
            open.Commit();
            if (db.ErasesPersonalData)
                RunAlone("PRAGMA wal_checkpoint(TRUNCATE)");
            return result;
        }
    }

    public void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }

    private void RunAlone(string statements) => new Transaction(connection).RunLiteral(statements);
}
