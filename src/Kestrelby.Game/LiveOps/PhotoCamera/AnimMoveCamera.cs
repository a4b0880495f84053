using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.PhotoCamera;

/// <summary>Slides the player's camera to the left edge of the view for a while, each time it is enabled.</summary>
public sealed class AnimMoveCamera : SceneComponent
{
    private const float SlideSeconds = 0.8f;
    private const float StaySeconds = 7;

    public SceneObject? cameraPos { get; private set; }

    protected override void OnEnabled() => Run(Slide());

    private IEnumerator<Wait> Slide()
    {
        var moved = cameraPos = ProgressHandler.Instance.position;
        var home = moved.Position.X;
        Tween.MoveX(moved, -CameraHandler.Instance.GameCamera.ViewSizeAt(0).X / 2, SlideSeconds).Eased(Ease.InCubic);
        yield return Yielders.Get(StaySeconds);
        Tween.MoveX(moved, home, SlideSeconds).Eased(Ease.InCubic);
    }
}
