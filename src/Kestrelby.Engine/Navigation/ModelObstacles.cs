using Kestrelby.Engine.Isometry.Models;

namespace Kestrelby.Engine.Navigation;

/// <summary>Makes walkers go round the footprints of all the models that are showing.</summary>
public sealed class ModelObstacles : NavigationObstacle
{
    public override IEnumerable<IReadOnlyList<Vector2>> Outlines() =>
        Stage.FindComponents<IsoModel>().SelectMany(model => model.Footprints);
}
