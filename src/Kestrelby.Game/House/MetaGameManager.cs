using System.Globalization;

namespace Kestrelby.Game.House;

/// <summary>Starts the house side of the game and holds its content.</summary>
public sealed class MetaGameManager : SceneComponent
{
    /// <summary>The version of the house's bundles; requests carry it once it is above 0.</summary>
    public static int AssetBundleVersion { get; set; }

    public static bool ShouldAutoStartPreTask { get; set; }

    public static MetaGameManager? Instance { get; private set; }

    public HouseRoomObject? CurrentRoomObject { get; set; }

    protected override void OnCreated() => Instance = this;

    public static string GetPrettyNumber(long number) => number.ToString("N0", CultureInfo.InvariantCulture);

    public void StartOnboarding() => Log.Info("The house is open");

    public IEnumerator<Wait> InitiateMetaGame(bool isFromSplash, Action<float>? callback)
    {
        yield return Wait.For(InitiateMetaGameCurrency());
        callback?.Invoke(1);
    }

    public IEnumerator<Wait> AddCustomItems()
    {
        yield break;
    }

    public IEnumerator<Wait> InitiateMetaGameCurrency()
    {
        yield break;
    }
}
