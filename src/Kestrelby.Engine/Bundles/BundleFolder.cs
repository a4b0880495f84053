/*
 * Reads the descriptions of the bundles in a content folder and links them by their dependencies.
 * FindAll first constructs every bundle from its own description, then resolves dependency names
 * against the full list, and only then looks for cycles. OpenAll builds on that to register the
 * unpacked sources for checking. A bad description throws at any of these steps, so a list that is
 * returned has passed them all.
 */
namespace Kestrelby.Engine.Bundles;

/// <summary>A folder under "bundles" with a "bundle.yaml": the source of one bundle, named by its path.</summary>
public sealed class BundleFolder
{
    private const string DescriptionFile = "bundle.yaml";

    private readonly ContentNode description;

    private BundleFolder(string folder, string name)
    {
        (Folder, Name) = (folder, name);
        Source = new FolderSource(folder, LocationOf(name));
        description = new AssetFile(Source, DescriptionFile, name).Parse();
        // A dot separates a variant from its base name, so a folder may not contain one. This also
        // refuses a description directly in the root, whose relative path is ".".
        if (!BundleName.IsSafe(name) || name.Contains('.') || name.Split('/')[0] == BundlePacker.Platform)
            throw description.Error("a bundle's path is made of letters, digits, - and _, and is not the manifest's name");
        foreach (var (key, value) in description.Without("dependencies", "variants").Entries)
            throw value.Error($"a bundle has no field '{key}'");

        // With variants the bare name is not offered: "clothes" with hd and sd gives only
        // "clothes.hd" and "clothes.sd". Repeated variants collapse into one.
        Names = Listed("variants") is { Count: > 0 } variants ? [.. variants.Select(NameOfVariant).Distinct()] : [name];
    }

    public string Name { get; }

    public AssetSource Source { get; }

    internal string Folder { get; }

    /// <summary>What the manifest calls it: one name for each variant, all with the same files.</summary>
    internal IReadOnlyList<string> Names { get; }

    internal IReadOnlyList<BundleFolder> Dependencies { get; private set; } = [];

    /// <summary>Every bundle, in order of name. Throws a <see cref="ContentException"/> for a bad description.</summary>
    public static List<BundleFolder> FindAll(string contentFolder)
    {
        var root = Path.Combine(contentFolder, "bundles");
        List<BundleFolder> all =
        [
            .. (Directory.Exists(root) ? Directory.GetFiles(root, DescriptionFile, SearchOption.AllDirectories) : [])
                .Select(file => Path.GetDirectoryName(file)!)
                .Select(folder => new BundleFolder(folder, Path.GetRelativePath(root, folder).Replace('\\', '/')))
                .OrderBy(bundle => bundle.Name, StringComparer.Ordinal),
        ];
        foreach (var bundle in all)
            bundle.Resolve(all);
        // A separate pass, because following indirect dependencies needs every bundle to be
        // resolved already.
        foreach (var bundle in all.Where(bundle => bundle.AllDependencies().Contains(bundle)))
            throw bundle.description.Error("the bundle depends on itself, directly or through others");
        return all;
    }

    /// <summary>Opens every bundle unpacked, linked as in play and with its terms added, for checking.</summary>
    public static List<AssetSource> OpenAll(string contentFolder)
    {
        var all = FindAll(contentFolder);
        foreach (var bundle in all)
        {
            // Lookup order matters: direct dependencies come before indirect ones, and the
            // built-in content is last.
            bundle.Source.Fallbacks = [.. bundle.AllDependencies().Select(dependency => dependency.Source), Assets.BuiltIn];
            Runtime.Current.UnpackedBundles[bundle.Name] = bundle.Source;
            if (bundle.Source.Files<TermFile>().Count > 0)
                Terms.AddSource(new TermSource(bundle.Source));
        }

        return [.. all.Select(bundle => bundle.Source)];
    }

    internal static string LocationOf(string name) => "content/bundles/" + name;

    private IReadOnlyList<ContentNode> Listed(string key) => description.TryGet(key, out var list) ? list.OneOrMany : [];

    private string NameOfVariant(ContentNode variant) => variant.Text is [_, ..] && variant.Text.All(char.IsAsciiLetterOrDigit)
        ? $"{Name}.{variant.Text}"
        : throw variant.Error("a variant's name is made of letters and digits");

    private void Resolve(List<BundleFolder> all)
    {
        // The added slash keeps "assets2" from counting as inside "assets". Nesting would also
        // fail in packing, where "assets" would have to be both a file and the folder of
        // "assets/clothes".
        if (all.Find(outer => Name.StartsWith(outer.Name + "/", StringComparison.Ordinal)) is { } around)
            throw description.Error($"a bundle cannot lie inside another, here '{around.Name}'");

        // Matches whole folder names, so a dependency written with a variant, such as
        // "clothes.hd", is not found.
        Dependencies =
        [
            .. Listed("dependencies").Select(node =>
                all.Find(other => other.Name == node.Text) ?? throw node.Error($"there is no bundle '{node.Text}'")),
        ];
    }

    private List<BundleFolder> AllDependencies()
    {
        List<BundleFolder> found = [.. Dependencies];
        // The list grows while it is walked, which gives breadth-first order. Except skips what is
        // already there, so the walk ends even on a cycle. The bundle itself is not put in at the
        // start, so it appears only if something leads back to it: when A needs B and B needs A,
        // the result for A is B, A.
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. found[i].Dependencies.Except(found)]);
        return found;
    }
}
