using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.UI.Settings;

/// <summary>Shows the game's version and the player's number in the player's language.</summary>
/// <remarks>The support string itself stays in English, for it goes to whoever reads the mail and the logs.</remarks>
public sealed class SettingsUserText : SceneComponent
{
    protected override void OnEnabled() => RequireComponent<UiText>().Text = Line(Backend.user_id);

    public static string Line(long userId) =>
        GameHandler.Get("SettingsVersion").Replace("[0]", App.Version)
        + (userId >= 1 ? " - " + GameHandler.Get("SettingsUser").Replace("[0]", $"{userId}") : "");
}
