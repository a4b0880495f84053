using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Effects;

/// <summary>A label that floats up each time it is switched on, and then switches itself off.</summary>
public sealed class ComingSoonFloat : SceneComponent
{
    private const float FadeSeconds = 0.5f;
    private const float Rise = 150;

    protected override void OnEnabled()
    {
        var start = Owner.Position;
        FloatingLabel.Play(RequireComponent<UiGroup>(), FadeSeconds, Rise).OnComplete(() =>
        {
            Owner.Position = start;
            Owner.SetActive(false);
        });
    }
}
