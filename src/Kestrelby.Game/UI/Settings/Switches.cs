/*
 * Turns audio volumes and the chest push setting into plain on and off values, with no state of
 * its own.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Services.Reminders;

namespace Kestrelby.Game.UI.Settings;

/// <summary>The stored state behind each switch of the settings.</summary>
public static class Switches
{
    private const int Full = 0;
    private const int Silent = -80;

    public static bool Sound
    {
        // Any volume above -80 counts as on: -20 reads as true, but switching off and on again
        // leaves 0, not -20.
        get => AudioHandler.Instance.EffectsVolume > Silent;
        set => AudioHandler.Instance.EffectsVolume = value ? Full : Silent;
    }

    public static bool Music
    {
        get => AudioHandler.Instance.MusicVolume > Silent;
        set => AudioHandler.Instance.MusicVolume = value ? Full : Silent;
    }

    public static bool Reminders
    {
        get => PushManager.GetPushSetting(PushTypes.Chests);
        set
        {
            PushManager.SetPushSetting(PushTypes.Chests, value);
            // Saved at once, so the choice does not wait for a later save.
            Preferences.Save();
        }
    }
}
