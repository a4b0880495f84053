namespace Kestrelby.Engine.Graphics;

/// <summary>Anything a camera draws: by sorting layer, then order, then from far to near, then in the order enabled.</summary>
/// <remarks>Drawing must change nothing that the game can see. Overrides of the life cycle call the base.</remarks>
public abstract class Renderer : SceneComponent
{
    private Material? sharedMaterial;
    private bool ownsMaterial;

    [Authored] public int SortingLayer { get; set; }
    [Authored] public int SortingOrder { get; set; }
    [Authored] public Masking Masking { get; set; }

    /// <summary>The material as given, which others may be using too.</summary>
    [Authored]
    public Material? Material
    {
        get => sharedMaterial;
        set => (sharedMaterial, ownsMaterial) = (value, false);
    }

    /// <summary>A copy of the material for this renderer alone, made on first use.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!ownsMaterial)
                (sharedMaterial, ownsMaterial) = (sharedMaterial?.Copy() ?? new Material(), true);
            return sharedMaterial!;
        }
    }

    /// <summary>The area drawn, in the object's own space; a renderer without one is never culled.</summary>
    public virtual Rect? LocalArea => null;

    /// <summary>The upright rectangle round <see cref="LocalArea"/> in the world.</summary>
    public Rect Bounds => (LocalArea ?? default).Transformed(Owner.LocalToWorld);

    /// <summary>An overlay is drawn once, after all cameras, in a world that is the screen itself.</summary>
    protected internal virtual bool IsOverlay => false;

    /// <summary>The space that the painter is placed in before <see cref="Draw"/>.</summary>
    protected internal virtual Matrix4x4 Placement => Owner.LocalToWorld;

    internal long Serial { get; set; }

    /// <summary>The sorting group it was last found in.</summary>
    internal GroupLookup Group;

    protected override void OnEnabled() => Runtime.Current.Drawing.Add(this);

    protected override void OnDisabled() => Runtime.Current.Drawing.Remove(this);

    protected internal virtual bool IsSeenBy(Camera camera) => camera.Sees(Owner.Layer);

    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// Marks in the painter's cover what <see cref="Draw"/> would paint over wholly, placed as it would be, and adds to
    /// <paramref name="promised"/> each raster that this was worked out from, which the draw then uses.
    /// </summary>
    internal virtual void MarkCover(Painter painter, List<Pictures.Raster> promised)
    {
    }
}
