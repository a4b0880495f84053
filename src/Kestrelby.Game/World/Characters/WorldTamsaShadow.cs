/*
 * Copies the host's position plus a fixed offset onto this object's own IsoObject after each
 * frame's updates; the IsoObject is looked up once, on the first frame, and skipped once it no
 * longer exists.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Characters;

/// <summary>Keeps a shadow on the ground beneath the host.</summary>
public sealed class WorldTamsaShadow : SceneComponent
{
    private IsoObject io = null!;

    [Authored] public required WorldTamsa tamsa { get; init; }
    [Authored] public Vector3 offset { get; init; } = new(-0.036767f, -0.2642288f, 0);

    protected override void OnFirstFrame() => io = Owner.RequireComponent<IsoObject>();

    protected override void OnAfterFrame()
    {
        if (io.Exists())
            io.Position = tamsa.isoObject.Position + offset;
    }
}
