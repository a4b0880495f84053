namespace Kestrelby.Game.World.Ambience;

/// <summary>Thins, for good, each cloud of its emitter that drifts into a zone.</summary>
public sealed class CloudFade : SceneComponent
{
    private static readonly Color Thin = Color.FromBytes(255, 255, 255, 120);

    [Authored] public required FlatCollider Zone { get; init; }

    private ParticleEmitter Clouds => field ??= RequireComponent<ParticleEmitter>();

    protected override void OnFrame()
    {
        foreach (ref var cloud in Clouds.Particles)
        {
            if (cloud.Color != Thin && Zone.Contains(Clouds.WorldPositionOf(cloud).XY()))
                cloud.Color = Thin;
        }
    }
}
