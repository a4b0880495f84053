/*
 * Shows a title and a text over a shade of its own, with either one OK button or a yes and no
 * pair. PopupHandler.ShowCommonPopup fills in the texts, the buttons and the callbacks. A click
 * only invokes its callback, so the callback has to hide the popup, as those made by Dialogs do.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Popups;

/// <summary>The one generic dialog: a title, a text, and OK or yes and no. Its callbacks close it.</summary>
public sealed class CommonPopup : Popup
{
    [Authored] public required UiGroup fadeCG { get; init; }
    [Authored] public required SceneObject okButton { get; init; }
    [Authored] public required SceneObject yesButton { get; init; }
    [Authored] public required SceneObject noButton { get; init; }
    [Authored] public required UiText headerTitle { get; init; }
    [Authored] public required UiText description { get; init; }

    public Action? okCallback { get; set; }
    public Action? yesCallback { get; set; }
    public Action? noCallback { get; set; }

    public override void Show()
    {
        base.Show();
        Tween.Alpha(fadeCG, 0.78f, 0.3f).Delay(0.3f);
    }

    public override void Hide(Action? onComplete = null)
    {
        base.Hide(onComplete);
        // The fade-in waits 0.3 seconds, so a quick hide could otherwise be followed by the shade
        // coming back.
        Tween.Cancel(fadeCG);
        Tween.Alpha(fadeCG, 0, 0.1f);
    }

    public void SetButtons(bool enableOk)
    {
        okButton.SetActive(enableOk);
        yesButton.SetActive(!enableOk);
        noButton.SetActive(!enableOk);
    }

    public void SetTexts(string titleLine, string body, string? yesText, string? noText)
    {
        headerTitle.Text = titleLine;
        description.Text = body;
        // The button may be inactive at this point, so the search has to include inactive objects.
        // A null text leaves the label empty.
        yesButton.GetComponentInChildren<UiText>(includeInactive: true)?.Text = yesText ?? "";
        noButton.GetComponentInChildren<UiText>(includeInactive: true)?.Text = noText ?? "";
    }

    public void OkClicked() => okCallback?.Invoke();

    public void YesClicked() => yesCallback?.Invoke();

    public void NoClicked() => noCallback?.Invoke();
}
