/*
 * Starts a LocalServer on a temporary folder before each test and removes both afterwards; xUnit
 * makes a new instance of the class per test, so no data or clock is shared. NewPlayer gives a
 * registered client that talks to the server through this object. Query and State read the
 * database file directly, past the server, to show what has really been stored.
 */
using Kestrelby.GameServer.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Kestrelby.GameServer.Tests.Support;

/// <summary>Gives each test a real server of its own, with the fixture content and a clock that the test moves.</summary>
public abstract class TestServer : IAsyncLifetime
{
    /// <summary>Noon on a Monday in a week of the fixture's first event.</summary>
    protected static readonly DateTimeOffset Start = new(2024, 1, 8, 12, 0, 0, TimeSpan.Zero);

    public static string FixtureContent { get; } = Path.Combine(AppContext.BaseDirectory, "Fixture");

    public LocalServer Server { get; private set; } = null!;

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    protected FakeTimeProvider Clock { get; } = new(Start);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("kestrelby-server-").FullName;

    protected string DataFolder => Path.Combine(Folder, "data");

    protected string BundleFolder => Path.Combine(Folder, "bundles");

    public async Task InitializeAsync() => Server = await LocalServer.StartAsync(
        new ServerOptions { DataFolder = DataFolder, ContentFolder = FixtureContent, BundleFolder = BundleFolder, Time = Clock });

    public async Task DisposeAsync()
    {
        Http.Dispose();
        // The server is stopped before its folder is deleted, because its database lies in there.
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Folder and Clock stay, so the new server finds what the old one stored and the same time.
    /// Existing clients go on working, as they read Server from this object at each call.
    /// </summary>
    protected async Task Restart()
    {
        await Server.DisposeAsync();
        await InitializeAsync();
    }

    protected async Task<TestClient> NewPlayer(string? device = null)
    {
        var client = new TestClient(this, device ?? Guid.NewGuid().ToString());
        await client.Register();
        return client;
    }

    protected Task<string> Download(string url) => Http.GetStringAsync(new Uri(Server.BaseUrl, url));

    protected List<string> Query(string sql)
    {
        // Without pooling the file is released when the connection is disposed; a pooled one could
        // still hold it when the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, Database.FileName)};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var row = command.ExecuteReader();
        var rows = new List<string>();
        while (row.Read())
            rows.Add(string.Join('|', Enumerable.Range(0, row.FieldCount).Select(column => row[column])));
        // A row becomes one text with its columns in table order, such as "7|Ada|0"; a NULL leaves
        // its place empty.
        return rows;
    }

    /// <summary>Every stored row but the remembered replies.</summary>
    protected List<string> State() =>
    [
        .. Query("SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT IN ('replies', 'sqlite_sequence')")
            .SelectMany(table => Query($"SELECT * FROM {table}").Select(row => $"{table}: {row}")),
    ];
}
