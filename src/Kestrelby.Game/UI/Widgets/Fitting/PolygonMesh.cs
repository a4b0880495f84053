/*
 * Builds a filled mesh from a collider's points and hands it to a shape renderer, once on the
 * first frame and again whenever Init is called.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Shapes;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Fills the outline of a polygon collider.</summary>
public sealed class PolygonMesh : SceneComponent
{
    [Authored] public PolygonCollider? polygonCollider2D { get; set; }
    [Authored] public ShapeRenderer? meshRenderer { get; set; }
    [Authored] public bool isWorldSpaceUV { get; init; }

    protected override void OnFirstFrame() => Init();

    public void Init()
    {
        // An authored collider or renderer wins over one on the same object.
        polygonCollider2D = polygonCollider2D.IfExists() ?? RequireComponent<PolygonCollider>();
        meshRenderer = meshRenderer.IfExists() ?? GetComponent<ShapeRenderer>();
        if (!meshRenderer.Exists())
        {
            Log.Error($"{this} has null meshRenderer");
            return;
        }

        var points = polygonCollider2D.Points;
        // The points are divided by this to give texture coordinates: on a collider 4 wide, x = 2
        // becomes 0.5, while in world space it stays 2.
        var textureSize = isWorldSpaceUV ? Vector2.One : polygonCollider2D.Bounds.Size;
        meshRenderer.Enabled = true;
        var texturePoints = Array.ConvertAll(points, point => point / textureSize);
        meshRenderer.Mesh = new(points, new Triangulator(points).Triangulate(), texturePoints);
    }
}
