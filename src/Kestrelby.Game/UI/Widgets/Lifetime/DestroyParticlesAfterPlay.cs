using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Lifetime;

/// <summary>Destroys its object when the last of its particles has died.</summary>
public sealed class DestroyParticlesAfterPlay : SceneComponent
{
    protected override void OnFrame()
    {
        if (GetComponent<ParticleEmitter>() is { IsAlive: false })
            Owner.Destroy();
    }
}
