using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>A brief level-complete overlay that continues by itself.</summary>
/// <remarks>It is one message of its own, so it waits for an open popup to close, and holds later popups back while it
/// shows: "All solved!" never lies under "Level complete!".</remarks>
public sealed class CompletedLevelPopup : SceneComponent
{
    private const string SceneName = "CompletedLevelPopupScene";
    private const string ShowState = "Show";
    private const float ShownSeconds = 1;
    private const float LeaveSeconds = 0.65f;

    protected override void OnFirstFrame() => Run(Celebrate());

    public static void Show() => Stage.Load(SceneName, LoadMode.Additive);

    private IEnumerator<Wait> Celebrate()
    {
        yield return Wait.Until(() => !PopupHandler.IsOpenOrComing);
        PopupHandler.HoldWhile(this);
        RequireComponent<UiGroup>().BlocksPointer = true;
        RequireComponent<Animator>().Play(ShowState);
        PuzzleUIHandler.Instance.IfExists()?.DisableClickCoinsButton();
        yield return Yielders.Get(ShownSeconds);
        BasePuzzleHandler.readyToContinue = true;
        yield return Yielders.Get(LeaveSeconds);
        PuzzleUIHandler.Instance.IfExists()?.EnableClicksCoinsButton();
        Stage.Unload(SceneName);
    }
}

/// <summary>Marks the button that completes a level.</summary>
public sealed class CompleteLevelButton : SceneComponent;

/// <summary>Marks the overlay's continue button.</summary>
public sealed class CompletedLevelContinueButton : SceneComponent;
