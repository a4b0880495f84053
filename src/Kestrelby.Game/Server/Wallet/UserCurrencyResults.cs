/*
 * Reads the coin and booster counts out of a reply by their JSON keys; UserMetaGameCurrency.Parse
 * goes through it for the counts both records share.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Wallet;

/// <summary>The coins and boosters that the server holds.</summary>
public sealed record UserCurrencyResults(
    long Coins, long RevealBoosters, long SunBoosters, long BirdBoosters, long FlowerBoosters)
{
    public static UserCurrencyResults Parse(JsonObject data) => new(
        data.Long("coins"),
        data.Long("reveal_boosters"),
        data.Long("sun_boosters"),
        data.Long("bird_boosters"),
        data.Long("flower_boosters"));
}
