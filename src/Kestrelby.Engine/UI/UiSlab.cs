using Kestrelby.Engine.UI.Slabs;

namespace Kestrelby.Engine.UI;

/// <summary>An image drawn for its size from a slab style: the rectangle is the face, and lip and shadow hang below it.</summary>
/// <remarks>Its colour replaces the style's, and a fill shortens it. Given a sprite, it shows that as any image does.</remarks>
public sealed class UiSlab : UiImage
{
    private static readonly Color Stone = Color.FromBytes(0xB3, 0xA7, 0xA0);

    [Authored] public SlabStyle Style { get; set; } = SlabStyle.Plain;

    /// <summary>Shows the disabled look whatever its button says.</summary>
    [Authored] public bool Dulled { get; set; }

    /// <summary>The colour for the outline of a label on it.</summary>
    internal Color DeepShade => new(Deepen(Face.R), Deepen(Face.G), Deepen(Face.B));

    internal override float ChildSink => IsPressed ? Style.Lip * SlabStyle.PressDepth * Style.ScaleFor(Rect.Height) : 0;

    protected override Color DefaultColor => Sprite is null ? Style.Color : Color.White;

    private bool IsPressed => Button is { IsPressed: true };

    private Color Face => Dulled || Button is { LooksDisabled: true } ? Color.Lerp(Color, Stone, 0.94f) : Color;

    protected internal override void Draw(Painter painter, Rect area, Color color)
    {
        if (Sprite is not null)
            base.Draw(painter, area, color);
        else
            Runtime.Current.Ui.Slabs.Draw(painter, Style, FilledPart(area), Face.WithAlpha(color.A), IsPressed, Material);
    }

    internal override void MarkCover(Painter painter, Rect area, Color color, List<Graphics.Pictures.Raster> promised)
    {
        // A slab of its style has a lip, a shadow and rounded corners.
        if (Sprite is not null)
            base.MarkCover(painter, area, color, promised);
    }

    /// <summary>Weak channels lose the most, so the shade is richer than the face instead of greyer.</summary>
    private static float Deepen(float channel) => 0.35f * channel * (1 + channel);
}
