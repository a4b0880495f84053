namespace Kestrelby.Engine.UI.Slabs;

/// <summary>The make of a slab, as named in <c>styles/slabs.yaml</c>; every part but the face is left out at zero.</summary>
[Authored]
public sealed record SlabStyle : IAuthoredValue<SlabStyle>
{
    /// <summary>The share of its lip that a pressed face sinks.</summary>
    internal const float PressDepth = 0.7f;

    private const string Sheet = "slabs";

    public static SlabStyle Plain { get; } = new();

    public Color Color { get; init; } = Color.White;

    /// <summary>At most half the shorter side is used, so a large one makes a pill or a disc.</summary>
    public float Radius { get; init; }

    /// <summary>With it, the measures hold for this height and scale with the real one.</summary>
    public float? ForHeight { get; init; }

    /// <summary>The thickness that shows below the face, outside the rectangle.</summary>
    public float Lip { get; init; }

    public Color? LipColor { get; init; }

    /// <summary>The opacity of the blurred shadow.</summary>
    public float Shadow { get; init; }

    /// <summary>How much lighter the face is at its top.</summary>
    public float Sheen { get; init; }

    public float Edge { get; init; }
    public Color? EdgeColor { get; init; }

    /// <summary>The opacity of the gloss strip.</summary>
    public float Gloss { get; init; }

    /// <summary>The opacity of the shade under the upper rim of something sunken.</summary>
    public float Hollow { get; init; }

    /// <summary>A second face let into the first, which remains as a frame this wide.</summary>
    public float Frame { get; init; }

    public Color? Inner { get; init; }
    public Color? InnerBottom { get; init; }

    /// <summary>How far a ribbon's tails stick out at each side.</summary>
    public float Tails { get; init; }

    public static SlabStyle Named(string name) => Assets.Style<SlabStyle>(Sheet, name);

    public static SlabStyle Read(ContentNode node, ContentReader reader) => reader.Style<SlabStyle>(Sheet, node);

    internal float RadiusFor(Vector2 face) => MathF.Min(Radius, MathF.Min(face.X, face.Y) / 2);

    internal float ScaleFor(float height) => height / ForHeight ?? 1;
}
