/*
 * Checks how asset bundles are fetched, counted, refused and unloaded, over the small bundles that
 * BundleWorld lays out. The launched tests name their hosts by UseHosts, which fetches the
 * manifest bundle Linux, and then make requests; what was transferred is read from Fetched and
 * Addresses, and what failed from the driver's errors. The choice of a variant is tested directly,
 * in a bare runtime.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.Foundation.Bundles.SceneLoading;
using Kestrelby.Game.Server;
using static Kestrelby.Game.Tests.Bundles.BundleWorld;

namespace Kestrelby.Game.Tests.Bundles;

public sealed class AssetBundleManagerTests : IDisposable
{
    private readonly BundleWorld world = new();

    private static string Host => ServerSettings.Current.ContentUrl;

    [Fact]
    public void EveryRequestHoldsItsBundleAndItsDependencies() => world.Launch(static driver =>
    {
        UseHosts(driver, Host);
        // props, props.hd and the later props all come to props.sd, because sd leads the active
        // variants. Each of the three requests takes a hold on it and on parts, so the counts
        // start at 3.
        var first = AssetBundleManager.CacheAssetAsync("props");
        var duringTheDownload = AssetBundleManager.LoadAssetAsync("props.hd", "test-lamp", typeof(Template));
        driver.Until(() => first.IsDone && duringTheDownload.IsDone);
        AssetBundleManager.CacheAssetAsync("props");
        driver.Step();

        // Each unload gives back one hold; null means that the bundle is gone.
        foreach (int? left in new int?[] { 2, 1, null })
        {
            AssetBundleManager.UnloadAssetBundle("props");
            Assert.Equal((left, left), (References("props.sd"), References("parts")));
        }

        // The second request came during the download, yet each bundle was fetched only once.
        Assert.Equal(["Linux", "props.sd", "parts"], Fetched);
        // The tag is set in parts, so the template did find its dependency.
        Assert.Equal("Plain", duringTheDownload.GetAsset<Template>()?.Instantiate().Children[0].Tag);

        static int? References(string name) => AssetBundleManager.GetLoadedAssetBundle(name, out _)?.m_ReferencedCount;
    });

    [Fact]
    public void HostsAreTriedInTurnUntilTheEleventhFailure() => world.Launch(static driver =>
    {
        string[] hosts = [Host + "a/", Host + "b/", Host + "c/"];
        Assert.False(UseHosts(driver, hosts));
        // The letter after the common host shows whose turn it was: twelve requests, four rounds
        // of three, the last to c, which the final error names.
        Assert.Equal("abcabcabcabc", string.Concat(Addresses.Select(address => address[Host.Length])));
        Assert.Equal(
            $"Failed downloading bundle Linux from {hosts[2]}assetbundles_9/Linux/Linux: Tried over 10 times...",
            driver.TakeErrors()[^1]);

        Assert.True(UseHosts(driver, hosts[0], Host));
        Assert.StartsWith("ERROR: " + hosts[0], Assert.Single(driver.TakeErrors()));
    });

    /// <summary>
    /// A lone host is asked three times, four are asked once each. The same address can stand for
    /// all of them, since it is the number of entries that counts and every transfer stalls.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 4)]
    public void SilentHostsAreGivenUpSoonerButEachGetsItsTurn(int hosts, int attempts) => world.Launch(driver =>
    {
        Disturb = _ => TransferFault.Stall;

        Assert.False(UseHosts(driver, [.. Enumerable.Repeat(Host, hosts)]));

        Assert.Equal(attempts, driver.TakeErrors().Count(error => error.EndsWith("The host stopped answering.")));
    });

    [Fact]
    public void ASoundBundleWithTheWrongHashIsRefusedAndNotCached() => world.Launch(static driver =>
    {
        // The served parts now holds another bundle's bytes, which do not match the hash that the
        // manifest has for it.
        var served = Path.Combine(driver.Session.Profile.BundleFolder, "Linux");
        File.Copy(Path.Combine(served, "localisation"), Path.Combine(served, "parts"), overwrite: true);
        UseHosts(driver, Host);

        Assert.False(driver.Await<bool>(answer => AssetBundleLoader.PreCacheBundle("parts", null, answer)));
        Assert.EndsWith("does not match the hash in the manifest.", driver.TakeErrors()[0]);
        Assert.False(Directory.Exists(Path.Combine(App.CacheFolder, "bundles")));
    });

    [Fact]
    public void RequestsThatCannotBeServedStillEnd() => world.Launch(static driver =>
    {
        Assert.False(PreCache("parts"));
        Assert.False(UseHosts(driver));
        Assert.True(UseHosts(driver, Host));
        // Paths that lead out of the folder and a variant that is not offered are refused without
        // a transfer, so the manifest stays the only one.
        Assert.All(["../../keys", "/etc/passwd", "parts.hd"], name => Assert.False(PreCache(name)));
        Assert.Equal(["Linux"], Fetched);

        // Unloaded before it is done, the request must still end, with an error, and must not
        // stand in the way of the next one.
        var released = AssetBundleManager.CacheAssetAsync("parts");
        AssetBundleManager.UnloadAssetBundle("parts");
        driver.Until(() => released.IsDone);
        Assert.NotNull(released.Error);
        Assert.True(PreCache("parts"));
        driver.TakeErrors();

        bool PreCache(string name) => driver.Await<bool>(answer => AssetBundleLoader.PreCacheBundle(name, null, answer));
    });

    [Fact]
    public void TheLoaderAnswersWithTheAssetOrNull() => world.Launch(static driver =>
    {
        UseHosts(driver, Host);
        List<float> progress = [];
        Assert.NotNull(driver.Await<Template?>(
            answer => AssetBundleLoader.LoadAsset("props", "test-lamp", true, answer, progress.Add)));
        driver.Wait(0.5);
        Assert.Equal(1, progress[^1]);
        Assert.InRange(progress[0], 0, 0.9f);

        var sprite = driver.Await<Sprite?>(answer => AssetBundleLoader.LoadSprite("props", "dot", true, Vector2.Zero, answer));
        Assert.Equal((new Vector2(256, 128), Vector2.Zero), (sprite?.Size, sprite?.Pivot));
        // A template asked for as a UiRect gives null and logs nothing; only the failed sprite
        // leaves an error.
        Assert.Null(driver.Await<UiRect?>(answer => AssetBundleLoader.LoadAsset("props", "test-lamp", false, answer)));
        Assert.Null(driver.Await<Sprite?>(answer => AssetBundleLoader.LoadSprite("props", "test-lamp", false, answer)));
        Assert.Equal(["Sprite test-lamp could not be found in props"], driver.TakeErrors());

        var helper = new SceneObject("Shelf").AddComponent<LoadSceneAssetsFromAssetBundleHelper>();
        helper.parent = helper.Owner;
        helper.assets =
            [Entry<Template>("props", "test-lamp"), Entry<Sprite>("props", "dot"), Entry<Template>("parts", "test-shade")];
        driver.Await<bool>(answer => helper.Load(() => answer(true)));
        // The two templates become children of the parent; the sprite between them makes none.
        Assert.Equal(["test-lamp", "test-shade"], helper.Owner.Children.Select(child => child.Name));

        static AssetbundleChooser Entry<T>(string bundle, string name) =>
            new() { assetbudlePath = bundle, assetName = name, assetTypeAsString = typeof(T).FullName! };
    });

    /// <summary>
    /// With hd before sd, the best offered variant wins even over the one asked for. If none
    /// offered is active, the first of the same name is taken, as x.ld is; a name with no offer
    /// comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("x", "x.sd x.hd", "x.hd")]
    [InlineData("x.sd", "x.sd x.hd", "x.hd")]
    [InlineData("x", "x.ld x.md y.hd", "x.ld")]
    [InlineData("z.hd", "x.hd", "z.hd")]
    public void TheBestActiveVariantIsChosen(string requested, string offered, string chosen)
    {
        var empty = world.ProfileFolder;
        using var runtime = new Runtime(new RuntimeOptions { Content = new FolderSource(empty), ProfileFolder = empty });
        Assert.Equal(chosen, BundleVariants.Choose(requested, offered.Split(' '), ["hd", "sd"]));
    }

    public void Dispose() => world.Dispose();
}
