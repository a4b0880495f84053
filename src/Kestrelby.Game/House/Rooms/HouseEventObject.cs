using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.LiveOps.Events;

namespace Kestrelby.Game.House.Rooms;

/// <summary>A decoration that is only there between two dates.</summary>
/// <remarks>Once the house has loaded it, it follows the clock: it comes and goes as the dates begin and end.</remarks>
public sealed class HouseEventObject : SceneComponent
{
    /// <summary>A date turns at midnight; a second late is soon enough, and costs nothing on the frames between.</summary>
    private const float CheckSeconds = 1;

    private bool? shown;
    private float nextCheck;

    [Authored] public required EventDate StartDate { get; init; }
    [Authored] public required EventDate EndDate { get; init; }

    /// <summary>The dates come round again in every later year.</summary>
    [Authored] public bool Yearly { get; init; }

    [Authored] public SceneObject[] SpecificObjects { get; init; } = [];
    [Authored] public HouseRoomObjectPrefab[] prefabs { get; init; } = [];

    public bool IsWithinDates()
    {
        var (start, end, now) = (StartDate.ToDateTime(), EndDate.ToDateTime(), Clock.LocalNow);
        if (start > end)
            Log.Error("Begin date is later than end date");
        var repeats = Yearly ? Math.Max(0, now.Year - start.Year) : 0;

        // A loop, as this is asked every second.
        for (var years = 0; years <= repeats; years++)
        {
            if (start.AddYears(years) < now && now < end.AddYears(years))
                return true;
        }

        return false;
    }

    public void Load()
    {
        var inSeason = IsWithinDates();
        shown = inSeason;
        Array.ForEach(SpecificObjects, decoration => decoration.SetActive(inSeason));
        if (inSeason)
            Array.ForEach(prefabs, prefab => prefab.Load(null));
        else
            Array.ForEach(prefabs, prefab => prefab.Unload());
    }

    protected override void OnFrame()
    {
        if (shown is null || Time.Now < nextCheck)
            return;

        nextCheck = Time.Now + CheckSeconds;
        if (IsWithinDates() != shown)
            Load();
    }
}
