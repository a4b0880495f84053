/*
 * Opens and closes the prize wheel's scene over the puzzle. Show loads the scene on top; the first
 * frame fades in the shade, grows the wheel and stops the other canvases from receiving the
 * pointer. Hide plays this backwards and destroys the owner, and OnDestroyed gives the pointer
 * back to the canvases that had it.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>The prize wheel, which exists while it is open and has the screen to itself meanwhile.</summary>
public sealed class WheelHandler : SceneComponent
{
    private const float ShadeAlpha = 0.7f;
    private const float FadeSeconds = 0.3f;
    private const float OpenSeconds = 0.75f;

    private List<Canvas> graphicRaycasters = [];

    [Authored] public required JobSpinnerController Controller { get; init; }
    [Authored] public required SceneObject Container { get; init; }
    [Authored] public required UiImage bgSprite { get; init; }

    public static WheelHandler? instance { get; private set; }

    /// <summary>If the wheel cannot be had, the puzzle goes on without it.</summary>
    public static void Show(Action? then = null) => Stage.Load("WheelScene", LoadMode.Additive).Then(scene =>
    {
        if (scene is null)
            AdRewards.ResumePuzzle();
        else
            then?.Invoke();
    });

    protected override void OnCreated()
    {
        // An instance that DiscardIfSecond reports as a second one must not replace the first.
        if (!this.DiscardIfSecond(instance))
            instance = this;
    }

    protected override void OnFirstFrame()
    {
        AudioHandler.Instance.PlayCenterMenuOpenSound();
        Tween.Alpha(bgSprite, ShadeAlpha, FadeSeconds).Eased(Ease.InOutSine).OnComplete(() => RaycastHandler.CAN_CLICK = true);
        // Keeps just the canvases that receive the pointer now, so closing does not wake one that
        // was deaf before.
        graphicRaycasters = Stage.FindComponents<Canvas>().FindAll(canvas => canvas.ReceivesPointer);
        graphicRaycasters.ForEach(canvas => canvas.ReceivesPointer = false);
        // UnitZ is a scale of 0 in width and height, so the wheel grows from a point.
        Tween.Scale(Controller, Vector3.One, OpenSeconds).From(Vector3.UnitZ).Eased(Ease.InOutSine);
        Tween.Turn(Container, Vector3.UnitZ, 360, OpenSeconds).Eased(Ease.InOutSine);
    }

    // Here, so that input also comes back when the puzzle's scene goes first.
    protected override void OnDestroyed() => graphicRaycasters.ForEach(canvas => canvas.IfExists()?.ReceivesPointer = true);

    public void Hide()
    {
        AudioHandler.Instance.PlayCenterMenuCloseSound();
        RaycastHandler.CAN_CLICK = true;
        // Cleared at once, though the object lives on for the 0.3 seconds of the closing tween, so
        // a wheel created meanwhile finds no earlier one here.
        instance = null;
        Tween.Alpha(bgSprite, 0, FadeSeconds);
        Tween.Scale(Controller, Vector3.UnitZ, FadeSeconds).Eased(Ease.InBack).OnComplete(Owner.Destroy);
    }
}
