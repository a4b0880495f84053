/*
 * Opens the settings and each dialog behind them, closing one before tapping the next. The data
 * questions are refused, while the profile is linked in full.
 */
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The settings and everything that they lead to.</summary>
public sealed class SettingsTour : Tour
{
    private const double Opening = 1.2;

    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Game.Tap("HUD/Settings");
        Game.Tap("Music");
        Snap("switches", Opening);

        Game.Tap("DeleteAccount");
        Snap("delete-account", Opening);
        Game.Tap("RemoveAccountPopup/Close");

        Game.Tap("YourData");
        Snap("your-data", Opening);
        Game.Tap("GetCopy");
        Snap("notice", Opening);
        Game.Tap("Ok");

        // The notice ended the first visit, so the dialog is opened again for its other button.
        Game.Tap("YourData");
        Game.Tap("RemoveData");
        Snap("question", Opening);
        Game.Tap("No");

        Game.Tap(Terms.Get("Connect"));
        Game.Tap("ProfileDialog/Frame/Name");
        Game.Type("Ada");
        Game.Tap("SignIn");
        // The label changes to Disconnect once the profile is linked.
        Game.UntilPressable(Terms.Get("Disconnect"));
        Snap("linked", Opening);

        Game.Tap("Language");
        Snap("language", Opening);
    }
}
