/*
 * Builds a recommended app from four JSON texts; a click clears the app cached in Orvo, then opens
 * the Google Play address.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Services.Analytics;

namespace Kestrelby.Game.Services.Offers;

/// <summary>Another app of ours that the to-do list recommends.</summary>
public sealed record OrvoCrosspromoApp(string Name, string AppIconUrl, string GooglePlayUrl, string AppstoreUrl)
{
    public static OrvoCrosspromoApp Parse(JsonObject data) =>
        new(data.Text("name"), data.Text("app_icon_url"), data.Text("google_play_url"), data.Text("appstore_url"));

    public void Click()
    {
        Orvo.cachedCpApp = null;
        Links.Open(GooglePlayUrl);
    }
}
