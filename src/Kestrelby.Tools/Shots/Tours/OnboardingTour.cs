/*
 * Follows a new player from arrival to the first finished renovation, then opens the list of
 * steps. The Renovator plays on by itself, and each WorkUntil stops it at a condition read from
 * the game's own state, so the pictures fall at set points of the story and not at set times.
 */
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Widgets;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>A new player's way to the first renovation, and the list of steps that follows it.</summary>
public sealed class OnboardingTour : Tour
{
    protected override void Walk()
    {
        var bot = new Renovator(Game);
        Game.EnterHouse();
        Snap("arrival", afterSeconds: 4);
        bot.WorkUntil("the way in", () => MetaGameOnboarding.OnboardingStep != 0);
        Snap("indoors", afterSeconds: 6);
        bot.WorkUntil("the hand on the first puzzle", () => HandPopup.AnyHandPopupsActive());
        Snap("first-puzzle", afterSeconds: 1);
        bot.WorkUntil("the to-do list", () => PopupHandler.GetOfType<TodoListPopup>() is not null);
        Snap("first-task", afterSeconds: 1.5);
        bot.WorkUntil("the chooser", () => ObjectTypePopup.Instance.Exists());
        Snap("first-choice", afterSeconds: 3.5);
        bot.WorkUntil("the first renovation", () => MetaGameOnboarding.OnboardingStep == MetaGameOnboarding.Finished);
        // The next picture has no delay of its own, so the house must have settled first.
        bot.Settle();
        Snap("renovated");
        Game.Tap("HUD/Todo");
        Snap("steps", afterSeconds: 1.5);
    }
}
