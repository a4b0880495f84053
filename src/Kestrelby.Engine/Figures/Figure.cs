/*
 * Flattens the written form of a figure into a list of solids, each with its joint and whether it
 * is mirrored. Load and Read both go through the constructor, where Add fills in parameters and
 * walks the entries: used figures are added by recursion, and solids go to Hang.
 */
namespace Kestrelby.Engine.Figures;

/// <summary>Rounded solids hung on named joints: a file in <c>figures/</c>, or written in place.</summary>
public sealed class Figure : IAsset<Figure>, IAuthoredValue<Figure>
{
    private const string UseKey = "use";
    private const string FigureKey = "figure";
    private const string OwnJoint = "solids";
    private const string BothSides = "*";

    private readonly List<(string? Joint, FigureSolid Solid, bool Mirrored)> parts = [];

    private Figure(ContentNode written, ContentReader reader)
    {
        Written = written;
        Add(written, null, reader);
    }

    public static AssetKind Kind { get; } = new("figures", ".yaml");

    /// <summary>Solids without a joint sit on the renderer's own object.</summary>
    internal IReadOnlyList<(string? Joint, FigureSolid Solid, bool Mirrored)> Parts => parts;

    /// <summary>
    /// Kept with its parameters not yet filled in, so that each figure using this one can give its
    /// own arguments.
    /// </summary>
    private ContentNode Written { get; }

    public static Figure Load(AssetFile file) => new(file.Parse(), ContentReader.Plain);

    public static Figure Read(ContentNode node, ContentReader reader) => new(node, reader);

    private static ContentNode NameIn(ContentNode use) =>
        use.TryGet(FigureKey, out var name) ? name : throw use.Error($"which '{FigureKey}' is to be used?");

    private void Add(ContentNode written, ContentNode? given, ContentReader reader)
    {
        foreach (var (key, value) in TemplateParameters.Fill(written, given).Entries)
        {
            foreach (var item in value.OneOrMany)
            {
                // Whatever stands beside the figure's name is passed as arguments, and Fill
                // refuses those the figure does not take.
                if (key == UseKey)
                    Add(reader.Asset<Figure>(NameIn(item)).Written, item.Without(FigureKey), reader);
                else
                    Hang(key, reader.Read<FigureSolid>(item));
            }
        }
    }

    /// <summary>
    /// Hand* gives HandR as written and HandL mirrored. A solid with Pair set on a joint without
    /// the star is hung twice on that same joint, the second time mirrored.
    /// </summary>
    private void Hang(string joint, FigureSolid solid)
    {
        var paired = joint.EndsWith(BothSides, StringComparison.Ordinal);
        parts.Add((joint == OwnJoint ? null : joint.Replace(BothSides, "R"), solid, false));
        if (paired || solid.Pair)
            parts.Add((joint == OwnJoint ? null : joint.Replace(BothSides, "L"), solid, true));
    }
}
