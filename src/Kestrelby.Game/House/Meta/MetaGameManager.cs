using System.Globalization;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Meta;

/// <summary>Starts the house side of the game, and holds its content for as long as the game runs.</summary>
public sealed partial class MetaGameManager : SceneComponent, IMetaGameManager
{
    public static MetaGameManager? instance { get; private set; }

    /// <summary>The version of the house's bundles; requests carry it once it is above 0.</summary>
    public static int AssetBundleVersion { get; set; } = -1;

    /// <summary>Cleared before a change of account or language, so that the next arrival replays no story.</summary>
    public static bool ShouldAutoStartPreTask { get; set; } = true;

    [Authored] public List<PatrolRandomWaypoints> pedestrians { get; set; } = [];

    public List<MetaGameContentItem>? items { get; private set; }
    public List<MetaGameRewardItem>? rewards { get; private set; }
    public HouseRoomObject? CurrentRoomObject { get; set; }
    public HouseRoom? CurrentHouseRoom { get; set; }
    public bool Loaded { get; private set; }
    public bool IsInitiating { get; set; }
    public MetaGameOnboarding onboarding { get; private set; } = null!;
    public List<HouseRoomObject> tmpCustomObjectsList { get; } = [];
    public List<string> loadedAssetBundles { get; } = [];

    protected override void OnCreated()
    {
        if (instance.Exists())
        {
            instance.Rebind(pedestrians);
            Owner.Destroy();
            return;
        }

        instance = this;
        MetaGameOnboarding.instance = onboarding = Owner.AddComponent<MetaGameOnboarding>();
        Owner.KeepAcrossScenes();
    }

    public static string GetI2Term(string term) => GameHandler.Get(term);

    /// <summary>The game runs without the system's culture data, so the group separator is chosen here.</summary>
    public static string GetPrettyNumber(long number) => number.ToString("N0", CultureInfo.InvariantCulture).Replace(
        ',',
        GetI2Term("CULTURE").Split('-')[0] switch
        {
            "en" => ',',
            "da" or "de" or "es" or "it" or "nl" or "pt" => '.',
            _ => ' ',
        });

    /// <summary>A time written in the default date-and-time form of the language's culture, chosen here for the same reason.</summary>
    public static string GetPrettyDateTime(DateTime time) => GetPrettyDateTime(time, GetI2Term("CULTURE"));

    public static string GetPrettyDateTime(DateTime time, string culture) => time.ToString(
        culture switch
        {
            "en-US" or "en" => "M/d/yyyy h:mm:ss tt",
            "de-DE" or "de" => "dd.MM.yyyy HH:mm:ss",
            _ when culture.StartsWith("en-", StringComparison.Ordinal) => "dd/MM/yyyy HH:mm:ss",
            _ => "yyyy-MM-dd HH:mm:ss",
        },
        CultureInfo.InvariantCulture);

    public static void LogLevel(Parameters parameters) => LogEvent("level_completed", parameters);

    public static void LogEvent(string name, Parameters? parameters) => Orvo.LogEvent(name, parameters);

    /// <summary>Decides what happens now that the player has arrived in the house.</summary>
    public void StartOnboarding() => new Arrival(this).Begin();

    /// <summary>Reads the content again, and rebuilds the won objects when there are more of them.</summary>
    public IEnumerator<Wait> AddCustomItems()
    {
        var before = rewards?.Count ?? -1;
        yield return Wait.For(InitiateAllMetaGame());
        if (rewards is null || rewards.Count <= before)
            yield break;

        BuildCustomItems();
        HouseHandler.RefreshDepthsAndPaths();
    }

    internal void BuildCustomItems()
    {
        foreach (var old in tmpCustomObjectsList)
        {
            HouseHandler.instance.objects.Remove(old);
            old.IfExists()?.Owner.Destroy();
        }

        tmpCustomObjectsList.Clear();
        tmpCustomObjectsList.AddRange((rewards ?? []).Where(reward => !reward.IsLook).Select(CustomItems.createCustomItem));
        HouseHandler.instance.objects.AddRange(tmpCustomObjectsList);
    }

    /// <summary>A restart has brought a new house: nothing of the old one may be kept, except its content.</summary>
    private void Rebind(List<PatrolRandomWaypoints> newPedestrians)
    {
        StopAllTasks();
        pedestrians = newPedestrians;
        (CurrentRoomObject, CurrentHouseRoom) = (null, null);
        Loaded = IsInitiating = false;
        tmpCustomObjectsList.Clear();
    }
}
