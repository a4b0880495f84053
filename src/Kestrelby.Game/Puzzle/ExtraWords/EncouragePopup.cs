namespace Kestrelby.Game.Puzzle.ExtraWords;

/// <summary>The banner that answers a swipe.</summary>
public sealed class EncouragePopup : SceneComponent
{
    public enum EncourageType { Standard, AlreadyFoundWord, AlreadyFoundExtraWord, FoundExtraWord }

    public static EncourageType encourageType { get; set; }
}
