using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Gets to a house in which nothing is going on, for those who are there for its HUD alone.</summary>
public static class QuietHouse
{
    // Longer than the main-menu sync, after which a greeting may open.
    private const double CalmSeconds = 3;

    /// <summary>Skips the onboarding, and closes whatever greets the player.</summary>
    public static void EnterQuietHouse(this Driver game)
    {
        Preferences.SetInt("META_ONBOARDING_STEP", -1);
        game.EnterHouse();
        game.Wait(CalmSeconds);
        PopupHandler.HideAll();
        game.UntilPressable("HUD/Settings");
    }
}
