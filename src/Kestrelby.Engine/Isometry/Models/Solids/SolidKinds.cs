using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>The shapes that a model can be made of, each known by the key that gives its size.</summary>
internal static class SolidKinds
{
    private static readonly string[] BoxKeys = ["round", "top", "left", "right", "sides"];
    private static readonly string[] LatheKeys = ["axis", "hollow", "square", "top", "smooth", "shine"];

    private static readonly Dictionary<string, (string[] Keys, Maker Make)> Kinds = new()
    {
        ["box"] = (BoxKeys, (spec, pose, finish) => [new BoxSolid(spec, pose, finish, "box")]),
        ["cushion"] = (BoxKeys, (spec, pose, finish) => [new BoxSolid(spec, pose, finish, "cushion")]),
        ["cylinder"] = (LatheKeys, Lathe),
            ["cone"] = (LatheKeys, Lathe),
            ["lathe"] = (LatheKeys, Lathe),
            ["ball"] = (["shine"], Ball),
        ["blob"] = (["count"], BallSolid.Cluster),
            ["prism"] = (["axis", "length", "smooth", "end", "sides"], (spec, pose, finish) => [new PrismSolid(spec, pose, finish)]),
            ["rod"] = (["width", "smooth"], (spec, pose, finish) => [new RodSolid(spec, pose, finish)]),
            ["face"] = (["draw"], Sheet),
            ["floor"] = (["draw", "hole"], Sheet),
            ["north"] = (["draw", "hole"], Sheet),
            ["west"] = (["draw", "hole"], Sheet),
            ["flat"] = ([], Flat),
            ["glow"] = ([], Flat),
            ["shade"] = ([], Flat),
        };

    private delegate IEnumerable<Solid> Maker(Spec spec, Matrix4x4 pose, Finish finish);

    public static IEnumerable<Solid> Read(Spec shape, Matrix4x4 pose, Finish finish, string[] commonKeys)
    {
        var name = shape.Node.Entries.Keys.FirstOrDefault(Kinds.ContainsKey)
            ?? throw shape.Node.Error($"a shape needs one of shapes, use, {string.Join(", ", Kinds.Keys)}");
        shape.Allow([name, "color", .. Kinds[name].Keys, .. commonKeys]);
        return Kinds[name].Make(shape, pose, finish);
    }

    private static Solid[] Ball(Spec spec, Matrix4x4 pose, Finish finish) =>
        [new BallSolid(spec, Matrix4x4.CreateScale(spec.Need("ball").Vector) * pose, finish)];

    private static Solid[] Lathe(Spec spec, Matrix4x4 pose, Finish finish) => [new LatheSolid(spec, pose, finish)];

    private static Solid[] Sheet(Spec spec, Matrix4x4 pose, Finish finish) => [new SheetSolid(spec, pose, finish)];

    private static Solid[] Flat(Spec spec, Matrix4x4 pose, Finish finish) => [new FlatSolid(spec, pose, finish)];
}
