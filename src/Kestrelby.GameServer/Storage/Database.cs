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

    /// <summary>
    /// Moves the log's commits into the file and empties the log, so that at rest the saved game is one file: a log kept
    /// about and damaged later would drop every commit behind the damage without a word.
    /// </summary>
    private const string Checkpoint = "PRAGMA wal_checkpoint(TRUNCATE)";

    private readonly SqliteConnection connection;
    private readonly Lock turn = new();

    // Only a file found whole is written to as it closes, since a damaged one may hold someone else's data.
    private bool whole;

    private Database(string path) =>
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);

    /// <summary>Makes the file when there is none. One that is there but damaged or empty is refused and left as it is.</summary>
    /// <exception cref="IOException">The file is damaged, or cannot be opened.</exception>
    public static Database Open(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            Create(path);
        else if (new FileInfo(path).Length == 0)
            throw Damaged(path, "it is empty");

        var database = new Database(path);
        try
        {
            // Checked before the settings, which would write to a file that may hold someone else's data.
            database.connection.Open();
            if (database.Check() is { } fault)
                throw Damaged(path, fault);
            database.RunAlone(Settings);
            database.Transact(Migrations.Apply);
            database.RunAlone(Checkpoint);
            database.whole = true;
            return database;
        }
        catch (Exception failure) when (failure is SqliteException or IOException)
        {
            database.Dispose();
            throw failure as IOException ?? Damaged(path, ((SqliteException)failure).Message.TrimEnd('.'), failure);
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
                RunAlone(Checkpoint);
            return result;
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            try
            {
                if (whole)
                    RunAlone(Checkpoint);
            }
            catch (SqliteException)
            {
                // A disk with no room keeps the log, which the next start replays.
            }

            connection.Dispose();
        }
    }

    // A new file is made whole under another name and then moved into place, so that a file under the real name that holds
    // no saved game can only be a damaged one, however the making of it was cut short.
    private static void Create(string path)
    {
        if (File.Exists(path + "-wal"))
            throw Damaged(path, "it is missing, but its journal is there");

        var draft = path + ".new";
        foreach (var stale in new[] { draft, draft + "-wal", draft + "-shm" })
            File.Delete(stale);
        PrivateFile.CreateIfMissing(draft);
        using (var database = new Database(draft))
        {
            database.connection.Open();
            database.RunAlone(Settings);
            database.Transact(Migrations.Apply);
            database.whole = true;
        }

        File.Move(draft, path);
    }

    /// <summary>Null when the file is whole and was made by this server.</summary>
    private string? Check()
    {
        var verdict = new Transaction(connection).Text($"PRAGMA quick_check(1)");
        if (verdict != "ok")
            return verdict ?? "it cannot be checked";
        return new Transaction(connection).Number($"PRAGMA user_version") is > 0 ? null : "it holds no saved game";
    }

    /// <summary>The check's verdict can run over several lines, and the refusal is said in one.</summary>
    private static IOException Damaged(string path, string why, Exception? cause = null) => new(
        $"the saved game \"{path}\" is damaged ({OneLine(why)}). It was left as it is: move it elsewhere to begin a new game.",
        cause);

    private static string OneLine(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    private void RunAlone(string statements) => new Transaction(connection).RunLiteral(statements);
}
