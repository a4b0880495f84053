/*
 * Wires the settings buttons to the stored switches and to the Facebook link. OnCreated paints
 * each button from the stored state, and the sound, music and reminder handlers flip that state
 * and then repaint from it, so the popup keeps no copy that could drift. The Facebook handler
 * leaves its repaint to a callback, and the remaining handlers only open other popups through
 * PopupHandler.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.UI.Buttons;
using Kestrelby.Game.UI.Popups;
using PresetColor = Kestrelby.Game.UI.Buttons.ButtonTemplate.PresetColor;

namespace Kestrelby.Game.UI.Settings;

/// <summary>The settings. Each of its four buttons is optional, since a <see cref="SettingsToggle"/> can do its job.</summary>
public sealed class SettingsPopup : Popup
{
    [Authored] public BaseButton? fbConnectBtn { get; init; }
    [Authored] public BaseButton? notificationsBtn { get; init; }
    [Authored] public BaseButton? musicBtn { get; init; }
    [Authored] public BaseButton? audioBtn { get; init; }
    [Authored] public Sprite? musicOn { get; init; }
    [Authored] public Sprite? musicOff { get; init; }
    [Authored] public Sprite? audioOn { get; init; }
    [Authored] public Sprite? audioOff { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        AudioBtnToggle();
        MusicBtnToggle();
        FbConnectBtnToggle();
        NotificationsBtnToggle();
    }

    public void OnAudioBtnClicked()
    {
        Switches.Sound = !Switches.Sound;
        AudioBtnToggle();
    }

    public void OnMusicBtnClicked()
    {
        Switches.Music = !Switches.Music;
        MusicBtnToggle();
    }

    public void OnNotificationsClicked()
    {
        Switches.Reminders = !Switches.Reminders;
        NotificationsBtnToggle();
    }

    /// <summary>
    /// The repaint goes in as a callback instead of following the call, so the button changes when
    /// Toggle reports back, not necessarily on the click.
    /// </summary>
    public void OnFbConnectClicked() => AccountLink.Facebook.Toggle(FbConnectBtnToggle);

    public void OnLanguagesClicked() => PopupHandler.ShowLanguagesPopup();

    public void OnUserInfoClicked() => PopupHandler.ShowUserInfoPopup();

    public void OnRemoveAccountClicked() => PopupHandler.ShowRemoveAccountPopup();

    /// <summary>
    /// A missing or destroyed button is skipped, so callers need not check. The term names what a
    /// click will do, not the present state.
    /// </summary>
    private static void Dress(BaseButton? button, PresetColor color, string term)
    {
        if (!button.Exists())
            return;

        // The button may not have been created yet, and would then paint over this.
        button.ButtonTemplate.IfExists()?.faceColor = color;
        // Setting faceColor alone serves a button that is created later; this call repaints one
        // that already exists.
        button.ButtonTemplate.IfExists()?.SetColor(color);
        button.TextComponent.IfExists()?.Term = term;
    }

    /// <summary>
    /// When the button is missing, the right-hand side is not evaluated either, so the stored
    /// switch is not even read.
    /// </summary>
    private void AudioBtnToggle() => audioBtn.IfExists()?.Icon = Switches.Sound ? audioOn : audioOff;

    private void MusicBtnToggle() => musicBtn.IfExists()?.Icon = Switches.Music ? musicOn : musicOff;

    private void FbConnectBtnToggle()
    {
        // A linked account gives "Disconnect" in PresetColor3, an unlinked one "Connect" in
        // PresetColor2.
        if (AccountLink.Facebook.IsLinked)
            Dress(fbConnectBtn, PresetColor.PresetColor3, "Disconnect");
        else
            Dress(fbConnectBtn, PresetColor.PresetColor2, "Connect");
    }

    private void NotificationsBtnToggle()
    {
        // Reminders that are on give "Disable", because the next click turns them off.
        if (Switches.Reminders)
            Dress(notificationsBtn, PresetColor.PresetColor3, "Disable");
        else
            Dress(notificationsBtn, PresetColor.PresetColor1, "Enable");
    }
}
