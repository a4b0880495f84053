/*
 * Damages the key file or the database in many ways and checks what the next start does. Bad keys
 * are put aside and replaced, since the server can make new ones; a bad database is refused and
 * left untouched, since it holds the saved game. Damage plants the fault in a stopped server's
 * folder, and Snapshot proves afterwards that no file there has changed.
 */
using System.Security.Cryptography;
using Kestrelby.GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace Kestrelby.GameServer.Tests;

public sealed class DamagedDataTests : TestServer
{
    /// <summary>
    /// The first value only labels the case in a failure; the second becomes the whole key file.
    /// </summary>
    public static TheoryData<string, string> DamagedKeys => new()
    {
        { "zero bytes", "" },
        { "garbage", "\u0001\u00ffnot json" },
        { "truncated", """{"KESTRELBY_SIGNING_KEY":"ab""" },
        { "a number for a key", """{"KESTRELBY_CIPHER_KEY":12}""" },
        { "a key of the wrong length", """{"KESTRELBY_ORVO_TOKEN":"abc"}""" },
        { "an empty key", """{"KESTRELBY_SIGNING_KEY":""}""" },
        { "null", "null" },
    };

    public static TheoryData<string> DamagedDatabases => ["zero bytes", "garbage", "garbled pages", "truncated", "no saved game", "journal alone"];

    /// <summary>
    /// Used to cut the file at page borders, so that whole pages are garbled and the ones around
    /// them stay intact.
    /// </summary>
    private const int PageSize = 4096;

    private string KeyFile => Path.Combine(DataFolder, "keys.json");

    private string DatabaseFile => Path.Combine(DataFolder, Database.FileName);

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public async Task DamagedKeysAreKeptAsideAndMadeAfresh(string damage, string contents)
    {
        var player = await NewPlayer();
        File.WriteAllText(KeyFile, contents);
        // The name for damaged files is already taken, so the new one must go to ".damaged-2" and
        // not overwrite what was kept before.
        File.WriteAllText(KeyFile + ".damaged", "an earlier damage");
        var told = new List<string>();

        var keys = ServerKeys.Load(DataFolder, _ => null, told.Add);

        // The contents must be kept exactly as they were, whatever they are, so that something may
        // still be recovered by hand.
        Assert.True(contents == File.ReadAllText(KeyFile + ".damaged-2"), damage);
        Assert.Equal("an earlier damage", File.ReadAllText(KeyFile + ".damaged"));
        // The player is told once, and the message says where the old file went.
        Assert.Contains(KeyFile + ".damaged-2", Assert.Single(told));
        // The lengths that new keys must have, in the order signing, cipher, token, secret.
        Assert.Equal([120, 64, 8, 40], new[] { keys.SigningKey, keys.CipherKey, keys.OrvoToken, keys.OrvoSecret }.Select(key => key.Length));

        // The game's account lives in the database, which the new keys still reach.
        await Restart();
        (await player.Data("get_metagame_currency")).Has("""{ "coins": 100 }""");
    }

    [Fact]
    public void WholeKeysAreKeptAsTheyAre()
    {
        var before = File.ReadAllText(KeyFile);
        var told = new List<string>();

        // The counterpart to the damaged cases: a sound file yields its own keys, is not rewritten
        // and causes no message.
        Assert.Equal(Server.Keys.SigningKey, ServerKeys.Load(DataFolder, _ => null, told.Add).SigningKey);
        Assert.Equal((before, 0), (File.ReadAllText(KeyFile), told.Count));
    }

    [Theory]
    [MemberData(nameof(DamagedDatabases))]
    public async Task ADamagedDatabaseIsRefusedAndLeftAsItIs(string damage)
    {
        await NewPlayer();
        // The server is stopped first, so that its log is folded into the database and the bytes
        // read next are the whole saved game.
        await Server.DisposeAsync();
        var whole = File.ReadAllBytes(DatabaseFile);
        Damage(damage, whole);
        // Taken after the damage, so it shows what the refused start itself does to the folder.
        var left = Snapshot();

        var refusal = await Assert.ThrowsAsync<IOException>(InitializeAsync);

        Assert.Contains("is damaged", refusal.Message);
        Assert.Contains(DatabaseFile, refusal.Message);
        // The check of garbled pages reports over several lines, but the message has to stay on
        // one.
        Assert.DoesNotContain('\n', refusal.Message);
        // Neither a changed byte nor an additional file is allowed, so a failed start may not even
        // leave an empty database behind.
        Assert.Equal(left, Snapshot());

        // Once the player has moved it away, a new game begins.
        File.Move(DatabaseFile + (damage == "journal alone" ? "-wal" : ""), Path.Combine(Folder, "kept"));
        // The file just moved was the only obstacle: the log for "journal alone", the database for
        // the rest. The start now makes a new database in which a player can register.
        await InitializeAsync();
        await NewPlayer();
    }

    [Fact]
    public async Task ANewDatabaseIsMadeWholeBeforeItTakesItsName()
    {
        await Server.DisposeAsync();
        Directory.Delete(DataFolder, recursive: true);
        Directory.CreateDirectory(DataFolder);
        // A draft left by an interrupted start must neither be taken for a database nor block the
        // making of a new one.
        File.WriteAllText(DatabaseFile + ".new", "a draft cut short");

        await InitializeAsync();

        // The exact list shows that the draft has gone. The shm and wal files belong to the
        // database while the server has it open.
        Assert.Equal(["kestrelby.db", "kestrelby.db-shm", "kestrelby.db-wal", "keys.json"],
            Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order());
        // A new SQLite file has version 0, so another number shows that the setup went through.
        Assert.NotEqual("0", Assert.Single(Query("PRAGMA user_version")));
    }

    private void Damage(string damage, byte[] whole)
    {
        switch (damage)
        {
            case "zero bytes":
                File.WriteAllBytes(DatabaseFile, []);
                break;
            case "garbage":
                // The formula gives the same patternless bytes on each run, so a failure can be
                // repeated.
                File.WriteAllBytes(DatabaseFile, [.. Enumerable.Range(0, whole.Length).Select(i => (byte)(i * 7919 % 251))]);
                break;
            case "garbled pages":
                // The file opens, and only its check finds the damage, which it tells over more than one line.
                File.WriteAllBytes(
                    DatabaseFile,
                    [.. whole[..(2 * PageSize)], .. whole[(2 * PageSize)..(5 * PageSize)].Select((_, i) => (byte)(i * 7919 % 251)), .. whole[(5 * PageSize)..]]);
                break;
            case "truncated":
                // The beginning survives, header included, but the last third of the file is
                // missing.
                File.WriteAllBytes(DatabaseFile, whole[..(whole.Length * 2 / 3)]);
                break;
            case "no saved game":
                File.Delete(DatabaseFile);
                // A sound SQLite file, but without the game's tables. Pooling is off so that the
                // file is released when the connection is disposed, and can be moved later.
                using (var other = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
                {
                    other.Open();
                    new SqliteCommand("CREATE TABLE notes (text TEXT)", other).ExecuteNonQuery();
                }

                break;
            case "journal alone":
                // With the database moved out of the folder only a log remains. Making a new
                // database beside it would lose sight of the old game, so this too must be
                // refused.
                File.Move(DatabaseFile, Path.Combine(Folder, "lost"));
                File.WriteAllBytes(DatabaseFile + "-wal", whole);
                break;
        }
    }

    /// <summary>
    /// Maps each file name to a hash of its bytes, so two snapshots are equal only if names and
    /// contents both are.
    /// </summary>
    private Dictionary<string, string> Snapshot() => Directory.GetFiles(DataFolder)
        .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
}
