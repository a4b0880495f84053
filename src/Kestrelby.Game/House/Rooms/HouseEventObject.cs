using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.LiveOps.Events;

namespace Kestrelby.Game.House.Rooms;

/// <summary>A decoration that is only there between two dates.</summary>
public sealed class HouseEventObject : SceneComponent
{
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
        return Enumerable.Range(0, repeats + 1).Any(years => start.AddYears(years) < now && now < end.AddYears(years));
    }

    public void Load()
    {
        var inSeason = IsWithinDates();
        Array.ForEach(SpecificObjects, decoration => decoration.SetActive(inSeason));
        if (inSeason)
            Array.ForEach(prefabs, prefab => prefab.Load(null));
    }
}
