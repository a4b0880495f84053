using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Lifetime;

/// <summary>Destroys its object after a number of frames.</summary>
public sealed class DestroyAfterTime : SceneComponent
{
    [Authored] public int count { get; set; }

    protected override void OnFrame()
    {
        if (--count <= 0)
            Owner.Destroy();
    }
}
