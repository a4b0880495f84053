using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Accounts;

/// <summary>The progress that a social account already has, offered in place of this device's.</summary>
public sealed record ServerSessionResults(long Coins, long Score, DateTime LastChange)
{
    public static ServerSessionResults Parse(JsonObject data) => new(
        data.Long("coins"), data.Long("score"),
        DateTime.SpecifyKind(data.UnixTime("last_change_date"), DateTimeKind.Unspecified));
}
