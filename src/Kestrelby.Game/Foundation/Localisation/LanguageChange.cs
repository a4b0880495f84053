/*
 * Stores the wanted language, clears the progress of the current picture level, switches the terms
 * and tells the server, whose answer sets off the restart. The order matters, as changeLanguage
 * takes the language from the handler and not from an argument.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.LiveOps.Gallery;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Foundation.Localisation;

/// <summary>The one-button language switch of the picture levels, which restarts whatever the server answers.</summary>
public sealed class LanguageChange : SceneComponent
{
    [Authored] public required string language { get; init; }
    [Authored] public int localeID { get; init; } = 1;

    public void preChangeLanguage()
    {
        var levels = GameHandler.Instance;
        levels.changeToLanguage = language;
        // Leaves the progress and the server alone when the language is already in use.
        if (language == Terms.Language)
            return;

        PopupHandler.Instance.ShowLoadingPopup();
        // Clears only the level that LevelId names; the progress of other levels stays.
        levels.ClearProgress();
        RoomPopup.Instance.IfExists()?.Reset();
        levels.changeLanguage();
        Backend.SetLocale(localeID, _ =>
        {
            RaycastHandler.CAN_CLICK = true;
            MetaGameManager.ShouldAutoStartPreTask = false;
            FirebaseManager.SetUserProperty("locale_id", $"{localeID}");
            GameManager.Restart();
        });
    }
}
