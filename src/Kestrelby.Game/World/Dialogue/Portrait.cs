using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.World.Dialogue;

/// <summary>One character beside the dialogue panel.</summary>
public sealed class Portrait : SceneComponent
{
    private const float TintSeconds = 0.25f;

    // A listener darkened as much as it shrinks turns warm skin muddy and reads as another colour; half as much still sets
    // the speaker apart.
    private const float ShadeShare = 0.5f;

    /// <summary>The grey that a portrait shown at <paramref name="scale"/> is multiplied by; 1 for the speaker.</summary>
    public static float ShadeFor(float scale) => 1 - (1 - Math.Clamp(scale, 0.75f, 1)) * ShadeShare;

    // Every picture is drawn as if 512 pixels high, then scaled a little less across than up: about 817 units tall.
    private const float PortraitScale = 512;
    private const float AcrossScale = 159 / 100f;
    private const float UpScale = 159.6201f / 100f;

    private SpriteExpression? wanted;

    [Authored] public required UiImage Picture { get; init; }

    public void Show(SpriteExpression expression)
    {
        if (wanted == expression)
            return;

        wanted = expression;
        UIHandler.LoadExpressionSprite(expression.spriteName, expression.pivot, sprite =>
        {
            if (!this.Exists() || wanted != expression)
                return;

            var rect = Picture.RequireComponent<UiRect>();
            var size = PortraitScale / sprite.Size.Y * sprite.Size;
            (rect.Pivot, rect.Size) = (expression.pivot, new Vector2(size.X * AcrossScale, size.Y * UpScale));
            Picture.Sprite = sprite;
            Picture.Owner.SetActive(true);
        });
    }

    public void Tint(float scale)
    {
        var shade = ShadeFor(scale);
        Tween.Color(Picture, new Color(shade, shade, shade, 1), TintSeconds);
    }
}
