/*
 * Copies the real content to a scratch folder, adds small bundles that depend on one another, and
 * launches the game on the copy. Write and AddBuiltInScene put further files into that copy, never
 * into the real content. During a launch Watch notes each transfer in the static Fetched and
 * Addresses and lets the static Disturb choose its fault, while the static helpers turn the
 * loaders' callbacks into plain results for the script.
 */
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.Foundation.Bundles.SceneLoading;
using Kestrelby.Hosting;

namespace Kestrelby.Game.Tests.Bundles;

/// <summary>The real game and server over a few tiny bundles, with a way to watch and disturb transfers.</summary>
internal sealed class BundleWorld : IDisposable
{
    private const string BundlePath = "assetbundles_9/Linux/";

    private readonly ScratchFolder content = new();
    private readonly TestGame game = new();

    public BundleWorld()
    {
        var real = ContentFolder.Find();
        foreach (var path in new FolderSource(real).Paths)
            File.Copy(Path.Combine(real, path), Prepare(path));
        // The bundles form a chain: the map's lamp is a template in props, and the lamp's shade is
        // a template in parts, so the scene is whole only when all three are loaded.
        Write("scenes/map/bundle.yaml", "dependencies: props");
        Write("scenes/map/scenes/Map.yaml", "- { name: Lamp, template: test-lamp }");
        Write("props/bundle.yaml", "dependencies: parts\nvariants: [hd, sd]");
        Write("props/templates/test-lamp.yaml", "children: [{ name: Shade, template: test-shade }]");
        Write("props/art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="256" height="128"/>""");
        Write("parts/bundle.yaml", "");
        Write("parts/templates/test-shade.yaml", "tag: Plain");
        Write("localisation/bundle.yaml", "");
        Write("localisation/text/en/a.yaml", "BundledTerm: From afar");
    }

    /// <summary>The bundle or script of each transfer of the running launch.</summary>
    public static List<string> Fetched { get; } = [];

    /// <summary>
    /// The full address of each transfer, entry for entry in step with Fetched.
    /// </summary>
    public static List<string> Addresses { get; } = [];

    /// <summary>
    /// Is given the name just added to Fetched and returns the fault for that transfer.
    /// </summary>
    public static Func<string, TransferFault> Disturb { get; set; } = _ => TransferFault.None;

    public string ProfileFolder => game.ProfileFolder;

    public static bool PreCacheMap(Driver driver) => driver.Await<bool>(
        answer => PreCacheAssetBundle.PreCacheScene("Map", null, () => answer(true), () => answer(false)), seconds: 90);

    public static bool LoadScene(Driver driver, string scene = "Map") => driver.Await<bool>(
        answer => LoadAssetBundle.LoadScene(scene, additive: true, null, () => answer(true), () => answer(false)), seconds: 90);

    public static bool UseHosts(Driver driver, params string[] hosts) =>
        driver.Await<bool>(answer => AssetBundleLoader.SetURL(answer, LoadAssetBundle.ASSET_BUNDLE_SERVER_PATH, hosts));

    public void Write(string pathInBundles, string text) => File.WriteAllText(Prepare("bundles/" + pathInBundles), text);

    public void AddBuiltInScene(string name, string text) => File.WriteAllText(Prepare($"scenes/{name}.yaml"), text);

    /// <summary>Returns what was transferred, separated by blanks.</summary>
    public string Launch(Action<Driver> script)
    {
        var folder = content.Path;
        return game.Launch(
            driver =>
            {
                // The order is the preference: props is served as props.sd unless a script changes
                // this.
                AssetBundleManager.ActiveVariants = ["sd", "hd"];
                script(driver);
                return string.Join(' ', Fetched);
            },
            options => options with { FirstScene = null, ContentFolder = folder, Adjust = Watch });
    }

    public void Dispose()
    {
        // The game ends first, while the folder it was launched on still exists.
        game.Dispose();
        content.Dispose();
    }

    private string Prepare(string path)
    {
        var file = new FileInfo(Path.Combine(content.Path, path));
        file.Directory!.Create();
        return file.FullName;
    }

    private static RuntimeOptions Watch(RuntimeOptions options) => options with
    {
        OnTransfer = call =>
        {
            Addresses.Add(call.Url);
            // A bundle is listed by what follows the bundle path, so an address ending in
            // assetbundles_9/Linux/props.sd gives props.sd; any other is listed by its last
            // segment.
            Fetched.Add(call.Url.Split(BundlePath) is [_, var bundle] ? bundle : new Uri(call.Url).Segments[^1]);
            // Asked only after the transfer is noted, so a disturbed one is listed too.
            return Disturb(Fetched[^1]);
        },
    };
}
