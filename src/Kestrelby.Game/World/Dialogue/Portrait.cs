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
            (rect.Pivot, rect.Width) = (expression.pivot, rect.Height * sprite.Size.X / sprite.Size.Y);
            Picture.Sprite = sprite;
            Picture.Owner.SetActive(true);
        });
    }

    public void Tint(float brightness) => Tween.Color(Picture, new Color(brightness, brightness, brightness, 1), TintSeconds);
}
