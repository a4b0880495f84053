/*
 * Builds a catalogue from a JSON array whose elements are read as coin packs, so its list of
 * bundles stays empty.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Services.Shop;

/// <summary>The shop's catalogue: coin packs and bundles.</summary>
public sealed record ShopResults(List<ShopItemResult> Items, List<ShopItemPackageResult> PackageItems)
{
    public static ShopResults ParseJson(JsonArray packs) => new(packs.Each(ShopItemResult.ParseJson), []);
}
