using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.UI.Settings;

/// <summary>Shows the game's version and the player's number.</summary>
public sealed class SettingsUserText : SceneComponent
{
    protected override void OnEnabled() => RequireComponent<UiText>().Text = Backend.SettingsSupportString;
}
