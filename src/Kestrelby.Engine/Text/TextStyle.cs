namespace Kestrelby.Engine.Text;

/// <summary>How a text looks, as named in <c>styles/text.yaml</c>.</summary>
[Authored]
public sealed record TextStyle : IAuthoredValue<TextStyle>
{
    private const string Sheet = "text";

    public static TextStyle Plain { get; } = new();

    public FontWeight Weight { get; init; } = FontWeight.Bold;

    /// <summary>The size while there is room; a text that does not fit shrinks, down to <see cref="MinSize"/>.</summary>
    public float Size { get; init; } = 40;

    public float MinSize { get; init; } = 30;
    public bool AutoSize { get; init; } = true;
    public bool Wrap { get; init; } = true;
    public Alignment Align { get; init; } = Alignment.Center;
    public float LineSpacing { get; init; } = 1.25f;
    public Color Color { get; init; } = Color.FromBytes(0x4A, 0x2C, 0x20);
    public Color Outline { get; init; } = Color.Clear;

    /// <summary>Whether the outline takes a deep shade of the slab that the text lies on, when there is one.</summary>
    public bool MatchSlab { get; init; }

    /// <summary>As a share of the size.</summary>
    public float OutlineWidth { get; init; } = 0.1f;

    /// <summary>
    /// The air kept clear at either side of the letters inside their box, as a share of the size, so that a label never
    /// runs into the rounded ends of its button.
    /// </summary>
    public float Margin { get; init; }

    /// <summary>How much further the outline reaches below the letters, as a share of the size.</summary>
    public float Drop { get; init; } = 0.07f;

    public static TextStyle Named(string name) => Assets.Style<TextStyle>(Sheet, name);

    public static TextStyle Read(ContentNode node, ContentReader reader) => reader.Style<TextStyle>(Sheet, node);
}
