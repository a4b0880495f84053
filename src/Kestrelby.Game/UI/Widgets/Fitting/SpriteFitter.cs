using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Scales its sprite by what a camera sees; without a camera to go by, it switches itself off.</summary>
public abstract class SpriteFitter : SceneComponent
{
    [Authored] public Camera? cam { get; set; }
    [Authored] public bool useDefaultCameras { get; init; }

    protected override void OnCreated() => Enabled &= cam.Exists() || useDefaultCameras;

    public void Resize()
    {
        if (GetComponent<SpriteRenderer>()?.Sprite is not { } sprite)
            return;

        if (useDefaultCameras && !cam.Exists())
            cam = CameraHandler.Instance.GameCamera;
        if (cam.Exists())
            Owner.LocalScale = ScaleFor(new Vector2(cam.Aspect, 1) * 2 * cam.OrthographicSize, sprite.Area.Size);
    }

    protected abstract Vector3 ScaleFor(Vector2 viewSize, Vector2 spriteSize);
}
