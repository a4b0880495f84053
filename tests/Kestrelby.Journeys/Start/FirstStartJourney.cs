/*
 * Plays whole starts of the game, first ones and later ones, and checks what the player sees or
 * which transfers a Network has noted. State passes from launch to launch in the TestGame profile,
 * so tests about later starts keep one profile and launch it repeatedly. Tests that alter content
 * do so in a scratch folder filled by Copy, which the launch options then name as the content
 * folder.
 */
using Kestrelby.Engine.Localisation;
using Kestrelby.Game.UI.Account;
using Kestrelby.Hosting;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Start;

public class FirstStartJourney
{
    [Fact]
    public void ANewPlayerReachesTheHouseAndNothingIsToldBeforeConsent()
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                game.UntilPressable(Launching.AcceptButton);
                // The pause gives a request sent too early, before consent, time to turn up in the
                // list checked next.
                game.Wait(20);
                Assert.Equal(["get_asset_bundle", "user_data_texts"], network.Under("/api/"));
                Assert.Equal(network.Calls.Count, network.Under("/api/").Count + network.Under("/assetbundles").Count);

                game.EnterHouse();
                Assert.NotEmpty(network.Under("/orvo/"));
                Assert.NotNull(Stage.FindComponent<Game.UI.Shell.UIHandler>());
            },
            network.Attach);
    }

    [Fact]
    public void LaterStartsDownloadOnlyTheManifestAndWhatHasChanged()
    {
        using var profile = new TestGame();
        using var content = new ScratchFolder();
        Copy(ContentFolder.Find(), content.Path);

        var first = Downloads(profile, content.Path);
        Assert.Contains("map", first);
        // The manifest is the first transfer of a start, so first[0] stands for its name; with
        // nothing changed, the second start may fetch only that.
        Assert.Equal([first[0]], Downloads(profile, content.Path));

        // A trailing YAML comment changes the file's bytes but not its meaning, which is enough
        // for the map bundle to be fetched again.
        File.AppendAllText(Path.Combine(content.Path, "bundles/scenes/map/scenes/Map.yaml"), "\n# changed\n");
        Assert.Equal([first[0], "map"], Downloads(profile, content.Path));
    }

    [Fact]
    public void APlayerWhomTheServerHasForgottenGetsANewAccount()
    {
        using var profile = new TestGame();
        var serverFolder = profile.Launch(game =>
        {
            game.PassSplash();
            return game.Session.Profile.ServerFolder;
        });
        // Only the server's data goes, after its launch has ended; the device keeps its uid, which
        // the next start presents to a server that no longer knows it.
        Directory.Delete(serverFolder, recursive: true);

        profile.Launch(game =>
        {
            game.EnterHouse();
            Assert.All(game.TakeErrors(), error => Assert.Contains("unknown uid", error));
        });
    }

    [Fact]
    public void AfterAnAccountWasDeletedANewGameCanBeBegun() => TestGame.Play(game =>
    {
        Preferences.SetInt(RemoveAccountPopup.RemovedAccountIOS, 1);
        game.Tap("New game");
        game.EnterHouse();
    });

    [Theory]
    [InlineData("2x")]
    [InlineData("../2")]
    public void TextsWhoseLocaleIsNotANumberStopTheStartWithAWordOnThemAndAWayOn(string localeId)
    {
        using var content = new ScratchFolder();
        Copy(ContentFolder.Find(), content.Path);
        var language = Path.Combine(content.Path, "text/de/language.yaml");
        // Replace leaves the text as it was if LocaleID: "2" is not found in exactly this form,
        // and the start would then meet no damage.
        File.WriteAllText(language, File.ReadAllText(language).Replace("LocaleID: \"2\"", $"LocaleID: \"{localeId}\""));

        TestGame.Play(
            game =>
            {
                Assert.False(game.TryPassSplash());
                game.UntilShown("Beschädigte Texte");
                Assert.All(game.TakeErrors(), error => Assert.Contains("damaged", error));

                game.Tap("Button");
                game.EnterHouse();
                Assert.Equal("en", Terms.LanguageCode);
            },
            options => options with { ContentFolder = content.Path, LanguageCode = "de" });
    }

    private static List<string> Downloads(TestGame profile, string content)
    {
        // A new Network for each launch keeps the downloads of earlier starts out of the list,
        // which follows the order of the calls.
        var network = new Network();
        return profile.Launch(
            game =>
            {
                game.PassSplash();
                return network.Under("/assetbundles");
            },
            options => network.Attach(options) with { ContentFolder = content });
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // File.Copy throws if its target exists, so the destination must not hold these files
            // yet.
            File.Copy(file, copy);
        }
    }
}
