/*
 * Builds one floor from the map's obstacles and the footprints of every look, then searches a path
 * from the gate to each waypoint. A waypoint is reported when the path ends too far from it. Check
 * returns a lazy query, so the paths are searched only as the caller goes through the result.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Engine.Navigation;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.House.Rooms;

namespace Kestrelby.Tools.Check;

/// <summary>Proves each waypoint reachable with every look in the way at once, and so with any choice of looks.</summary>
public static class WalkRules
{
    /// <summary>How far short, in isometric units, a walk may stop.</summary>
    private const float NearEnough = 0.6f;

    public static IEnumerable<string> Check()
    {
        if (BundleCheck.Find("scenes/map") is not { } bundle)
            return [];

        List<SceneObject> roots = [.. bundle.Load<SceneFile>("Map").Prototypes];
        var map = All<NavigationMap>(roots).Single();
        // Takes every look a prefab lists, not just one. A look that cannot be found gives null
        // and is dropped where the footprints are gathered.
        var looks = from prefab in All<HouseRoomObjectPrefab>(roots)
                    from name in prefab.prefabsToLoad
                    select BundleCheck.Find(ObjectTemplates.BundleOf(prefab.RoomName))?.Find<Template>(name)?.Prototype;
        var footprints = All<IsoModel>([.. roots, .. looks.OfType<SceneObject>()]).SelectMany(model => model.PlannedFootprints);
        // An inverted obstacle adds ground, while the others and all footprints take it away. The
        // map's clearance applies to the whole floor.
        var floor = new Floor(
            [
                .. All<IsoObstacle>(roots)
                    .SelectMany(area => area.Outlines().Select(outline => OnGround(outline, area.Inverted))),
                .. footprints.Select(outline => OnGround(outline, isGround: false)),
            ],
            map.Clearance);

        var start = map.ToGround(IsoSpace.ToWorld(Assets.Style<IsoPoint>("places", "gate").Value));
        // Waypoints without a position are skipped. With no path the walk counts as ending at the
        // gate, so the shortfall is the distance from there. The end is converted back at the
        // goal's height, so that height alone adds no distance. A shortfall of exactly 0.6 passes
        // and 0.9 is reported.
        return from waypoint in All<HouseRoomWaypoint>(roots)
               where waypoint.GetComponent<IsoObject>()?.At is not null
               let goal = waypoint.RequireComponent<IsoObject>().At!.Value.Value
               let end = floor.FindPath(start, map.ToGround(IsoSpace.ToWorld(goal)))?.Last() ?? start
               let shortBy = Vector3.Distance(IsoSpace.ToIso(map.FromGround(end), goal.Z), goal)
               where shortBy > NearEnough
               select $"{bundle.Location}: some looks leave a walk to '{waypoint.guidValue}' {shortBy:0.0} short";

        FloorOutline OnGround(IEnumerable<Vector2> outline, bool isGround) => new([.. outline.Select(map.ToGround)], isGround);
    }

    private static IEnumerable<T> All<T>(List<SceneObject> roots)
        where T : SceneComponent => roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true));
}
