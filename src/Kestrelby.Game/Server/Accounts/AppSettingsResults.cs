using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Accounts;

/// <summary>The newest versions of the app and whether the player must move to them.</summary>
public sealed record AppSettingsResults(
    string IosVersion, string AndroidVersion, bool ForceIos, bool ForceAndroid, string IosUrl, string AndroidUrl)
{
    public static AppSettingsResults Parse(JsonObject data) => new(
        data.Text("ios_version"),
        data.Text("android_version"),
        data.Flag("force_ios"),
        data.Flag("force_android"),
        data.Text("ios_url"),
        data.Text("android_url"));
}
