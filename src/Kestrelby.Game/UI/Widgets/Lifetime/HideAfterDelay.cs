using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Lifetime;

/// <summary>Switches its object off a while after each time it is switched on.</summary>
public sealed class HideAfterDelay : SceneComponent
{
    [Authored] public float delay { get; init; }

    protected override void OnEnabled()
    {
        if (delay > 0)
            CallAfter(delay, Hide);
    }

    protected override void OnDisabled() => CancelCalls();

    public void Hide() => Owner.SetActive(false);
}
