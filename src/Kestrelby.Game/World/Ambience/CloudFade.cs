/*
 * Each frame this walks the emitter's particles by reference and gives those whose world position
 * lies in a flat zone a translucent white, which nothing here turns back.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Thins, for good, each cloud of its emitter that drifts into a zone.</summary>
public sealed class CloudFade : SceneComponent
{
    private static readonly Color Thin = Color.FromBytes(255, 255, 255, 120);

    [Authored] public required FlatCollider Zone { get; init; }

    protected override void OnFrame()
    {
        var clouds = RequireComponent<ParticleEmitter>();
        foreach (ref var cloud in clouds.Particles)
        {
            // The colour is compared first, so a cloud already thinned skips the position and zone
            // work.
            if (cloud.Color != Thin && Zone.Contains(clouds.WorldPositionOf(cloud).XY()))
                cloud.Color = Thin;
        }
    }
}
