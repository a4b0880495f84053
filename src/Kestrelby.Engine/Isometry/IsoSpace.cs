namespace Kestrelby.Engine.Isometry;

/// <summary>The 2:1 projection: x runs down to the right, y down to the left and z up, from the world's origin.</summary>
public static class IsoSpace
{
    /// <summary>World units to one isometric unit of height; a floor tile is twice this wide.</summary>
    public const float Unit = 0.3f;

    public static readonly Vector3 TowardsViewer = Vector3.Normalize(Vector3.One);

    public static Vector2 ToWorld(Vector3 iso) => new Vector2(iso.X - iso.Y, iso.Z - (iso.X + iso.Y) / 2) * Unit;

    /// <summary>The point at that height which shows at a point of the world.</summary>
    public static Vector3 ToIso(Vector2 world, float height = 0)
    {
        var (across, along) = (world.X / Unit / 2, height - world.Y / Unit);
        return new Vector3(along + across, along - across, height);
    }
}
