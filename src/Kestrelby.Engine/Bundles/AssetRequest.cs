using System.Reflection;
using Kestrelby.Engine.Isometry.Models;

namespace Kestrelby.Engine.Bundles;

/// <summary>The load of an asset from a bundle, which ends at the start of the next frame. A broken file is logged.</summary>
public sealed class AssetRequest : Operation
{
    private readonly Bundle bundle;
    private readonly string name;
    private readonly bool withSubAssets;
    private bool done;

    internal AssetRequest(Bundle bundle, string name, Type type, bool withSubAssets)
    {
        (this.bundle, this.name, this.withSubAssets) = (bundle, name, withSubAssets);
        Background.Post(() =>
        {
            done = true;
            try
            {
                AllAssets = Load(type);
            }
            catch (ContentException exception)
            {
                Log.Error(exception.Message);
            }
        });
    }

    public override bool IsDone => done;

    /// <summary>Null until done, and when the bundle has no such asset.</summary>
    public object? Asset => AllAssets.Count > 0 ? AllAssets[0] : null;

    public IReadOnlyList<object> AllAssets { get; private set; } = [];

    private List<object> Load(Type type)
    {
        if (type == typeof(BundleManifest))
            return bundle.Manifest is { } manifest ? [manifest] : [];
        if (type == typeof(TermSource))
            return bundle.Files<TermFile>().Count > 0 ? [new TermSource(bundle)] : [];
        if (type == typeof(Sprite) && ModelFile.FindOwn(bundle, name) is { } model)
            return [model.Icon, .. model.Pieces.Where(_ => withSubAssets).Select(piece => piece.Sprite)];

        // A piece asked for by its own name: the model's whole picture, which may have to be built, is not wanted then.
        if (type == typeof(Sprite) && name.LastIndexOf('/') is > 0 and var slash
            && ModelFile.FindOwn(bundle, name[..slash]) is { } owner
            && owner.Pieces.FirstOrDefault(piece => piece.Sprite.Name == name) is { } shown)
            return [shown.Sprite];
        if (!ValueReaders.Implements(type, typeof(IAsset<>)))
            return [];

        var loadFiles = typeof(AssetRequest).GetMethod(nameof(LoadFiles), BindingFlags.Instance | BindingFlags.NonPublic)!;
        return loadFiles.MakeGenericMethod(type).CreateDelegate<Func<List<object>>>(this)();
    }

    private List<object> LoadFiles<T>()
        where T : class, IAsset<T>
    {
        var files = bundle.Files<T>();
        List<object> assets = files.ContainsKey(name) ? [bundle.Load<T>(name)] : [];
        if (withSubAssets)
            assets.AddRange(files.Keys.Where(key => key.StartsWith(name + "/", StringComparison.Ordinal)).Select(bundle.Load<T>));
        return assets;
    }
}
