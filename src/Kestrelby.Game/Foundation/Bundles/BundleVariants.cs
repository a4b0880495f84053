using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Foundation.Bundles;

/// <summary>Picks the variant of a bundle that suits this device best.</summary>
public static class BundleVariants
{
    private const int Inactive = int.MaxValue - 1;

    /// <summary>Of equally good variants the first offered wins; a bundle without variants keeps the name asked for.</summary>
    public static string Choose(string requested, IEnumerable<string> offered, string[] active)
    {
        string? best = offered.Where(name => BundleName.Base(name) == BundleName.Base(requested)).MinBy(Rank);
        if (best is not null && Rank(best) == Inactive)
            Log.Warning("Ambigious asset bundle variant chosen because there was no matching active variant: " + best);
        return best ?? requested;

        int Rank(string name) => Array.IndexOf(active, BundleName.Variant(name)) is >= 0 and var index ? index : Inactive;
    }
}
