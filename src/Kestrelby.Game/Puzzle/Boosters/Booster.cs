namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>A help that reveals letters of the puzzle.</summary>
public abstract class Booster : SceneComponent
{
    public static bool isShowingBooster { get; set; }

    /// <summary>The kind, by the name that the server knows it by.</summary>
    public abstract string BoosterType { get; }

    public static void OrvoLog(string boosterName) => Orvo.LogEvent("booster_used", new Parameters { { "name", boosterName } });
}
