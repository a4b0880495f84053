using Kestrelby.Engine.Input;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Puzzle;

public class WayOutJourney
{
    [Fact]
    public void The_back_key_is_ignored_during_a_booster_and_works_after_it() => TestGame.Play(game =>
    {
        var puzzle = game.EnterLevel(3);
        game.Wait(2);
        StartReveal(game);
        game.Hit(Key.Escape);
        game.Wait(3);
        Assert.True(puzzle.Exists());

        game.Hit(Key.Escape);
        game.Until(() => !puzzle.Exists());
    });

    [Fact]
    public void A_restart_in_mid_booster_leaves_no_gate_shut_and_no_continue_pressed() => TestGame.Play(game =>
    {
        game.EnterLevel(3);
        StartReveal(game);
        BasePuzzleHandler.readyToContinue = true;
        GameManager.Restart();
        game.EnterQuietHouse();
        Assert.False(Booster.isShowingBooster);

        var puzzle = game.OpenLevel(3);
        new Bot(game).SolveWords();
        game.Wait(6);
        Assert.Equal(3, puzzle.Level.LevelOrder);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dear_booster_offers_coins_and_the_back_key_undoes_one_step_at_a_time(bool withOffers) => TestGame.Play(
        game =>
        {
            var puzzle = game.EnterLevel(110);
            game.Tap("BoostersRight/Flower");
            game.Tap("Offer/Use");
            game.Wait(2);
            Assert.Equal(withOffers ? "ProposedOffersPopup" : "ShopPopup", PopupHandler.PopupOnFocus?.GetType().Name);

            game.Hit(Key.Escape);
            game.Wait(2);
            game.UntilPressable("Offer/Use");
            game.Hit(Key.Escape);
            game.Wait(2);
            Assert.True(Bot.CanSwipe);
            Assert.DoesNotContain(puzzle.answerSpawner.activePool, tile => tile.HasBrick);
            game.LeaveLevel();
        },
        withOffers ? Shopping.WithOffers : null);

    [Theory]
    [InlineData("Share")]
    [InlineData("Post")]
    public void Asking_for_help_gives_the_wheel_back(string button) => TestGame.Play(game =>
    {
        var puzzle = game.EnterLevel(3);
        game.Tap("Ask");
        game.Tap(button);
        game.Wait(1);
        game.Until(() => Bot.CanSwipe);
        game.Swipe("elf");
        Assert.Contains("elf", puzzle.completedWords);
    });

    [Fact]
    public void The_play_panel_leads_to_a_level_and_the_level_overlay_leaves_by_itself() => TestGame.Play(
        game =>
        {
            game.EnterQuietHouse();
            game.SolveLevelsBefore(3);
            game.OpenFromDevMenu("Play panel");
            game.Tap("Frame/Play");
            game.Until(() => Bot.CanSwipe);

            game.OpenFromDevMenu("Booster shelf and level overlay");
            game.Tap("Level overlay");
            game.UntilShownPart("Level complete");
            game.Until(() => !game.ShowsPart("Level complete"));
            game.LeaveLevel();
        },
        options => options with { DeveloperMode = true });

    private static void StartReveal(Driver game)
    {
        game.Tap("BoostersRight/Reveal");
        game.Tap("Offer/Use");
        game.Until(() => Booster.isShowingBooster);
    }
}
