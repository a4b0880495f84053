namespace Kestrelby.Game.Foundation.Flow;

/// <summary>Sets the process up once, and switches between the house and the puzzle.</summary>
public sealed class GameManager : MonoPersistentSingleton<GameManager>
{
    public static bool DevMode => App.DeveloperMode || AssetBundleManager.IsDev();
}
