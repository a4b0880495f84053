namespace Kestrelby.Engine.Bundles;

/// <summary>A downloaded bundle, held in memory: a source of assets and scenes, or the manifest.</summary>
public sealed class Bundle : AssetSource
{
    private readonly Dictionary<string, byte[]> files;

    private Bundle(string name, Dictionary<string, byte[]> files) => (Name, this.files) = (name, files);

    public string Name { get; }

    public override string Location => BundleFolder.LocationOf(BundleName.Base(Name));

    public override IReadOnlyCollection<string> Paths => files.Keys;

    internal BundleManifest? Manifest { get; private init; }

    public override byte[] ReadBytes(string path) => files[path];

    /// <summary>Sets where the names that its files use are looked up, before the built-in content.</summary>
    public void DependOn(IEnumerable<Bundle> dependencies) => Fallbacks = [.. dependencies, Assets.BuiltIn];

    /// <summary>Loads one of the bundle's own assets; its sub-assets are those of that type in the folder of its name.</summary>
    public AssetRequest LoadAsset(string name, Type type, bool withSubAssets = false) => new(this, name, type, withSubAssets);

    public SceneRequest LoadScene(string name, LoadMode mode, bool allowActivation = true) =>
        new(name, mode, allowActivation, this);

    /// <summary>Null when the bytes are not a bundle. Safe off the frame loop.</summary>
    internal static Bundle? Open(string name, byte[] bytes) => BundleArchive.Read(bytes) is { } files ? new(name, files) : null;

    /// <inheritdoc cref="Open"/>
    internal static Bundle? OpenManifest(string name, byte[] bytes) =>
        BundleManifest.Parse(bytes) is { } manifest ? new(name, []) { Manifest = manifest } : null;
}
