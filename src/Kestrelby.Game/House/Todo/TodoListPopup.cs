namespace Kestrelby.Game.House.Todo;

/// <summary>The list of renovation tasks.</summary>
public sealed class TodoListPopup : Popup
{
    public bool HighlightFirstTask { get; private set; }

    public void Set(bool highlightFirstTask) => HighlightFirstTask = highlightFirstTask;
}
