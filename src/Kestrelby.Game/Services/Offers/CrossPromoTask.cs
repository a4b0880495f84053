/*
 * Fills the tile with an app's icon and name, and passes clicks on to that app. SetApp must come
 * first, as it supplies the app that ClickedApp uses.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server;

namespace Kestrelby.Game.Services.Offers;

/// <summary>The to-do list's tile of the recommended app.</summary>
public sealed class CrossPromoTask : SceneComponent
{
    private OrvoCrosspromoApp? app;

    [Authored] public required UiImage AppIcon { get; init; }
    [Authored] public required UiText NameText { get; init; }

    public void SetApp(OrvoCrosspromoApp app)
    {
        this.app = app;
        // The icon is set whenever its download answers; the name does not wait for it.
        Run(WwwManager.Instance.GetSpriteFromURL(app.AppIconUrl, sprite => AppIcon.Sprite = sprite));
        ShowName(app.Name);
    }

    /// <summary>
    /// The name is escaped so that markup characters in it show as text and cannot disturb the tags
    /// around the suffix.
    /// </summary>
    public void ShowName(string name) => NameText.Text =
        $"{RichText.Escape(name)}\n<size=50%><color=#6A6A6A>{GameHandler.Get("CROSSPROMO_SUFFIX")}</color></size>";

    public void ClickedApp() => app?.Click();
}
