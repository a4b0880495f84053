using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.LiveOps.PrizeWheel;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>
/// Plays like a player who knows the answers: it reads what it likes, but acts through the pointer alone. With a
/// <paramref name="spender"/> it also spends now and then.
/// </summary>
public sealed class Bot(Driver game, Spender? spender = null)
{
    // Reading the screen costs far more than a frame does.
    private const int FramesBetweenLooks = 20;
    private const double Patience = 180;

    // A task's chooser goes on to the task's story once a free look is kept; any other can be put away.
    private static readonly Reflex LeaveTheChooser = (game, targets) =>
        ObjectTypePopup.Instance.IfExists() is { IsShowing: false } chooser && (chooser.TodoItem is null
            ? Reflexes.Tap("Cancel")(game, targets)
            : chooser.SelectedItem.Exists()
                ? Reflexes.Tap("Confirm")(game, targets)
                : Reflexes.TapFirst(target => target.Object.GetComponent<ObjectTypePopupItem>() is { Cost: 0 })(game, targets));

    private static readonly Reflex PressPlay = (game, targets) =>
        Reflexes.TapInPopup("Play", "Close")(game, targets) || Reflexes.Tap("HUD/Play")(game, targets)
        || Reflexes.Tap("Hand")(game, targets) || LeaveTheChooser(game, targets);

    /// <summary>The popup that says that no level is left is up.</summary>
    public static bool TrackIsOver => IsAsked("NoLevelTitle");

    /// <summary>A level is up and its wheel takes presses.</summary>
    public static bool CanSwipe =>
        Puzzle is { playingWinAnimation: false, brickSpawner.isShuffling: false }
        && RaycastHandler.CAN_CLICK && RaycastHandler.FORCED_CAN_CLICK && !Booster.isShowingBooster
        && PopupHandler.OpenedPopupsCount == 0 && !PopupHandler.IsLoadingPopups && !PopupHandler.Instance.RequestNoAdPopup
        && !WheelHandler.instance.Exists() && Stage.FindComponent<UiModal>() is null;

    private static BasePuzzleHandler? Puzzle => BasePuzzleHandler.Instance.IfExists();

    /// <summary>The common popup is up, under the title with that term.</summary>
    public static bool IsAsked(string titleTerm) =>
        PopupHandler.PopupOnFocus is CommonPopup popup && popup.Exists() && popup.headerTitle.Text == Terms.Get(titleTerm);

    /// <summary>Gets from wherever the game is to a level that can be played.</summary>
    public void ReachLevel() => Pursue("a level to play", () => CanSwipe, PressPlay);

    /// <summary>Solves the next level and sees its star arrive; false when none is left.</summary>
    public bool PlayLevel()
    {
        Pursue("a level to play", () => CanSwipe || TrackIsOver, PressPlay);
        if (TrackIsOver)
            return false;

        var (puzzle, level) = (Puzzle!, Puzzle!.Level);
        SolveWords();
        Pursue(
            $"the end of level {level.LevelOrder}",
            () => !puzzle.Exists() || puzzle.Level != level || TrackIsOver,
            (_, _) => false);
        if (!level.EventLevel && CurrencyManager.TotalStars < level.LevelOrder)
            throw new DriveException($"Level {level.LevelOrder} was solved, but earned no star");
        return true;
    }

    /// <summary>Plays level after level, from wherever the game is or restarts to, until the goal holds.</summary>
    public void PlayUntil(string goal, Func<bool> reached) =>
        Pursue(goal, reached, (_, targets) => SwipeAnAnswer() || PressPlay(game, targets));

    /// <summary>Swipes the answers of the level that is up, until it is won.</summary>
    public void SolveWords()
    {
        var puzzle = Puzzle!;
        Pursue(
            $"the words of level {puzzle.Level.LevelOrder}", () => !puzzle.completedWords.Contains(""), (_, _) => SwipeAnAnswer());
    }

    /// <summary>Until the goal holds, clears the way by reflex, and else does what it <paramref name="intends"/>.</summary>
    public void Pursue(string goal, Func<bool> reached, Reflex intends)
    {
        var giveUpAt = Time.RealNow + Patience;
        while (!reached())
        {
            if (Time.RealNow > giveUpAt)
                throw new DriveException($"The bot tried in vain for {goal}; the screen has {game.Describe()}");

            var targets = UiProbe.Targets();
            if (Reflexes.All.Any(reflex => reflex(game, targets)) || !intends(game, targets))
                game.TryUntil(reached, FramesBetweenLooks * Driver.FrameSeconds);
        }
    }

    // The tutorial locks an answer by putting a digit before it.
    internal bool SwipeAnAnswer()
    {
        var open = Puzzle?.activeWords.Except(Puzzle.completedWords).FirstOrDefault(word => word.All(char.IsLetter));
        if (open is null || !CanSwipe)
            return false;
        if (spender?.MaySpend(Puzzle!) == true)
            return true;

        game.Swipe(open);
        return true;
    }
}
