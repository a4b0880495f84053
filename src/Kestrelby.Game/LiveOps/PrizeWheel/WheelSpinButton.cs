/*
 * Turns a press and release on the button into one left spin. Pressed shrinks it, Released spins
 * the wheel and shuts the button for good, and OnFrame restores its size once the pointer is up.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>Spins the prize wheel, once. It hears the click gate, since all UI is deaf while the wheel is open.</summary>
public sealed class WheelSpinButton : SceneComponent
{
    private bool clicked;

    [Authored] public required JobSpinnerController controller { get; init; }

    public bool canClick { get; private set; } = true;

    protected override void OnFrame()
    {
        // Watches the pointer itself, so the button also grows back when the release happens
        // elsewhere.
        if (!clicked || Pointer.IsHeld)
            return;

        clicked = false;
        Tween.Cancel(this);
        Tween.Scale(this, 1, 0.05f);
    }

    public void Pressed()
    {
        if (!canClick)
            return;

        clicked = true;
        Tween.Scale(this, 0.9f, 0.1f);
        AudioHandler.Instance.PlayButtonPressSound();
    }

    public void Released()
    {
        if (!canClick)
            return;

        // Nothing sets this back to true, which is what limits the button to one spin.
        canClick = false;
        AudioHandler.Instance.PlayButtonReleaseSound();
        controller.Spin(spinRight: false);
    }
}
