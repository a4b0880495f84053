using Kestrelby.Engine.Bundles;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Foundation.Bundles.SceneLoading;

/// <summary>The game server's word on where a scene's bundle is.</summary>
public sealed record SceneBundle(string Name, string Server, IReadOnlyList<string> Hosts)
{
    /// <summary>Null for a failed lookup, for a scene without a bundle, and for a reply that cannot be used.</summary>
    public static SceneBundle? Parse(string? replyText)
    {
        try
        {
            if (replyText is null || new Reply(replyText) is not { Succeeded: true, Code: 0, Data: var data })
                return null;
            if (data.TextOrNull("asset_bundle_server") is not { } server || !BundleName.IsSafe(data.Text("asset_bundle_name")))
                return null;
            var hosts = data.ListOrNull("asset_bundle_servers")?.Texts();
            return new SceneBundle(data.Text("asset_bundle_name"), server, hosts is { Count: > 0 } ? hosts : [server]);
        }
        catch (ReplyException)
        {
            return null;
        }
    }
}
