using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>A stand-in's screen: it lies over the whole game, pops in, and answers once as it goes.</summary>
public abstract class StandInDialog : SceneComponent
{
    private const float FadeSeconds = 0.15f;
    private const float PopSeconds = 0.3f;

    [Authored] public required UiGroup Group { get; init; }
    [Authored] public required SceneObject Panel { get; init; }

    protected bool IsClosing { get; private set; }

    protected override void OnCreated()
    {
        Tween.Alpha(Group, 1, FadeSeconds).From(0);
        Tween.Scale(Panel, 1, PopSeconds).From(0.85f).Eased(Ease.OutBack);
    }

    protected void Close(Action answer)
    {
        if (IsClosing)
            return;

        IsClosing = true;
        Run(FadeOut(answer));
    }

    // Not a tween's completion, which anyone could cancel.
    private IEnumerator<Wait> FadeOut(Action answer)
    {
        yield return Tween.Alpha(Group, 0, FadeSeconds);
        Log.Guard(answer);
        Owner.Destroy();
    }
}
