using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>Solids that are already in order, and are sorted among the others as one.</summary>
internal sealed class SolidBunch(ModelText written, List<Solid> members) : Solid(written, Matrix4x4.Identity, default)
{
    public override IEnumerable<Vector3> Points => members.SelectMany(member => (Vector3[])[member.Box.Min, member.Box.Max]);

    public override IEnumerable<Solid> Parts => members.SelectMany(member => member.Parts);

    public override void Draw(Sketch sketch) => members.ForEach(member => member.Draw(sketch));
}
