/*
 * Loads a named expression sprite when the object is created, puts it in the object's image and
 * enables that, while Check reports a name missing from the bundle.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.World.Intro;

/// <summary>Shows one of the dialogue's portraits in its object's picture, once that has been loaded.</summary>
public sealed class IntroPortrait : SceneComponent, ICheckable
{
    [Authored] public required string spriteName { get; init; }

    protected override void OnCreated() => UIHandler.LoadExpressionSprite(spriteName, new Vector2(0.5f), sprite =>
    {
        // The intro can be skipped before the sprite arrives, and the callback must then leave the
        // destroyed object alone.
        if (!this.Exists())
            return;

        var picture = RequireComponent<UiImage>();
        (picture.Sprite, picture.Enabled) = (sprite, true);
    });

    public IEnumerable<string> Check() =>
        BundleCheck.Missing<Sprite>(UIHandler.ExpressionsBundle, spriteName) is { } finding ? [finding] : [];
}
