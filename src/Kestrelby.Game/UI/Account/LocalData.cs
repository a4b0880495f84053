using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.UI.Account;

/// <summary>What the game remembers on this computer.</summary>
public static class LocalData
{
    /// <summary>The caller leaves the scene next.</summary>
    public static void Wipe()
    {
        // The host notes her place when she is switched off, which must not happen after the wipe.
        Stage.FindComponent<WorldTamsa>()?.Enabled = false;
        if (DravikWWW.UID is { } uid)
            DravikWWW.DropQueuedFor(uid);
        Preferences.DeleteAll();
        Preferences.Save();
    }
}
