using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>Holds the alpha of its sprite, and if asked of those below it, against any fade.</summary>
public sealed class KeepAlpha : SceneComponent
{
    private List<SpriteRenderer> sprites = [];

    [Authored] public float alpha { get; set; }
    [Authored] public bool applyOnChildren { get; init; }

    protected override void OnFirstFrame() =>
        sprites = applyOnChildren ? GetComponentsInChildren<SpriteRenderer>() : GetComponents<SpriteRenderer>();

    protected override void OnAfterFrame()
    {
        foreach (var sprite in sprites)
            sprite.IfExists()?.Alpha = alpha;
    }
}
