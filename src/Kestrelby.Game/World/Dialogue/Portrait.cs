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

    public void Tint(float brightness) => Tween.Color(Picture, new Color(brightness, brightness, brightness, 1), TintSeconds);
}
