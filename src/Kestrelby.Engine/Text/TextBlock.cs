/*
 * Turns a text and its style into a painted sprite through a chain of caches: parsed letters,
 * natural and wrapped sizes, the layout fitted to a box, and the picture. A change to the text,
 * the style or an own value clears all but the picture, and the next reader rebuilds what it
 * needs. Draw fits and places the lines, then repaints when the art differs from what was last
 * painted. The block holds that sprite, so its owner must call ReleasePicture when done.
 */
namespace Kestrelby.Engine.Text;

/// <summary>A text with its style, measured, fitted and painted again only when something changed.</summary>
internal sealed class TextBlock
{
    private List<Letter>? letters;
    private Vector2? naturalSize;
    private (float Width, Vector2 Size)? wrapped;
    private (Vector2 Box, TextLayout Layout)? fitted;
    private (TextArt Art, Sprite Sprite)? painted;

    public string Text { get; set => Change(ref field, value); } = "";
    public TextStyle Style { get; set => Change(ref field, value); } = TextStyle.Plain;

    // What one text sets apart from its style.
    public float? OwnSize { private get; set => Change(ref field, value); }
    public float? OwnMinSize { private get; set => Change(ref field, value); }
    public bool? OwnWrap { private get; set => Change(ref field, value); }

    public float Size => OwnSize ?? Style.Size;
    public float MinSize => OwnMinSize ?? Style.MinSize;
    public bool Wrap => OwnWrap ?? Style.Wrap;
    public int Visible { get; set; } = int.MaxValue;
    public int CharacterCount => Letters.Count;

    /// <summary>
    /// Parsed with Size, so a new size discards the letters too; the smaller sizes tried while
    /// fitting share them.
    /// </summary>
    private List<Letter> Letters => letters ??= RichText.Parse(Text, Size);

    public Vector2 PreferredSize(float width)
    {
        var natural = naturalSize ??= Extent(LayOut(Size, float.PositiveInfinity));
        if (!Wrap || natural.X <= width)
            return natural;
        if (wrapped?.Width != width)
            wrapped = (width, Extent(LayOut(Size, width)));
        return wrapped.Value.Size;

        static Vector2 Extent(TextLayout layout) => layout.Size + new Vector2(2 * layout.SideRoom, 0);
    }

    public TextLayout FitInto(Vector2 box)
    {
        if (fitted?.Box != box)
            fitted = (box, Fit(box));
        return fitted.Value.Layout;
    }

    /// <summary>
    /// A throwaway block takes the resolved size, minimum and wrap, so trying another text leaves
    /// this block's caches alone.
    /// </summary>
    public bool WouldFit(string other, Vector2 box) =>
        new TextBlock { Text = other, Style = Style, OwnSize = Size, OwnMinSize = MinSize, OwnWrap = Wrap }
            .FitInto(box).Fits(box);

    /// <summary>Where in the box the lines lie.</summary>
    public Rect AreaIn(Rect box, Alignment align)
    {
        var layout = FitInto(box.Size);
        var (size, room) = (layout.Size, new Vector2(2 * layout.SideRoom, 0));
        // Spare room is shared out by alignment, then the left margin is added. With no margin, a
        // 400 by 100 layout centred in 1000 by 300 starts 300 from the left and 100 below the top.
        var before = (box.Size - room - size) * align.Shares() + room / 2;
        return new Rect(box.Left + before.X, box.Top - before.Y - size.Y, size.X, size.Y);
    }

    /// <summary>Alpha fades the finished picture, so fading costs nothing and the outline never shows through.</summary>
    public void Draw(Painter painter, Rect box, Alignment align, Color color, Color outline, Material? material)
    {
        var (layout, area) = (FitInto(box.Size), AreaIn(box, align));
        if (area.IsEmpty || Visible <= 0 || !painter.CanSee(area.Grown(layout.FontSize)))
            return;

        // Visible is capped at the count, so raising it past the last character does not make the
        // art differ.
        var art = new TextArt(layout, Style, color.WithAlpha(1), outline, align.Shares().X, Math.Min(Visible, CharacterCount));
        if (painted?.Art != art)
            Repaint(art);
        painter.Draw(painted!.Value.Sprite, area.Grown(art.Margin), Color.White.WithAlpha(color.A), material);
    }

    public void ReleasePicture()
    {
        painted?.Sprite.Release();
        painted = null;
    }

    private void Repaint(TextArt art)
    {
        ReleasePicture();
        // A line of text has a clear margin and is drawn whole, so it keeps its shape and joins the sprites' runs.
        painted = (art, Sprite.Painted(art.Size, art.Paint, keepShape: true));
    }

    /// <summary>
    /// Without AutoSize both bounds equal Size and a single layout is made. When no size fits, the
    /// smallest comes back, still too large, so callers must ask Fits.
    /// </summary>
    private TextLayout Fit(Vector2 box) =>
        TextLayout.Fit(size => LayOut(size, box.X), Style.AutoSize ? MinSize : Size, Size, box);

    private TextLayout LayOut(float size, float width) =>
        new(Letters, Style.Weight, size, Style.LineSpacing, Wrap ? width : float.PositiveInfinity, Style.Margin);

    private void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        (letters, naturalSize, wrapped, fitted) = (null, null, null, null);
    }
}
