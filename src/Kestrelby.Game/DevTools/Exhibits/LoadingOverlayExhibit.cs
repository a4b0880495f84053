using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Overlays;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Brings the loading overlay down, fills its bar and lifts it again.</summary>
public sealed class LoadingOverlayExhibit : SceneComponent
{
    private const float FillSeconds = 1.5f;

    protected override void OnFirstFrame() => Run(Play());

    private IEnumerator<Wait> Play()
    {
        LoadingHandler.Show();
        yield return Wait.Until(() => LoadingHandler.instance.Exists());

        // From here the overlay runs it, so that it lifts even if this object goes.
        var overlay = LoadingHandler.instance!;
        overlay.PlayFirstAndSecondAnimation(() =>
            Tween.Value(overlay, 0, 1, FillSeconds, share => overlay.SetProgress(share, done: false))
                .OnComplete(() => overlay.PlayThirdAnimation(overlay.Hide)));
    }
}
