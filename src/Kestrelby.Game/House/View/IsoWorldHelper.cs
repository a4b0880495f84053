using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.View;

/// <summary>Leaves only the house's own isometric world at work.</summary>
public sealed class IsoWorldHelper : SceneComponent
{
    protected override void OnCreated()
    {
        foreach (var world in Stage.FindComponents<IsoWorld>().Where(world => world.Owner.Name != nameof(IsoWorld)))
            world.Enabled = false;
    }
}
