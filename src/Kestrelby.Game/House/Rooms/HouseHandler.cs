namespace Kestrelby.Game.House.Rooms;

/// <summary>The registry of the house.</summary>
public sealed class HouseHandler : MonoSingleton<HouseHandler>
{
    public static bool AUTO_OPEN_EVENT { get; set; }
    public static bool AUTO_OPEN_TODO { get; set; }

    public void ContinueLoadingGame() => GameManager.GoToGame();
}
