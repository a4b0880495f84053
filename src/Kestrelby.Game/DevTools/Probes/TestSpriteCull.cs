/*
 * Compares the sprite's distance from the camera with the height of the view's corner on each
 * frame, and logs both. When the sprite passes that limit its picture is released and the
 * reference cleared. The loaded flag keeps the release from being repeated on the frames that
 * follow.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.DevTools.Probes;

/// <summary>Frees a sprite's picture, for good, once the sprite is far from its camera.</summary>
public sealed class TestSpriteCull : SceneComponent
{
    private const float CameraDistance = 10;

    private readonly Vector2 lastKnownSize = Vector2.Zero;
    private bool loaded = true;

    [Authored] public required SpriteRenderer spriteRenderer { get; init; }
    [Authored] public required Camera camera { get; init; }

    protected override void OnFrame()
    {
        // A sprite exactly ten units from the camera counts as 0, and one fifteen units away as 5.
        var distance = Vector3.Distance(spriteRenderer.Owner.Position, camera.Owner.Position) - CameraDistance;
        var corner = CornerSeenFromOrigin();
        Log.Info($"{corner} {distance} {lastKnownSize}");
        if (loaded && distance > corner.Y + lastKnownSize.Y)
        {
            loaded = false;
            // The release needs the reference, so it comes before the clearing.
            spriteRenderer.Sprite?.Release();
            spriteRenderer.Sprite = null;
        }
        else if (!loaded && distance < corner.Y + lastKnownSize.Y / 2)
            loaded = true;
    }

    /// <summary>
    /// Moves the camera to ten units behind its parent's origin for the measurement, so that the
    /// corner does not depend on where the camera stands. The old place must be put back before
    /// returning, or the camera would jump.
    /// </summary>
    private Vector3 CornerSeenFromOrigin()
    {
        var place = camera.Owner.LocalPosition;
        camera.Owner.LocalPosition = -Vector3.UnitZ * CameraDistance;
        var corner = camera.ScreenToWorld(Screen.Size, CameraDistance);
        camera.Owner.LocalPosition = place;
        return corner;
    }
}
