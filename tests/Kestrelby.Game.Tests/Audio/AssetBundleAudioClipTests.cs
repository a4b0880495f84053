/*
 * Checks the life of a player that fetches a clip from a sound bundle, plays it and then ceases to
 * exist, with its callbacks counted. Each test first connects the bundle loader to the session's
 * own server, then lets the driver run until the player reaches the state under test.
 */
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Bundles;

namespace Kestrelby.Game.Tests.Audio;

public sealed class AssetBundleAudioClipTests
{
    private const string Bundle = "assets/sounds";

    /// <summary>
    /// Zero loops still means one hearing, as the second row expects.
    /// </summary>
    [Theory]
    [InlineData("knock", 3, 3)]
    [InlineData("bark", 0, 1)]
    public void AClipPlaysItsLoopsAndCallsBackOnce(string name, int loops, int heard) => TestGame.Play(
        driver =>
        {
            Connect(driver);
            var calls = 0;
            var player = AssetBundleAudioClip.Play(Bundle, name, AssetBundleAudioClipMixer.NonTamsaVoice, loops, () => calls++);
            Assert.Same(AudioHandler.Instance.NonTamsaVoiceOutput, player.Source.Output);
            driver.Until(() => player.Source.IsPlaying);
            // The bundle is already let go while the clip plays, so playing must not depend on it.
            Assert.Null(AssetBundleManager.GetLoadedAssetBundle(Bundle, out _));

            // Stops 0.1 s short of the end, then passes it by 0.2 s: three hearings of a 1 s clip
            // are checked at 2.9 s and 3.2 s.
            driver.Wait(heard * player.Clip!.Length - 0.1);
            Assert.Equal(0, calls);
            driver.Wait(0.3);
            Assert.False(player.Exists());
            player.Stop();
            Assert.Equal(1, calls);
        },
        TestGame.NoScene);

    [Fact]
    public void AStopDuringTheLoadCallsBackAndAMissingClipDoesNot() => TestGame.Play(
        driver =>
        {
            Connect(driver);
            var calls = 0;
            var stopped = AssetBundleAudioClip.Play(Bundle, "knock", AssetBundleAudioClipMixer.Effects, 1, () => calls++);
            // A single step, so that the stop comes while the load is still under way.
            driver.Step();
            stopped.Stop();
            var missing = AssetBundleAudioClip.Play(Bundle, "nothing", AssetBundleAudioClipMixer.Effects, 1, () => calls++);
            driver.Until(() => !missing.Exists());

            // The one call is the stopped player's; the missing clip gives an error instead.
            Assert.Equal(1, calls);
            Assert.False(stopped.Exists());
            Assert.Contains($"Clip nothing not found in bundle {Bundle}", Assert.Single(driver.TakeErrors()));
            Assert.Null(AssetBundleManager.GetLoadedAssetBundle(Bundle, out _));
        },
        TestGame.NoScene);

    private static void Connect(Driver driver)
    {
        var host = new Uri(driver.Session.Server!.BaseUrl, "/content/").ToString();
        Assert.True(driver.Await<bool>(done => AssetBundleLoader.SetURL(done, "assetbundles_9/", host)));
    }
}
