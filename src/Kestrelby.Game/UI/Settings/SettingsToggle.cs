/*
 * Drives a pair of on and off icons from one stored setting, chosen by settingsButton.
 * ToggleHandlePos writes the opposite of IsOn to Switches, or asks the account link to toggle, and
 * then ShowState reads the stored value back into the icons.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.UI.Account;

namespace Kestrelby.Game.UI.Settings;

/// <summary>One switch of the settings, which always shows what is stored.</summary>
public sealed class SettingsToggle : SceneComponent
{
    public enum SettingsButton { Sound, Music, Push, Facebook, Apple }

    [Authored] public SceneObject? iconOn { get; init; }
    [Authored] public SceneObject? iconOff { get; init; }
    [Authored] public SettingsButton settingsButton { get; init; }

    /// <summary>
    /// Anything but Apple falls back to Facebook; IsOn and ToggleHandlePos use this only for the
    /// two account buttons.
    /// </summary>
    private AccountLink Link => settingsButton == SettingsButton.Apple ? AccountLink.Apple : AccountLink.Facebook;

    private bool IsOn => settingsButton switch
    {
        SettingsButton.Sound => Switches.Sound,
        SettingsButton.Music => Switches.Music,
        SettingsButton.Push => Switches.Reminders,
        _ => Link.IsLinked,
    };

    /// <summary>
    /// Read again at each enabling, which picks up changes made elsewhere while the object was
    /// disabled.
    /// </summary>
    protected override void OnEnabled() => ShowState();

    public void ToggleHandlePos()
    {
        switch (settingsButton)
        {
            case SettingsButton.Sound:
                Switches.Sound = !IsOn;
                break;
            case SettingsButton.Music:
                Switches.Music = !IsOn;
                break;
            case SettingsButton.Push:
                Switches.Reminders = !IsOn;
                break;
            default:
                // ShowState is also the callback, because the link may change only after the call
                // below has drawn the old state.
                Link.Toggle(ShowState);
                break;
        }

        ShowState();
    }

    /// <summary>
    /// Changes the icons only; the stored setting stays as it was, and the next ShowState overrides
    /// this.
    /// </summary>
    public void SetIconOn() => ShowIcon(on: true);

    public void SetIconOff() => ShowIcon(on: false);

    private void ShowState() => ShowIcon(IsOn);

    private void ShowIcon(bool on)
    {
        iconOn.IfExists()?.SetActive(on);
        iconOff.IfExists()?.SetActive(!on);
    }
}
