/*
 * Follows the choice of a language through three launches of one profile. The first picks German
 * on the start screen, the second finds it kept and in the story, and the third goes back to
 * English from the settings and plays on. Choose serves both places, as each choice restarts the
 * game.
 */
using Kestrelby.Engine.Localisation;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Start;

public sealed class LanguageJourney
{
    [Fact]
    public void ALanguageChosenOnTheStartScreenOrInSettingsReachesTheStoryAndSurvivesARestart()
    {
        using var profile = new TestGame();
        profile.Launch(game =>
        {
            game.PassSplash();
            game.Tap("StartScreen/Language");
            Choose(game, "Deutsch");
            game.UntilShown("Spielen");
        });
        profile.Launch(game =>
        {
            game.EnterHouse();
            Assert.Equal("de", Terms.LanguageCode);
            game.UntilShownPart("Die Anwälte");
            Assert.True(new Renovator(game).DoTask());
        });
        profile.Launch(game =>
        {
            game.EnterQuietHouse();
            game.Tap("HUD/Settings");
            game.Tap("Sprache");
            Choose(game, "English");
            game.PressStart();
            new Bot(game).Pursue("the next task", () => game.Shows("Clear out the junk"), Reflexes.Tap("HUD/Todo"));
            Assert.True(new Bot(game).PlayLevel());
        });
    }

    private static void Choose(Driver game, string language)
    {
        game.Tap(language);
        // The tap alone does not finish the choice: waiting for the new splash keeps PassSplash
        // from acting on the screen that is about to go.
        game.Until(() => Stage.FindComponent<SplashScript>() is not null, expected: "the restart");
        game.PassSplash();
    }
}
