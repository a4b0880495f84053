/*
 * Maps the key that names a shape to the further keys it accepts and the function that builds it.
 * Read finds the kind, passes the permitted keys to Allow and then calls the maker, which returns
 * the placed solids. Several keys share a maker where one class tells them apart by reading the
 * same text again. A new kind needs an entry in Kinds.
 */
using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>The shapes that a model can be made of, each known by the key that gives its size.</summary>
internal static class SolidKinds
{
    /// <summary>
    /// Both key arrays must stay above Kinds: static initialisers run in textual order, and Kinds
    /// would otherwise store null.
    /// </summary>
    private static readonly string[] BoxKeys = ["round", "top", "left", "right", "sides"];
    private static readonly string[] LatheKeys = ["axis", "hollow", "square", "top", "smooth", "shine"];

    private static readonly Dictionary<string, (string[] Keys, Maker Make)> Kinds = new()
    {
        ["box"] = (BoxKeys, (written, pose, finish) => [new BoxSolid(written, pose, finish, "box")]),
        ["cushion"] = (BoxKeys, (written, pose, finish) => [new BoxSolid(written, pose, finish, "cushion")]),
        ["cylinder"] = (LatheKeys, Lathe),
        ["cone"] = (LatheKeys, Lathe),
        ["lathe"] = (LatheKeys, Lathe),
        ["ball"] = (["shine"], Ball),
        ["blob"] = (["count"], BallSolid.Cluster),
        ["prism"] = (["axis", "length", "smooth", "end", "sides"], (written, pose, finish) => [new PrismSolid(written, pose, finish)]),
        ["rod"] = (["width", "smooth"], (written, pose, finish) => [new RodSolid(written, pose, finish)]),
        ["face"] = (["draw"], Sheet),
        ["floor"] = (["draw", "hole"], Sheet),
        ["north"] = (["draw", "hole"], Sheet),
        ["west"] = (["draw", "hole"], Sheet),
        ["flat"] = ([], Flat),
        ["glow"] = ([], Flat),
        ["shade"] = ([], Flat),
    };

    /// <summary>
    /// Gives a sequence, so that one written shape may become several solids.
    /// </summary>
    private delegate IEnumerable<Solid> Maker(ModelText written, Matrix4x4 pose, Finish finish);

    public static IEnumerable<Solid> Read(ModelText shape, Matrix4x4 pose, Finish finish, string[] commonKeys)
    {
        // The shape's own entries are searched in their order, not the table's, so the first one
        // that names a kind decides.
        var name = shape.Node.Entries.Keys.FirstOrDefault(Kinds.ContainsKey)
            ?? throw shape.Node.Error($"a shape needs one of shapes, use, {string.Join(", ", Kinds.Keys)}");
        // A key that a solid's class starts to read has to be added to its kind's list too, or
        // Allow isn't told of it.
        shape.Allow([name, "color", .. Kinds[name].Keys, .. commonKeys]);
        return Kinds[name].Make(shape, pose, finish);
    }

    /// <summary>
    /// The three sizes become a scale applied before the pose, so a size of 0 leaves a matrix
    /// without an inverse, for which Normal throws.
    /// </summary>
    private static Solid[] Ball(ModelText written, Matrix4x4 pose, Finish finish) =>
        [new BallSolid(written, Matrix4x4.CreateScale(written.Need("ball").Vector) * pose, finish)];

    /// <summary>
    /// LatheSolid itself checks which of cylinder, cone and lathe was written.
    /// </summary>
    private static Solid[] Lathe(ModelText written, Matrix4x4 pose, Finish finish) => [new LatheSolid(written, pose, finish)];

    private static Solid[] Sheet(ModelText written, Matrix4x4 pose, Finish finish) => [new SheetSolid(written, pose, finish)];

    private static Solid[] Flat(ModelText written, Matrix4x4 pose, Finish finish) => [new FlatSolid(written, pose, finish)];
}
