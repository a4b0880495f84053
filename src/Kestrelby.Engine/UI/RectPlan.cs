/*
 * Turns an authored rectangle into the anchors, pivot, size and position of a UiRect. Place.Read
 * accepts a name, a point or a span and keeps each as one span, so the rest handles a single form.
 * ApplyTo settles the two axes separately through Axis: margins count where the anchor's ends
 * differ, and the size counts where they meet.
 */
namespace Kestrelby.Engine.UI;

/// <summary>The <c>rect</c> of an authored object.</summary>
[Authored]
internal sealed class RectPlan
{
    /// <summary>
    /// Left, bottom, right and top as shares of the parent, with y going up. Names match by exact
    /// case.
    /// </summary>
    private static readonly Dictionary<string, Vector4> Places = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["stretch"] = new(0, 0, 1, 1),
        ["stretch-x"] = new(0, 0.5f, 1, 0.5f),
        ["stretch-y"] = new(0.5f, 0, 0.5f, 1),
        ["stretch-top"] = new(0, 1, 1, 1),
        ["stretch-bottom"] = new(0, 0, 1, 0),
        ["stretch-left"] = new(0, 0, 0, 1),
        ["stretch-right"] = new(1, 0, 1, 1),
    };

    public Place Anchor { get; set; } = new(Places["center"]);

    /// <summary>
    /// Only the span's lower left corner is used, so "stretch" as a pivot acts as "bottom-left".
    /// </summary>
    public Place Pivot { get; set; } = new(Places["center"]);

    public float X { get; set; }

    public float Y { get; set; }

    public Vector2 Size { get; set; } = new(100);

    public float? Width { get; set; }

    public float? Height { get; set; }

    /// <summary>Left, top, right and bottom margins, on the axes that stretch.</summary>
    public Vector4 Inset { get; set; }

    public void ApplyTo(UiRect rect)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.Min, Anchor.Max, Pivot.Min);
        var (width, x) = Axis(Anchor.Min.X != Anchor.Max.X, Width ?? Size.X, Inset.X, Inset.Z, rect.Pivot.X);
        // Inset runs left, top, right, bottom, so the low end here is W and the high end is Y.
        var (height, y) = Axis(Anchor.Min.Y != Anchor.Max.Y, Height ?? Size.Y, Inset.W, Inset.Y, rect.Pivot.Y);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(X + x, Y + y);
    }

    /// <summary>
    /// Margins of 10 and 30 with a pivot of 0.5 give a size delta of -40 and a shift of -10: in a
    /// parent 200 wide the rectangle runs from 10 to 170, with its pivot at 90 instead of 100.
    /// </summary>
    private static (float SizeDelta, float Shift) Axis(bool stretches, float size, float low, float high, float pivot) =>
        stretches ? (-low - high, low - (low + high) * pivot) : (size, 0);

    /// <summary>A named place in the parent, a point <c>[x, y]</c> or a span <c>[left, bottom, right, top]</c>.</summary>
    internal readonly record struct Place(Vector4 Span) : IAuthoredValue<Place>
    {
        public Vector2 Min => new(Span.X, Span.Y);

        public Vector2 Max => new(Span.Z, Span.W);

        public static Place Read(ContentNode node, ContentReader reader)
        {
            if (node.IsScalar)
            {
                return Places.TryGetValue(node.Text, out var span)
                    ? new Place(span)
                    : throw node.Error($"'{node.Text}' is not one of {string.Join(", ", Places.Keys)}");
            }

            if (node.Items.Count != 2)
                return new Place(reader.Read<Vector4>(node));

            var point = reader.Read<Vector2>(node);
            return new Place(new Vector4(point, point.X, point.Y));
        }
    }
}
