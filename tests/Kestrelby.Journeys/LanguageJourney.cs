/*
 * Follows a language choice through three launches of one profile: German from the start screen,
 * German still in force in the house, then English from Settings. Each choice restarts the game,
 * which Choose waits out, and play goes on afterwards to show the translated game still works.
 */
using Kestrelby.Engine.Localisation;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys;

public sealed class LanguageJourney
{
    [Fact]
    public void A_language_chosen_on_the_start_screen_or_in_Settings_reaches_the_story_and_survives_a_restart()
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
            game.UntilShown("Die Anwälte");
            Assert.True(new Renovator(game).DoTask());
        });
        profile.Launch(game =>
        {
            game.EnterHouse();
            // The handler returns false throughout, so it takes no step of its own and leaves
            // Pursue to reach the goal.
            new Bot(game).Pursue("the HUD", () => game.FindTarget("HUD/Settings") is not null, (_, _) => false);
            game.Tap("HUD/Settings");
            game.Tap("Sprache");
            Choose(game, "English");
            game.PressStart();
            game.Tap("HUD/Todo");
            game.UntilShown("Clear out the junk");
            Assert.True(new Bot(game).PlayLevel());
        });
    }

    private static void Choose(Driver game, string language)
    {
        game.Tap(language);
        // Without this wait the next step could act on the screen that is about to be torn down.
        game.Until(() => Stage.FindComponent<SplashScript>() is not null, expected: "the restart");
        game.PassSplash();
    }
}
