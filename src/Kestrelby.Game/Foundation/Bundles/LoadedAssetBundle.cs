using Kestrelby.Engine.Bundles;

namespace Kestrelby.Game.Foundation.Bundles;

/// <summary>A bundle in memory and the number of requests that hold it there.</summary>
public sealed class LoadedAssetBundle(Bundle bundle)
{
    public Bundle m_AssetBundle { get; } = bundle;

    public int m_ReferencedCount { get; internal set; } = 1;
}
