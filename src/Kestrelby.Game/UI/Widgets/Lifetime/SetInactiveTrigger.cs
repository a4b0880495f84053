using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Lifetime;

/// <summary>Lets an animation switch its object off.</summary>
public sealed class SetInactiveTrigger : SceneComponent
{
    public void SetInactive() => Owner.SetActive(false);
}
