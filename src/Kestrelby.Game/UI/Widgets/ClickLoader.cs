/*
 * Shows the progress of a long press as a filling ring near the pointer. Show and Remove are
 * static and act on the loader enabled last; Show starts Fill as a task, which places the ring
 * once and then updates it each frame until the time is up or Remove stops it.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Widgets;

/// <summary>The ring that fills above the finger during a long press.</summary>
public sealed class ClickLoader : SceneComponent
{
    private const float LeadSeconds = 0.2f;

    private FrameTask? animationRoutine;

    [Authored] public required UiGroup cg { get; init; }
    [Authored] public required UiImage fg { get; init; }
    [Authored] public AudioSource? loadingSound { get; init; }

    public static ClickLoader? instance { get; private set; }

    protected override void OnEnabled() => instance = this;

    protected override void OnDisabled() => cg.Alpha = 0;

    public static void Show(float time)
    {
        // The reference is kept after the loader is disabled, so being active has to be checked as
        // well.
        if (instance.IfExists() is not { IsActiveAndEnabled: true } loader)
            return;

        loader.animationRoutine?.Stop();
        loader.animationRoutine = loader.Run(loader.Fill(time));
        loader.loadingSound.IfExists()?.PlayDelayed(LeadSeconds);
    }

    public static void Remove()
    {
        if (!instance.Exists())
            return;

        instance.animationRoutine?.Stop();
        instance.cg.Alpha = 0;
        instance.loadingSound.IfExists()?.Stop();
    }

    private IEnumerator<Wait> Fill(float time)
    {
        var canvas = GetComponentInParent<Canvas>()!.RequireComponent<UiRect>();
        Owner.Position = canvas.ScreenToWorld(Pointer.Position) + Vector3.UnitY;
        for (var elapsed = 0f; elapsed < time;)
        {
            // Capping at the full time makes the last step fill the ring exactly, and the yield
            // shows it for a frame before it is hidden. A time of zero skips the loop, and with it
            // the division.
            elapsed = MathF.Min(elapsed + Time.Delta, time);
            fg.FillAmount = elapsed / time;
            // For a press of 0.7 seconds the alpha is 0.25 at 0.25 seconds and reaches 1 at 0.5,
            // ahead of the full ring. A press no longer than the lead would make the divisor zero
            // or negative, so it shows at full alpha.
            cg.Alpha = time > LeadSeconds ? MathF.Pow(elapsed / (time - LeadSeconds), 2) : 1;
            yield return Wait.NextFrame;
        }

        cg.Alpha = 0;
    }
}
