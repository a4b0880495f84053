/*
 * Unfolds one model definition into the pieces that are drawn as its sprites. Build binds the root
 * text and gives it to Add, which makes a context for each copy through Enter and passes it to
 * AddOne. AddOne goes back to Add for a used part or nested shapes, and otherwise appends solids
 * to the context's list. Pose, neglect and target list are handed down the recursion, while the
 * plans in the pieces list are shared and change as the walk goes on.
 */
using Kestrelby.Engine.Isometry.Models.Sketching;
using Kestrelby.Engine.Isometry.Models.Solids;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>Unfolds a model's groups, parts and repeats into placed solids, gathered into pieces.</summary>
internal sealed class ModelBuilder
{
    private const int DeepestNesting = 32;
    private const float AskewDegrees = 2.5f;

    private static readonly string[] CommonKeys =
    [
        "at", "places", "turn", "tilt", "scale", "mirror", "repeat", "step", "around", "neglect",
        "piece", "layer", "blocks", "shadow", "order", "bounds", "takes", "icon", "seed",
    ];

    /// <summary>
    /// Sends (x, y, z) to (y, x, z), so a corner at (2, 1, 0) lands on (1, 2, 0).
    /// </summary>
    private static readonly Matrix4x4 SwapXY = new(0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);

    private readonly List<PiecePlan> pieces = [new("Body", ModelLayer.Standing)];

    public static List<ModelPiece> Build(string name, ContentNode definition)
    {
        // The dice start from the written seed or else the name, so the same text throws alike at
        // each build; "a" gives 17 * 31 + 97 = 624.
        var seed =
            (definition.TryGet("seed", out var given) ? given.Text : name).Aggregate(17, (hash, letter) => hash * 31 + letter);
        var builder = new ModelBuilder();
        var body = builder.pieces[0];
        builder.Add(
            Bind(definition, null, new Random(seed)), new Context(Matrix4x4.Identity, Neglect.None, body, body.Solids, 0));
        // Empty plans go before the numbering, so indexes run from 0 without gaps even when the
        // body itself got no solids.
        List<ModelPiece> built =
            [.. builder.pieces.Where(plan => plan.Solids.Count > 0).Select((plan, index) => new ModelPiece(name, index, plan))];
        return built.Count > 0 ? built : throw definition.Error("the model has no shapes");
    }

    /// <summary>A part's text with the parameters that it <c>takes</c>, each as given or else by its default.</summary>
    private static ModelText Bind(ContentNode definition, ModelText? given, Random dice)
    {
        var parameters = new Dictionary<string, ModelText>();
        // The part holds this same dictionary while the loop fills it, so a default can use a
        // parameter that was bound before it.
        var part = new ModelText(definition, parameters, dice);
        foreach (var (name, fallback) in part["takes"]?.Node.Entries ?? new Dictionary<string, ContentNode>())
            parameters[name] = (given?[name] ?? part.Within(fallback)).Settled();
        // Comes after the loop because the parameters' names are also keys that the using shape
        // may write.
        given?.Allow([.. CommonKeys, "use", .. parameters.Keys]);
        return part;
    }

    private static Matrix4x4 Pose(ModelText shape, ModelText? place, int copy)
    {
        var tilt = Vector2.DegreesToRadians(shape["tilt"]?.Pair ?? default);
        var turn = float.DegreesToRadians((shape["turn"]?.Number ?? 0) + copy * (shape["around"]?.Number ?? 0));
        var at = (shape["at"]?.Vector ?? default) + (place?.Vector ?? default) + copy * (shape["step"]?.Vector ?? default);
        // The leftmost matrix acts first, so a copy is turned about its own origin and only then
        // moved. With around 90 and step (1, 0, 0), copy 2 is turned 180 degrees further and
        // stands 2 further along x.
        return Matrix4x4.CreateScale(shape["scale"]?.Vector ?? Vector3.One) * (shape.Says("mirror") ? SwapXY : Matrix4x4.Identity)
            * Matrix4x4.CreateRotationX(tilt.X) * Matrix4x4.CreateRotationY(tilt.Y) * Matrix4x4.CreateRotationZ(turn)
            * Matrix4x4.CreateTranslation(at);
    }

    private static T Word<T>(ModelText? written, T fallback) =>
        written is null ? fallback : ContentReader.Plain.Read<T>(written.Node.WithText(written.Text));

    private void Add(ModelText shape, Context outer)
    {
        // Nested shapes and used parts each go one deeper, so a part that reaches itself ends here
        // instead of overflowing the stack.
        if (outer.Depth > DeepestNesting)
            throw shape.Node.Error("the part uses itself");

        // The cast drops a fraction, so 2.9 makes two copies; zero or less makes none.
        var count = (int)(shape["repeat"]?.Number ?? 1);
        foreach (var place in shape["places"]?.Items.ToArray<ModelText?>() ?? [null])
        {
            for (var copy = 0; copy < count; copy++)
            {
                var one = shape["repeat"] is null ? shape : shape.With("i", copy);
                var context = Enter(one, Pose(one, place, copy), outer);
                if (one.Says("order", "written"))
                    AddInWrittenOrder(one, context);
                else
                    AddOne(one, context);
            }
        }
    }

    private Context Enter(ModelText shape, Matrix4x4 pose, Context outer)
    {
        var neglect = Word(shape["neglect"], outer.Neglect);
        // Leans a shape only where full neglect begins; otherwise each nested shape would lean
        // further than the one around it.
        if (neglect == Neglect.Full && outer.Neglect != Neglect.Full)
            pose = Matrix4x4.CreateRotationY(float.DegreesToRadians(AskewDegrees)) * Matrix4x4.CreateRotationZ(0.04f) * pose;
        pose *= outer.Pose;

        var (piece, solids) = (outer.Piece, outer.Solids);
        if (shape["piece"] is not null || shape["layer"] is not null)
        {
            // Enter runs for each copy, so a repeated shape with a piece key opens a piece per
            // copy. What is not written comes from the enclosing piece, except its box.
            pieces.Add(piece = new PiecePlan(shape["piece"]?.Text ?? piece.Name, Word(shape["layer"], piece.Layer))
            {
                Blocks = piece.Blocks,
                CastsShadow = piece.CastsShadow,
            });
            solids = piece.Solids;
        }

        (piece.Blocks, piece.CastsShadow) = (Word(shape["blocks"], piece.Blocks), Word(shape["shadow"], piece.CastsShadow));
        if (shape["bounds"] is { } bounds)
            piece.Box = IsoBox.Around(bounds.Items.Select(corner => Vector3.Transform(corner.Vector, pose)));
        return new Context(pose, neglect, piece, solids, outer.Depth + 1);
    }

    private void AddInWrittenOrder(ModelText shape, Context context)
    {
        var members = new List<Solid>();
        // The members reach PaintOrder as one item with one box, so it cannot sort other solids in
        // between them. Shapes that open their own piece bypass this list, which may therefore
        // stay empty.
        AddOne(shape, context with { Solids = members });
        if (members.Count > 0)
            context.Solids.Add(new SolidBunch(shape, members));
    }

    private void AddOne(ModelText shape, Context context)
    {
        if (shape["use"] is { } part)
        {
            var (file, entry) = ModelFile.Locate(part.Node.WithText(part.Text));
            // The definition's own pose and repeats apply inside the pose of the shape that uses
            // it.
            Add(Bind(file.Definition(entry), shape, shape.Dice), context);
        }
        else if (shape.Node.TryGet("shapes", out _))
        {
            shape.Allow([.. CommonKeys, "shapes"]);
            foreach (var inner in shape["shapes"]?.Items ?? [])
                Add(inner, context);
        }
        else
            context.Solids.AddRange(SolidKinds.Read(shape, context.Pose, new Finish(context.Neglect), CommonKeys));
    }

    private readonly record struct Context(Matrix4x4 Pose, Neglect Neglect, PiecePlan Piece, List<Solid> Solids, int Depth);
}
