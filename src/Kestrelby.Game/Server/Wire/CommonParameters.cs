/*
 * Adds the player's and the app's items to a request's parameters in place, which DravikWWW.DoPost
 * does before the request is signed and queued. A "uid" or "utc" given by the caller is kept; the
 * other keys must not be there yet, since adding a key twice throws.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Server.Wire;

/// <summary>What every request tells the game server about the player and the app.</summary>
internal static class CommonParameters
{
    public static void AddTo(Parameters parameters)
    {
        if (MetaGameManager.AssetBundleVersion > 0)
            parameters.Add("abv", MetaGameManager.AssetBundleVersion);
        if (!parameters.ContainsKey("uid"))
            AddUid(parameters);
        // Whole hours only: an offset of 5:30 is sent as 5.
        if (!parameters.ContainsKey("utc"))
            parameters.Add("utc", Clock.UtcOffset.Hours);
        parameters.Add("qvar", App.Version);
        parameters.Add("qapp", App.Identifier);
        parameters.Add("qplatform", Device.Platform);
        // A configured value that is no number or is too large only leaves "level_group" out; the
        // request still goes ahead.
        try
        {
            parameters.Add("level_group", FirebaseManager.GetRemoteConfigIntValue("level_group"));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Error("Could not get the level_group for DravikWWW");
        }
    }

    private static void AddUid(Parameters parameters)
    {
        // The stored uid is read into the static property once, and later requests take it from
        // there.
        if (DravikWWW.UID is null && Preferences.HasKey(DravikWWW.UidKey))
            DravikWWW.UID = Preferences.GetString(DravikWWW.UidKey);

        if (DravikWWW.UID is { } uid)
            parameters.Add("uid", uid);
        else
            Log.Warning("Missing PlayerPref with name uid.");
    }
}
