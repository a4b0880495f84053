/*
 * Disables the animator on the first frame; Press enables it together with the canvas and then
 * destroys the button component, not the whole object.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>Holds an animator still until its button is pressed, and retires the button a second later.</summary>
public sealed class play_anim_on_ui_button : SceneComponent
{
    private const float RetireSeconds = 1;

    /// <summary>
    /// The button on this same object, or null if it has none.
    /// </summary>
    private UiButton? Text;

    [Authored] public required Animator ani { get; init; }
    [Authored] public required Canvas yourcanvas { get; init; }

    protected override void OnFirstFrame()
    {
        Text = GetComponent<UiButton>();
        ani.Enabled = false;
        yourcanvas.Enabled = true;
    }

    public void Press()
    {
        Text.IfExists()?.Enabled = true;
        ani.Enabled = yourcanvas.Enabled = true;
        // Checked again when the time is up, since an earlier press may have destroyed the button
        // by then.
        CallAfter(RetireSeconds, () => Text.IfExists()?.Destroy());
    }
}
