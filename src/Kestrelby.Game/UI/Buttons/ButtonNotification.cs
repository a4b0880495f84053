/*
 * Shows a badge and makes its glow image darken and swell in two endless tweens. ShowNotification
 * starts them, and StopNotifcation cancels them and puts the image back to white and normal size;
 * it also runs before each start and on destruction.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>Pulses a badge on a button.</summary>
public sealed class ButtonNotification : SceneComponent
{
    private const float PulseSeconds = 1;

    private Tween? shade;
    private Tween? swell;

    [Authored] public required UiImage glowImage { get; set; }
    [Authored] public required SceneObject notification { get; set; }

    protected override void OnDestroyed() => StopNotifcation();

    public void ShowNotification()
    {
        // Ends an earlier pair of tweens, so that repeated calls don't leave several fighting over
        // the image.
        StopNotifcation();
        notification.SetActive(true);
        shade = Tween.Value(this, 1, 0.75f, PulseSeconds, v => glowImage.Color = new Color(v, v, v)).PingPong();
        // Starts one pulse late, just as the shade first reaches 0.75.
        swell = Tween.Scale(glowImage, 1.1f, PulseSeconds).Delay(PulseSeconds).PingPong();
    }

    public void StopNotifcation()
    {
        notification.IfExists()?.SetActive(false);
        shade?.Cancel();
        swell?.Cancel();
        // On destruction the image may be gone before this component.
        if (!glowImage.Exists())
            return;

        glowImage.Color = Color.White;
        glowImage.Owner.LocalScale = Vector3.One;
    }
}
