using System.Text.RegularExpressions;

namespace Kestrelby.Game.Tests.Architecture;

/// <summary>
/// Holds the game's features to the links between them that are known today, so that a feature comes to lean on another only
/// when someone means it to: a new link fails here until it is added to <see cref="Known"/>, and a link that is gone fails
/// until it is taken out.
/// </summary>
public sealed partial class FeatureLinksTests
{
    private static readonly string[] Features =
        ["Foundation", "Server", "UI", "Puzzle", "House", "World", "LiveOps", "Services", "DevTools"];

    // Which features each feature's code names. Nothing names DevTools: the developer's tools stay out of the game's way.
    private static readonly Dictionary<string, string[]> Known = new()
    {
        ["Foundation"] = ["Server", "UI", "Puzzle", "House", "World", "LiveOps", "Services"],
        ["Server"] = ["Foundation", "UI", "Puzzle", "House", "LiveOps", "Services"],
        ["UI"] = ["Foundation", "Server", "Puzzle", "House", "World", "LiveOps", "Services"],
        ["Puzzle"] = ["Foundation", "Server", "UI", "House", "LiveOps", "Services"],
        ["House"] = ["Foundation", "Server", "UI", "Puzzle", "World", "LiveOps", "Services"],
        ["World"] = ["Foundation", "Server", "UI", "House"],
        ["LiveOps"] = ["Foundation", "Server", "UI", "Puzzle", "House", "World", "Services"],
        ["Services"] = ["Foundation", "Server", "UI", "Puzzle", "House", "World", "LiveOps"],
        ["DevTools"] = ["Foundation", "Server", "UI", "Puzzle", "House", "World", "LiveOps", "Services"],
    };

    [Fact]
    public void TheFeaturesLeanOnOneAnotherOnlyAsListed()
    {
        var found = LinksIn(GameSource());
        var known = Known.SelectMany(pair => pair.Value.Select(to => $"{pair.Key} -> {to}")).ToHashSet();

        var added = found.Keys.Where(link => !known.Contains(link)).Select(link => $"new: {link}, in {found[link]}");
        var gone = known.Where(link => !found.ContainsKey(link)).Select(link => $"gone: {link}");
        Assert.True(
            found.Keys.ToHashSet().SetEquals(known),
            "Change the known links with the code that changes them:\n" + string.Join('\n', added.Concat(gone)));
    }

    [Fact]
    public void ALinkIsFoundByUsingAliasStaticOrFullNameButNotByNamespaceOrComment()
    {
        var root = Directory.CreateTempSubdirectory();
        try
        {
            Write(root, "Puzzle/Wheel/A.cs", "using Kestrelby.Game.Server.Api;\nnamespace Kestrelby.Game.Puzzle.Wheel;");
            Write(root, "Puzzle/B.cs", "using static Kestrelby.Game.UI.Hud.Names;\nusing X = Kestrelby.Game.World.Sky.Y;");
            Write(root, "House/C.cs", "namespace Kestrelby.Game.House;\n// Kestrelby.Game.LiveOps.Events does this too.\n" +
                "class C { object d = new Kestrelby.Game.DevTools.Menu(); Kestrelby.Game.House.E e; }");
            Write(root, "DevTools/D.cs", "namespace Kestrelby.Game.DevTools;");

            Assert.Equal(
                ["House -> DevTools", "Puzzle -> Server", "Puzzle -> UI", "Puzzle -> World"],
                LinksIn(root.FullName).Keys.Order());
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>Each link from one feature to another, with the first file that makes it.</summary>
    private static Dictionary<string, string> LinksIn(string gameSource)
    {
        var links = new Dictionary<string, string>();
        foreach (var feature in Features.Where(feature => Directory.Exists(Path.Combine(gameSource, feature))))
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(gameSource, feature), "*.cs", SearchOption.AllDirectories))
            {
                var code = LineComment().Replace(File.ReadAllText(file), "");
                foreach (Match named in GameName().Matches(code))
                {
                    var other = named.Groups["feature"].Value;
                    if (other != feature && Features.Contains(other))
                        links.TryAdd($"{feature} -> {other}", Path.GetRelativePath(gameSource, file));
                }
            }
        }
        return links;
    }

    private static void Write(DirectoryInfo root, string path, string code)
    {
        var file = Path.Combine(root.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, code);
    }

    private static string GameSource() => GameSourceAbove(new DirectoryInfo(AppContext.BaseDirectory));

    private static string GameSourceAbove(DirectoryInfo folder) =>
        Path.Combine(folder.FullName, "src", "Kestrelby.Game") is var source && Directory.Exists(source)
            ? source
            : GameSourceAbove(folder.Parent ?? throw new DirectoryNotFoundException("The game's source is not above the tests."));

    [GeneratedRegex(@"//.*")]
    private static partial Regex LineComment();

    // A name of the game's in a using, an alias, a static using or a full name, but not the file's own namespace.
    [GeneratedRegex(@"(?<!namespace\s+)(?<![\w.])Kestrelby\.Game\.(?<feature>\w+)")]
    private static partial Regex GameName();
}
