namespace Kestrelby.Engine.Bundles;

/// <summary>Lets the rules of <c>check</c> look into bundles, once <see cref="BundleFolder.OpenAll"/> has run.</summary>
public static class BundleCheck
{
    /// <summary>The unpacked bundle of that name, whatever its variant; null when there is none.</summary>
    public static AssetSource? Find(string bundle) => Runtime.Current.UnpackedBundles.GetValueOrDefault(BundleName.Base(bundle));

    /// <summary>A finding when the bundle itself has no <typeparamref name="T"/> of that name.</summary>
    public static string? Missing<T>(string bundle, string asset)
        where T : class, IAsset<T> => Finding(bundle, asset, source => source.Files<T>().ContainsKey(asset));

    /// <summary>A finding when the bundle itself has no asset of that name, of any kind.</summary>
    public static string? Missing(string bundle, string asset) => Finding(bundle, asset, source =>
        source.Paths.Any(path => Path.ChangeExtension(path[(path.IndexOf('/') + 1)..], null) == asset));

    private static string? Finding(string bundle, string asset, Func<AssetSource, bool> holds) => Find(bundle) switch
    {
        null => $"there is no bundle '{bundle}'",
        var source => holds(source) ? null : $"the bundle '{bundle}' has no '{asset}'",
    };
}
