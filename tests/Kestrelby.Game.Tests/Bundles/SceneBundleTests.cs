/*
 * Checks how scene bundles are downloaded, cached and shown, using a BundleWorld whose one profile
 * folder serves several launches. Launch runs a driver script and returns the names of what was
 * requested, so a test can tell a download from a cache hit. PreCacheMap comes first and fetches,
 * then LoadScene puts the scene and its terms in place. Faults are planted per request through
 * Disturb, while Parse is tried on bare reply text without a world.
 */
using Kestrelby.Engine.Localisation;
using Kestrelby.Game.Foundation.Bundles.SceneLoading;
using static Kestrelby.Game.Tests.Bundles.BundleWorld;

namespace Kestrelby.Game.Tests.Bundles;

public sealed class SceneBundleTests
{
    /// <summary>
    /// The two requests seen even when the cache is whole: the query for the bundle and the
    /// manifest-like "Linux" entry that precedes the bundle names.
    /// </summary>
    private const string EveryStart = "get_asset_bundle.php Linux";

    [Fact]
    public void OnlyWhatHasChangedOrIsDamagedIsDownloadedAgain()
    {
        using var world = new BundleWorld();
        Assert.Equal($"{EveryStart} scenes/map props.sd parts localisation", world.Launch(driver => Start(driver, "Plain")));
        Assert.Equal(EveryStart, world.Launch(driver => Start(driver, "Plain")));

        // Changes one source of the parts bundle, so the next launch must fetch parts alone and
        // show the new tag.
        world.Write("parts/templates/test-shade.yaml", "tag: Fringed");
        Assert.Equal($"{EveryStart} parts", world.Launch(driver => Start(driver, "Fringed")));

        // Single also proves that the changed bundle replaced the earlier one in the cache instead
        // of lying beside it.
        var cached = Assert.Single(Directory.GetFiles(Path.Combine(world.ProfileFolder, "cache", "bundles"), "parts*"));
        File.AppendAllText(cached, "damage");
        Assert.Equal($"{EveryStart} parts", world.Launch(driver => Start(driver, "Fringed")));

        static void Start(Driver driver, string shade)
        {
            Assert.True(PreCacheMap(driver));
            // Caching must not bring the terms in. They may appear only with LoadScene, which is
            // why the same term is read again after it.
            Assert.Null(Terms.Find("BundledTerm"));
            Assert.True(LoadScene(driver));
            Assert.Equal(("Map", shade), (Stage.ActiveScene.Name, Stage.Find("Shade")?.Tag));
            Assert.Equal("From afar", Terms.Get("BundledTerm"));
        }
    }

    [Theory]
    [InlineData("get_asset_bundle.php", TransferFault.DropCall)]
    [InlineData("Linux", TransferFault.Stall)]
    [InlineData("Linux", TransferFault.Garble)]
    [InlineData("scenes/map", TransferFault.DropReply)]
    [InlineData("parts", TransferFault.Garble)]
    [InlineData("localisation", TransferFault.DropCall)]
    public void AFailureIsReportedAndTheNextTrySucceeds(string victim, TransferFault fault)
    {
        using var world = new BundleWorld();
        world.Launch(driver =>
        {
            Disturb = name => name == victim ? fault : TransferFault.None;
            // A lost localisation bundle does not fail the caching step, but it still fails the
            // load below. The other victims fail both.
            Assert.Equal(victim == "localisation", PreCacheMap(driver));
            Assert.False(LoadScene(driver));
            // Taking the errors empties the list, so the check after the wait sees only errors
            // that came later, such as those of a task still retrying.
            Assert.NotEmpty(driver.TakeErrors());
            driver.Wait(1);
            Assert.Empty(driver.TakeErrors());
            Assert.Null(Stage.FindComponent<SceneBundleTask>());

            // The retry runs in the same launch, so it also shows that the failure left no state
            // behind that blocks a new attempt.
            Disturb = _ => TransferFault.None;
            Assert.True(PreCacheMap(driver));
            Assert.True(LoadScene(driver));
            Assert.Equal(("Plain", "From afar"), (Stage.Find("Shade")?.Tag, Terms.Get("BundledTerm")));
        });
    }

    /// <summary>
    /// The code may be 0 or "0", and a list of servers wins over the single one, giving A and B
    /// rather than C. A name that climbs out of its folder, a missing server, a code of 3, a
    /// success that is not a boolean and data that is not an object give null.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"code":0,"data":{"asset_bundle_name":"m","asset_bundle_server":"C"}}""", "C")]
    [InlineData("""
        {"success":true,"code":"0","data":{"asset_bundle_name":"m","asset_bundle_server":"C","asset_bundle_servers":["A","B"]}}
        """, "A B")]
    [InlineData("""{"success":true,"code":0,"data":{"asset_bundle_name":"../m","asset_bundle_server":"C"}}""", null)]
    [InlineData("""{"success":true,"code":0,"data":{"asset_bundle_name":"m"}}""", null)]
    [InlineData("""{"success":true,"code":3,"data":{"asset_bundle_name":"m","asset_bundle_server":"C"}}""", null)]
    [InlineData("""{"success":1,"code":0,"data":{"asset_bundle_name":"m","asset_bundle_server":"C"}}""", null)]
    [InlineData("""{"success":true,"code":0,"data":[]}""", null)]
    public void OnlyASoundReplyNamesHosts(string reply, string? hosts) =>
        Assert.Equal(hosts?.Split(' '), SceneBundle.Parse(reply)?.Hosts);

    /// <summary>The splash begins the house's load early and lets it appear only while nothing on screen moves.</summary>
    [Theory]
    [InlineData("Map")]
    [InlineData("Shed")]
    public void ALoadWithItsActivationHeldAppearsOnlyOnceLetGo(string scene)
    {
        using var world = new BundleWorld();
        world.AddBuiltInScene("Shed", "- name: Rake");
        world.Launch(driver =>
        {
            Assert.True(PreCacheMap(driver));
            var done = false;
            var load = LoadAssetBundle.LoadScene(scene, additive: true, null, () => done = true);
            // Set before the driver first waits, so the load cannot finish and show its scene in
            // the meantime.
            load.AllowSceneActivation = false;
            driver.Wait(2);
            Assert.False(done);
            Assert.NotEqual(scene, Stage.ActiveScene.Name);

            load.Activate();
            driver.Until(() => done, 30, "the scene");
            Assert.Equal(scene, Stage.ActiveScene.Name);
        });
    }

    [Fact]
    public void ASceneWithoutABundleComesFromTheBuiltInContentAndIsLookedUpOnce()
    {
        using var world = new BundleWorld();
        world.AddBuiltInScene("Shed", "- name: Rake");
        Assert.Equal("get_asset_bundle.php", world.Launch(driver =>
        {
            // The second pass must add no request to the launch's result, so the answer that no
            // bundle exists is remembered.
            for (var load = 0; load < 2; load++)
            {
                List<float> progress = [];
                driver.Await<bool>(answer => LoadAssetBundle.LoadScene("Shed", additive: false, progress.Add, () => answer(true)));
                Assert.Equal([0.9f, 1], progress);
                Assert.Equal("Rake", Assert.Single(Stage.ActiveScene.Roots).Name);
            }
        }));
    }
}
