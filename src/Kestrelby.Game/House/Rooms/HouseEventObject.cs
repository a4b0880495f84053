namespace Kestrelby.Game.House.Rooms;

/// <summary>A decoration that is only there between two dates.</summary>
public sealed class HouseEventObject : SceneComponent
{
    [Authored] public required EventDate StartDate { get; init; }
    [Authored] public required EventDate EndDate { get; init; }
    [Authored] public SceneObject[] SpecificObjects { get; init; } = [];
    [Authored] public HouseRoomObjectPrefab[] prefabs { get; init; } = [];

    public bool IsWithinDates()
    {
        var (start, end, now) = (StartDate.ToDateTime(), EndDate.ToDateTime(), Clock.LocalNow);
        if (start > end)
            Log.Error("Begin date is later than end date");
        return start < now && now < end;
    }

    public void Load()
    {
        var inSeason = IsWithinDates();
        Array.ForEach(SpecificObjects, decoration => decoration.SetActive(inSeason));
        if (inSeason)
            Array.ForEach(prefabs, prefab => prefab.Load(null));
    }
}
