/*
 * Puts a TextBlock into the world as a renderer: the block keeps the text, its style and its
 * caches, while this component adds the box, the colours and the change from pixels to world
 * units. Drawing and LocalArea both place the text in Frame, a box centred on the object's origin.
 */
using Kestrelby.Engine.Localisation;

namespace Kestrelby.Engine.Text;

/// <summary>A text in the world, centred on its object; its box and sizes are in pixels, 100 to a unit, as on a canvas.</summary>
public sealed class WorldText : Renderer, IText, IColored
{
    private readonly TextBlock block = new();
    private Color? color;

    [Authored] public string Text { get => block.Text; set => block.Text = value; }
    [Authored] public TextStyle Style { get => block.Style; set => block.Style = value; }
    /// <summary>
    /// Follows the style's colour until one is set here, which then outlasts a change of style.
    /// </summary>
    [Authored] public Color Color { get => color ?? Style.Color; set => color = value; }
    [Authored] public Color? Outline { get; set; }
    [Authored] public float FontSize { get => block.Size; set => block.OwnSize = value; }
    [Authored] public Vector2 Box { get; set; } = new(1000, 300);

    /// <summary>Sets the text each time it is enabled.</summary>
    [Authored, Term] public string? Term { get; init; }

    public int VisibleCharacters { get => block.Visible; set => block.Visible = value; }
    public int CharacterCount => block.CharacterCount;
    public bool Overflows => !block.FitInto(Box).Fits(Box);

    public override Rect? LocalArea
    {
        get
        {
            // Half the full font size is added on each side before pixels become units.
            var area = block.AreaIn(Frame, Style.Align).Grown(FontSize / 2);
            return new Rect(area.Min / Sprite.DefaultPixelsPerUnit, area.Size / Sprite.DefaultPixelsPerUnit);
        }
    }

    private Rect Frame => Rect.Around(Vector2.Zero, Box);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Replaces whatever Text held; a text set later stays until the next enabling.
        if (Term is not null)
            Text = Terms.Get(Term);
    }

    protected override void OnDestroyed() => block.ReleasePicture();

    public Vector2 PreferredSize(float width = float.PositiveInfinity) => block.PreferredSize(width);

    public bool WouldOverflow(string other) => !block.WouldFit(other, Box);

    protected internal override void Draw(Painter painter)
    {
        // The scale comes first, so Placement works on units: a box 1000 pixels wide spans 10
        // units before the object's own scale.
        if (painter.Place(Matrix4x4.CreateScale(1f / Sprite.DefaultPixelsPerUnit) * Placement))
            block.Draw(painter, Frame, Style.Align, Color, Outline ?? Style.Outline, Material);
    }
}
