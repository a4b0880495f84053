using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Lifetime;

/// <summary>Switches its object off as soon as it is created.</summary>
public sealed class InactivateSelf : SceneComponent
{
    protected override void OnCreated() => Owner.SetActive(false);
}
