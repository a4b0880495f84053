using Kestrelby.Engine.Content;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Rooms;

namespace Kestrelby.Game.World.Chains;

/// <summary>Somewhere a story names: an item, a waypoint, a character, a named place, or a point written out.</summary>
public sealed class StoryPlace : IAuthoredValue<StoryPlace>
{
    private Vector3? point;

    /// <summary>Empty for a point that is written out.</summary>
    public string Id { get; init; } = "";

    /// <summary>False for a name that only the running house can answer: a character's or a waypoint's.</summary>
    public bool IsOnPlan => point is not null;

    public static StoryPlace Read(ContentNode node, ContentReader reader)
    {
        var id = node.IsScalar ? node.Text : "";
        var onPlan = !node.IsScalar || Assets.Load<StyleSheet>("places").Names.Contains(id);
        return new StoryPlace { Id = id, point = onPlan ? reader.Read<IsoPoint>(node).Value : null };
    }

    /// <summary>Where a figure stands, which for an item is in front of it. A missing place is logged.</summary>
    public (Vector3 Position, float Height)? FindFooting()
    {
        if (Id.Length > 0 && Stage.FindComponents<HouseRoomWaypoint>().Find(found => found.guidValue == Id) is { } waypoint)
            return (waypoint.Owner.Position, waypoint.CustomZ);
        if (HouseHandler.GetCharacterByName(Id) is { } character)
            return (character.Owner.Position, 0);
        if (point is { } iso)
            return (IsoSpace.ToWorld(iso).WithZ(0), iso.Z);

        Log.Error($"There is no waypoint, character or place '{Id}'");
        return null;
    }

    /// <summary>What the camera or a figure looks at; for an item that is the thing itself.</summary>
    public Vector3? FindSight() => HouseHandler.instance.GetObject(Id)?.Owner.Position ?? FindFooting()?.Position;
}
