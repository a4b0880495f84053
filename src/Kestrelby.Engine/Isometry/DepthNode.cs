namespace Kestrelby.Engine.Isometry;

/// <summary>What the <see cref="DepthSorter"/> remembers of one isometric object.</summary>
internal sealed class DepthNode(IsoObject subject)
{
    public IsoObject Subject { get; } = subject;

    /// <summary>The nodes in view that must be drawn before this one.</summary>
    public List<DepthNode> Behind { get; } = [];

    /// <summary>Its box when last filed; none while it takes no part.</summary>
    public IsoBox? Box { get; set; }

    public long Serial { get; set; }
    public float? Depth { get; set; }
    public bool IsChanged { get; set; }
    public bool IsInView { get; set; }
    public bool IsRanked { get; set; }

    public static int FarToNear(DepthNode a, DepthNode b) =>
        Vector3.Sum(a.Box!.Value.Foot - b.Box!.Value.Foot) is var nearer and not 0 ? MathF.Sign(nearer)
            : a.Serial.CompareTo(b.Serial);
}
