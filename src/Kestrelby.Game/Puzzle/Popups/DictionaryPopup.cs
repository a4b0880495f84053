namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Shows what the words of a level mean.</summary>
public sealed class DictionaryPopup : Popup
{
    public static string WORDS { get; set; } = "";
}
