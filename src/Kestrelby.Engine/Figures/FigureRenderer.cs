namespace Kestrelby.Engine.Figures;

/// <summary>Draws a figure on the joints below it, in one depth order with the clothes and props of renderers below it.</summary>
public sealed class FigureRenderer : Renderer, IColored, ICheckable
{
    private readonly List<HungSolid> posed = [];
    private Figure? hungFigure;
    private HungSolid[] hung = [];

    [Authored] public Figure? Figure { get; set; }

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>How far from its object anything is drawn.</summary>
    [Authored] public float Reach { get; init; } = 1.1f;

    public override Rect? LocalArea => Rect.Around(Vector2.Zero, new Vector2(2 * Reach));

    private FigureMesh Mesh => field ??= new FigureMesh();

    private FigureRenderer? Wearer => Owner.Parent?.GetComponentInParent<FigureRenderer>();

    private SceneObject Skeleton => Wearer?.Skeleton ?? Owner;

    public IEnumerable<string> Check() =>
        from part in Figure?.Parts ?? []
        from name in part.Solid.Marks.Select(mark => mark.Follows).Append(part.Joint).OfType<string>()
        where Skeleton.FindDescendant(name) is null
        select $"{this} has no joint '{name}'";

    protected internal override bool IsSeenBy(Camera camera) => base.IsSeenBy(camera) && Wearer is null;

    protected internal override void Draw(Painter painter)
    {
        // Painted over, it has nothing to keep warm; only a census still wants to know what it covers.
        if (painter.IsConcealed && painter.Census is null)
            return;
        if (!painter.Place(Matrix4x4.CreateTranslation(0, 0, Owner.Position.Z)))
            return;

        posed.Clear();
        Gather(Owner, Color.White);
        var pixel = 1 / painter.PixelScale;
        if (!painter.CanSee(Extent(pixel)))
            return;

        posed.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        Mesh.Begin(pixel);
        foreach (var solid in posed)
            solid.AddTo(Mesh);
        Mesh.Draw(painter);
    }

    /// <summary>Round all the posed solids and their fringes: a figure wholly outside the view is neither built nor drawn,
    /// though its reach may be in sight.</summary>
    private Rect Extent(float pixel)
    {
        if (posed.Count == 0)
            return default;
        var extent = posed[0].Extent();
        foreach (var solid in posed)
            extent = extent.Union(solid.Extent());
        return extent.Grown(2 * pixel);
    }

    private void Gather(SceneObject holder, Color tint)
    {
        if (holder.GetComponent<FigureRenderer>() is { Enabled: true } renderer)
        {
            tint *= Material.Tinted(renderer.Color, renderer.Material);
            foreach (var solid in renderer.Solids())
            {
                solid.Pose(tint);
                posed.Add(solid);
            }
        }

        for (var index = 0; index < holder.Children.Count; index++)
        {
            if (holder.Children[index].ActiveSelf)
                Gather(holder.Children[index], tint);
        }
    }

    private HungSolid[] Solids()
    {
        var figure = Material?.Figure ?? Figure;
        if (figure != hungFigure)
            (hungFigure, hung) = (figure, [.. (figure?.Parts ?? []).Select(Hang)]);
        return hung;
    }

    private HungSolid Hang((string? Joint, FigureSolid Solid, bool Mirrored) part) =>
        new(part.Solid, part.Mirrored, Find(part.Joint) ?? Owner, [.. part.Solid.Marks.Select(mark => Find(mark.Follows))]);

    private SceneObject? Find(string? name) => name is null ? null : Skeleton.FindDescendant(name);
}
