namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>The panel from which a level is started.</summary>
public sealed class PlayPopup : SceneComponent
{
    public void AbortLoading() => StopAllTasks();
}
