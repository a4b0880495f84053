/*
 * Turns the energy fields of a reply into a record.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Wallet;

/// <summary>A reading of the player's energy. The refill time is local.</summary>
public sealed record UserMetaGameEnergy(long Energy, long MaxEnergy, long EnergyRefilledIn, DateTime EnergyRefilledAt)
{
    /// <summary>
    /// Without "energy_refilled_in" the time is the default DateTime. Otherwise 90 seconds read at
    /// 12:00 UTC with an offset of +2 hours give 14:01:30.
    /// </summary>
    public static UserMetaGameEnergy Parse(JsonObject data) => new(
        data.Long("energy"),
        data.Long("max_energy"),
        data.Long("energy_refilled_in"),
        data.Has("energy_refilled_in") ? data.SecondsFromNow("energy_refilled_in") + Clock.UtcOffset : default);
}
