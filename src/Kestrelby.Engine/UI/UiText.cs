/*
 * Puts a text block on the canvas and keeps its words in step with a translated term. Members that
 * depend on the present words go through the Block property, which looks the term up again when
 * the revision of the terms has changed; plain settings go straight to the field. Fitted size,
 * overflow and caret position all rest on a layout for the rectangle's present size.
 */
using Kestrelby.Engine.UI.Layouts;

namespace Kestrelby.Engine.UI;

/// <summary>A text on a canvas, which wraps and shrinks to stay inside its rectangle.</summary>
public sealed class UiText : UiGraphic, IText
{
    private const float CaretWidth = 4;

    private readonly TextBlock block = new();
    private Alignment? align;
    /// <summary>
    /// The revision that the block's words were taken from; null forces a lookup on the next use.
    /// </summary>
    private int? translatedRevision;

    public UiText() => CatchesPointer = false;

    /// <summary>Setting it from code ends the following of <see cref="Term"/>.</summary>
    [Authored]
    public string Text
    {
        get => Block.Text;
        set
        {
            block.Text = value;
            // Otherwise a later read through Block could put the translation back. Clearing the
            // term leaves the words in place.
            Term = null;
        }
    }

    /// <summary>Shows this term's translation, in whatever language is current.</summary>
    [Authored, Term] public string? Term { get; set => (field, translatedRevision) = (value, null); }

    [Authored] public TextStyle Style { get => block.Style; set => block.Style = value; }

    /// <summary>The largest size; <see cref="FittedSize"/> is the one in use.</summary>
    [Authored] public float FontSize { get => block.Size; set => block.OwnSize = value; }

    [Authored] public float MinSize { get => block.MinSize; set => block.OwnMinSize = value; }
    [Authored] public bool Wrap { get => block.Wrap; set => block.OwnWrap = value; }
    [Authored] public Alignment Align { get => align ?? Style.Align; set => align = value; }
    [Authored] public Color? Outline { get; set; }

    public int VisibleCharacters { get => block.Visible; set => block.Visible = value; }
    public int CharacterCount => Block.CharacterCount;
    public float FittedSize => Layout.FontSize;
    public bool Overflows => !Layout.Fits(Rect.Size);
    public float PreferredWidth => PreferredSize().X;

    /// <summary>At the rectangle's present width.</summary>
    public float PreferredHeight => PreferredSize(Rect.Width).Y;

    /// <summary>The character before which a text field's caret shows.</summary>
    internal int? Caret { get; set; }

    internal TextLayout Layout => Block.FitInto(Rect.Size);
    internal Rect LinesArea => Block.AreaIn(Rect.Bounds, Align);

    protected override Color DefaultColor => Style.Color;

    private TextBlock Block
    {
        get
        {
            // Writes to the block and not to Text, whose setter would clear the term.
            if (Term is { Length: > 0 } term && translatedRevision != Terms.Revision)
                (block.Text, translatedRevision) = (Terms.Get(term), Terms.Revision);
            return block;
        }
    }

    protected override void OnDestroyed() => block.ReleasePicture();

    public Vector2 PreferredSize(float width = float.PositiveInfinity) => Block.PreferredSize(width);

    public bool WouldOverflow(string other) => UiLayout.HasFixedSize(Owner) && !block.WouldFit(other, Rect.Size);

    /// <summary>
    /// Without a term there are no language codes to go through, so the lookup is not reached with
    /// null.
    /// </summary>
    public override IEnumerable<string> Check() => base.Check().Concat(
        from code in Term is not null ? Terms.LanguageCodes : []
        let translation = Runtime.Current.Terms.Lookup(code, Term!)
        where translation is not null && WouldOverflow(translation)
        select $"'{Term}' in {code} does not fit {Owner.Name}, {Rect.Width} x {Rect.Height}, even at size {MinSize}");

    protected internal override void Draw(Painter painter, Rect area, Color color)
    {
        // The text's own outline comes first, then the shade of a slab above if the style asks for
        // it, then the style's outline.
        var slab = Style.MatchSlab ? GetComponentInParent<UiSlab>() : null;
        Block.Draw(painter, area, Align, color, Outline ?? slab?.DeepShade ?? Style.Outline, Material);
        if (Caret is { } caret)
        {
            // Caret 3 after advances of 10, 12 and 8 stands 30 from the left and is painted from
            // 28 to 32; caret 0 stands at the left edge.
            var x = LinesArea.Left + Layout.Glyphs.Take(caret).Sum(glyph => glyph.Advance);
            painter.FillRect(new Rect(x - CaretWidth / 2, area.Center.Y - FittedSize / 2, CaretWidth, FittedSize), color);
        }
    }
}
