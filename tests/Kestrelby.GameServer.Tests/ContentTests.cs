/*
 * Checks that content files are loaded or refused with a precise message, and that the server
 * hosts what was loaded. Faults are planted in a copy of the sound test content, one replacement
 * per row, while the hosting tests fetch bundles, settings and shared pictures over HTTP.
 */
using Kestrelby.GameServer.Content;

namespace Kestrelby.GameServer.Tests;

public sealed class ContentTests : TestServer
{
    /// <summary>
    /// Each row gives the file, the sound text, what replaces it, and the line and reason that the
    /// message must name.
    /// </summary>
    [Theory]
    [InlineData("story/01-entrance.yaml", "storyAfter", "storyAfer", 9, "unknown field 'storyAfer'")]
    [InlineData("story/01-entrance.yaml", "id: 5", "id: 2", 15, "task '2' is used twice")]
    [InlineData("story/01-entrance.yaml", "stars: 2", "stars: -2", 12, "whole number")]
    [InlineData("story/01-entrance.yaml", "name: Sweep, ", "", 11, "'name' is missing")]
    [InlineData("story/01-entrance.yaml", "en: Mend the door, ", "", 5, "needs 'en'")]
    [InlineData("events/1-party.yaml", "item: door", "item: gate", 10, "no task has the item 'gate'")]
    [InlineData("events/1-party.yaml", "level: 3", "level: 4", 12, "from 1 to 3")]
    [InlineData("events/2-picnic.yaml", "icon: dot", "icon: spot", 5, "no picture 'spot.svg'")]
    [InlineData("events/2-picnic.yaml", "levels: party", "levels: ball", 1, "no event levels 'ball'")]
    [InlineData("server/settings.yaml", ", 7]", "]", 8, "exactly 7")]
    public void AFaultNamesItsFileLineAndReason(string file, string sound, string broken, int line, string reason)
    {
        // The copy goes to the test's own folder, so the shared content stays sound for the other
        // rows.
        foreach (var original in Directory.GetFiles(FixtureContent, "*", SearchOption.AllDirectories))
            Write(Path.Combine(Folder, Path.GetRelativePath(FixtureContent, original)), File.ReadAllText(original));
        var path = Path.Combine(Folder, file);
        Write(path, File.ReadAllText(path).Replace(sound, broken));

        var fault = Assert.Throws<BrokenContentException>(() => ServerContent.Load(Folder));

        // The message begins with path, line and a colon, so it leads straight to the fault.
        Assert.StartsWith($"{path}:{line}: ", fault.Message);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void TheGamesOwnContentLoads()
    {
        // Climbs from the folder of the built tests to the one that holds the solution file, since
        // the depth between them depends on the build.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Kestrelby.slnx")))
            root = root.Parent!;

        // Loading throws on the first fault, so reaching the comparison already proves the game's
        // own files sound.
        Assert.Equal("scenes/map", ServerContent.Load(Path.Combine(root.FullName, "content")).Settings.SceneBundles["Map"]);
    }

    [Fact]
    public async Task BundlesAndTheRemoteConfigAreHosted()
    {
        Write(Path.Combine(BundleFolder, "Linux", "scenes", "map"), "packed");

        Assert.Equal("packed", await Download("content/assetbundles_9/Linux/scenes/map"));
        // The values are strings, even the number 120, and video_caps is itself JSON packed into a
        // string.
        JsonNode.Parse(await Download("content/remote-config.json")).Has(
            """{ "clue_sun_price": "120", "video_caps": "{\"TaskList\":{\"t\":\"60\",\"c\":4}}" }""");
    }

    [Fact]
    public async Task AShareLinkShowsItsPicture()
    {
        var link = Convert.ToBase64String("""{"package_name":">>>>>>","image_url":"http://old/content/pictures/dot.svg"}"""u8);
        // Makes sure that the link really has a plus sign. It is sent unescaped, and a query
        // reader commonly turns it into a space, which would spoil the Base64.
        Assert.Contains('+', link);

        // The picture's address names another host, yet the picture comes from this server's own
        // content.
        Assert.StartsWith("<svg", await Download($"share/instagram.php?p={link}"));
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync($"{Server.BaseUrl}share/level/?l=e30")).StatusCode);
    }

    private static void Write(string path, string text)
    {
        // Writing a file does not create its folders, so they are made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
