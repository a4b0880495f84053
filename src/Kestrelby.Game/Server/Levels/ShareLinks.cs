using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Pictures;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Server.Levels;

/// <summary>Addresses on the game's site that carry all they show in their query.</summary>
internal static class ShareLinks
{
    public static string For(string path, Parameters facts) =>
        ServerSettings.Current.SiteUrl + path + WWWCache.strToBase64(CompactJson.Write(facts));
}
