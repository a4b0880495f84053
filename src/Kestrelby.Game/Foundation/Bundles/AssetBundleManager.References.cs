using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Foundation.Bundles;

// Every request holds one reference to its bundle and to each dependency, and every release gives one back.
public sealed partial class AssetBundleManager
{
    private static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    private static readonly Dictionary<string, string[]> m_Dependencies = [];

    // These outlast a failed download, so that a late release by one caller cannot take another's reference.
    private static readonly Dictionary<string, int> referencesBeforeArrival = [];

    /// <summary>The bundle once it and all its dependencies are present, or as soon as one of the latter has failed.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error)
    {
        if (m_DownloadingErrors.TryGetValue(assetBundleName, out error))
        {
            Log.Error(error);
            return null;
        }

        if (!m_LoadedAssetBundles.TryGetValue(assetBundleName, out var bundle))
            return null;
        var complete = true;
        foreach (var dependency in DependenciesOf(assetBundleName))
        {
            if (m_DownloadingErrors.TryGetValue(dependency, out error))
            {
                Log.Error(error);
                return bundle;
            }

            complete &= m_LoadedAssetBundles.ContainsKey(dependency);
        }

        return complete ? bundle : null;
    }

    /// <summary>Gives back what one request took, under the name it asked for. Assets already taken stay usable.</summary>
    public static void UnloadAssetBundle(string assetBundleName)
    {
        var name = m_AssetBundleManifest is null ? assetBundleName : RemapVariantName(assetBundleName);
        if (!IsReferenced(name))
            return;
        string[] dependencies = DependenciesOf(name);
        Release(name);
        foreach (var dependency in dependencies)
            Release(dependency);
    }

    internal static bool IsReferenced(string name) =>
        m_LoadedAssetBundles.ContainsKey(name) || referencesBeforeArrival.ContainsKey(name);

    internal static void LoadAssetBundle(string name, bool isManifest)
    {
        if (isManifest)
        {
            Retain(name, isManifest);
        }
        else if (m_AssetBundleManifest is null)
        {
            Log.Error(NotInitialised);
        }
        else
        {
            if (!m_Dependencies.ContainsKey(name))
                m_Dependencies[name] = ListDependencies(name);
            Retain(name, isManifest);
            foreach (var dependency in m_Dependencies[name])
                Retain(dependency, isManifest);
        }
    }

    private static string[] ListDependencies(string name) =>
        [.. (m_AssetBundleManifest?.AllDependenciesOf(name) ?? []).Select(RemapVariantName)];

    private static string[] DependenciesOf(string name) => m_Dependencies.GetValueOrDefault(name) ?? [];

    private static void Retain(string name, bool isManifest)
    {
        if (m_LoadedAssetBundles.TryGetValue(name, out var bundle))
        {
            bundle.m_ReferencedCount++;
            return;
        }

        referencesBeforeArrival[name] = referencesBeforeArrival.GetValueOrDefault(name) + 1;
        Fetch(name, isManifest);
    }

    private static void Keep(string name, Bundle bundle)
    {
        if (!referencesBeforeArrival.Remove(name, out var count))
            return;
        m_LoadedAssetBundles[name] = new LoadedAssetBundle(bundle) { m_ReferencedCount = count };

        // Dependencies arrive in any order, so each arrival may complete the links of any bundle.
        foreach (var (loadedName, loaded) in m_LoadedAssetBundles)
        {
            loaded.m_AssetBundle.DependOn(
                from dependency in ListDependencies(loadedName)
                where m_LoadedAssetBundles.ContainsKey(dependency)
                select m_LoadedAssetBundles[dependency].m_AssetBundle);
        }
    }

    private static void Release(string name)
    {
        if (referencesBeforeArrival.TryGetValue(name, out var count))
        {
            if (count > 1)
                referencesBeforeArrival[name] = count - 1;
            else
                referencesBeforeArrival.Remove(name);
        }
        else if (m_LoadedAssetBundles.TryGetValue(name, out var bundle) && --bundle.m_ReferencedCount <= 0)
        {
            m_LoadedAssetBundles.Remove(name);
            m_Dependencies.Remove(name);
            Log.Info(name + " has been unloaded successfully");
        }
    }
}
