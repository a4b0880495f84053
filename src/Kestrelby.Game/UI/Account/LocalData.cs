namespace Kestrelby.Game.UI.Account;

/// <summary>What the game remembers on this computer.</summary>
public static class LocalData
{
    public static void Wipe()
    {
        Preferences.DeleteAll();
        Preferences.Save();
    }
}
