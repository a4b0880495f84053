using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Rewards;

/// <summary>The packages that the player has reached, in the server's order.</summary>
public sealed class PackagesResults
{
    public List<PackageResult> Packages { get; } = [];

    public void AddPackage(PackageResult package) => Packages.Add(package);

    public static PackagesResults Parse(JsonArray data)
    {
        var results = new PackagesResults();
        data.Each(PackageResult.Parse).ForEach(results.AddPackage);
        return results;
    }
}
