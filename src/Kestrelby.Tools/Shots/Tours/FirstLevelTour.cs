/*
 * Plays level 1 from the quiet house to its reward, then opens four popups that have no button to
 * tap. Walk taps through the speeches, leaves most answers to a Bot, and makes its side trips
 * through Visit, which goes by button, and Show, which builds a popup from its template. Each step
 * relies on the screen that the one before it leaves open.
 */
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>Level 1 with its tutorial, its banners, the puzzle's popups and the reward at its end.</summary>
public sealed class FirstLevelTour : Tour
{
    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Game.Tap("HUD/Play");
        Game.UntilPressable("Speech/Next");
        Snap("welcome", afterSeconds: 2);
        Game.Tap("Speech/Next");
        Snap("hand", afterSeconds: 2);
        var bot = new Bot(Game);
        for (var taught = 0; taught < 2; taught++)
        {
            bot.SwipeAnAnswer();
            Game.Wait(2);
        }

        Snap("free-hint", afterSeconds: 1);
        Game.Tap("Speech/Next");
        // The level must be open by now, since Instance is used unchecked; with fewer than three
        // possible words, Take swipes just those there are.
        foreach (var word in BasePuzzleHandler.Instance!.Level.PossibleWords.Take(3))
        {
            Game.Wait(2);
            Game.Swipe(word);
        }

        Snap("banner", afterSeconds: 0.5);
        Visit("BonusWords", "bonus-words");
        Visit("Ask", "ask-for-help");

        bot.SolveWords();
        Snap("star", afterSeconds: 1.7);
        Snap("coins", afterSeconds: 1.2);
        Game.UntilPressable("Continue");
        Snap("complete", afterSeconds: 0.5);
        if (Terms.LanguageCode == Terms.DefaultLanguageCode)
            Visit("AfterPuzzlePopup/Dictionary", "dictionary");
        Game.Tap("Continue");
        Snap("star-flight", afterSeconds: 0.4);
        Game.Wait(4);

        foreach (var panel in new[] { "extra-words/first-hint", "extra-words/claim", "boosters/social-hub", "boosters/dev-shelf" })
            Show(panel);
    }

    private void Visit(string button, string picture)
    {
        Game.Tap(button);
        Snap(picture, afterSeconds: 1.5);
        Game.Tap("Close");
        Game.Wait(1);
    }

    /// <summary>Nothing in play opens these.</summary>
    private void Show(string template)
    {
        // The owner is kept because this panel is closed by destroying it, not by a tap.
        var panel = PopupHandler.Instance.CreatePopup(template).Owner;
        // The picture takes the last part of the path, so "extra-words/claim" gives "claim".
        Snap(Path.GetFileName(template), afterSeconds: 1);
        if (Game.FindTarget("Kinds/Bird") is not null)
        {
            Game.Tap("Kinds/Bird");
            Snap("booster-info", afterSeconds: 1);
        }

        // Gone before the next template opens, so that FindTarget cannot find this panel's bird.
        panel.Destroy();
    }
}
