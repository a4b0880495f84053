using Kestrelby.Engine.Localisation;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Popups;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Deals with one thing that may be in the bot's way, given what can be pressed; false when it is not there.</summary>
public delegate bool Reflex(Driver game, List<PressTarget> targets);

/// <summary>What a player does without thinking. A feature that puts something in the player's way adds a line here.</summary>
public static class Reflexes
{
    /// <summary>The first that applies is taken.</summary>
    public static readonly Reflex[] All =
    [
        Tap(Launching.AcceptButton),
        Tap(Launching.RestartButton),
        Tap(Launching.PlayButton),
        Tap("SkipIntro"),
        Tap("PurchaseDialog/Frame/Close"),
        Tap("SalePopup/Frame/Close"),
        Tap("AchievementScreen/Shade/Frame/Close"),
        Shopping.SpinTheWheel,
        (game, targets) => IsOfferingToQuit && TapInPopup("No")(game, targets),
        EventPlayer.LetThePopupOpen,
        TapFirst(target => target.Text == Terms.Find("TodoRetry")),
        TapFirst(target => target.Text == Terms.Find("AccountRemovedStartAgain")),
        TapInPopup("Restart", "Retry", "Continue", "Claim", "Yes", "Ok", "Save"),
        CloseUnlessWanted,
        Tap("ProfileDialog/Frame/Close"),
        TapInside("AdPanel"),
        Tap("TamsaPopup/NextLine"),
        Tap("Speech/Next"),
        Tap("Tutorial/BoosterClick"),
        TapFirst(IsWayOutOfDearOffer),
        Tap("Offer/Use"),
        Tap("Invitation/Content/Skip"),
        Tap("SelectSession/Content/Mobile"),
        Tap("AlbumContinue"),
        Tap("AlbumClose"),
    ];

    /// <summary>
    /// Closes the developer's menu, or leaves what it opened. Not among <see cref="All"/>, since a tour may have opened it on
    /// purpose: it is for one who is done with it.
    /// </summary>
    public static readonly Reflex LeaveTheDeveloperMenu = (game, targets) =>
        Tap("DevMenu/Panel/Sheet/DevClose")(game, targets) || Tap("DevMenu/DevBack")(game, targets);

    /// <summary>Taps the target whose path ends so.</summary>
    public static Reflex Tap(string path) =>
        TapFirst(target => $"/{target.Object}".EndsWith($"/{path}", StringComparison.Ordinal));

    /// <summary>Taps any target at or below an object of that name.</summary>
    public static Reflex TapInside(string name) => TapFirst(target => $"/{target.Object}/".Contains($"/{name}/"));

    /// <summary>Taps the popup button whose name comes first among these.</summary>
    public static Reflex TapInPopup(params string[] names) => (game, targets) => names.Any(name =>
        TapFirst(target => target.Object.Name == name && target.Object.GetComponentInParent<Popup>() is not null)(game, targets));

    // Judged by the dialog on screen, not by the popup in focus: the question can stand over a popup that has gone.
    private static bool IsOfferingToQuit => PopupHandler.Instance.IfExists()?.CommonPopup is CommonPopup popup && popup.Exists()
        && !popup.IsHiding && popup.headerTitle.Text == Terms.Get("QuitTitle");

    /// <summary>The to-do list and the popup that offers to earn stars are for the bot to deal with.</summary>
    private static bool CloseUnlessWanted(Driver game, List<PressTarget> targets) =>
        PopupHandler.PopupOnFocus is not (TodoListPopup or NotEnoughStarsPopup) && TapInPopup("Close")(game, targets);

    // Its Use would only open the shop, again and again.
    private static bool IsWayOutOfDearOffer(PressTarget target) => target.Object.Name == "Cancel"
        && target.Object.GetComponentInParent<BoosterButton>() is { IsAffordable: false, IsFromOnboarding: false };

    /// <summary>Taps the first target that is wanted.</summary>
    public static Reflex TapFirst(Predicate<PressTarget> wanted) => (game, targets) =>
    {
        if (targets.Find(wanted) is not { } target)
            return false;

        game.Tap(target.Point);
        return true;
    };
}
