/*
 * Gives out the models of one YAML file by entry name, building each on first request and
 * remembering it. Get looks in its own dictionary, then in the running game's store, and
 * constructs the Model from the definition and whatever the store had. ModelBuilder instead goes
 * through Locate and Definition, which yield the raw text of a used part without building a model
 * of it.
 */
namespace Kestrelby.Engine.Isometry.Models;

/// <summary>A file of models by name: "livingroom/sofa.2" is the entry "2" of <c>models/livingroom/sofa.yaml</c>.</summary>
public sealed class ModelFile : IAsset<ModelFile>, ICheckable
{
    /// <summary>
    /// Reserved among the entries: Names leaves it out, so Check does not try to build it as a
    /// model.
    /// </summary>
    private const string PlaceKey = "place";

    private readonly Dictionary<string, Model> built = [];
    private readonly ContentNode root;

    private ModelFile(ContentNode root) => this.root = root;

    public static AssetKind Kind { get; } = new("models", ".yaml");

    public IEnumerable<string> Names => root.Entries.Keys.Where(name => name != PlaceKey);

    /// <summary>Where the file's models stand; none for those that are put in many places.</summary>
    public Vector3? Place => root.TryGet(PlaceKey, out var place) ? ContentReader.Plain.Read<IsoPoint>(place).Value : null;

    public Model this[string name] => Get(root.WithText(name));

    public static ModelFile Load(AssetFile file) => new(file.Parse());

    public IEnumerable<string> Check()
    {
        var findings = new List<string>();
        var reader = new ContentReader(null, findings);
        foreach (var name in Names)
            reader.Attempt(() => _ = this[name]);
        return findings;
    }

    /// <summary>The model of that name among a source's own files, or null.</summary>
    internal static Model? FindOwn(AssetSource source, string name) =>
        name.Split('.') is [var file, var entry] && source.Files<ModelFile>().ContainsKey(file)
            && source.Load<ModelFile>(file) is var models && models.Names.Contains(entry) ? models[entry] : null;

    /// <summary>Splits "file.entry"; ".entry" means the file in which it is written.</summary>
    internal static (ModelFile File, ContentNode Entry) Locate(ContentNode reference)
    {
        // Exactly one dot is accepted: "sofa.2" gives file "sofa" and entry "2", while ".2" leaves
        // the file empty and so means the reference's own.
        if (reference.Text.Split('.') is not [var file, var entry])
            throw reference.Error($"'{reference.Text}' is not a model; write file.entry, or .entry for one in this file");

        var name = reference.WithText(file == "" ? reference.File.Name : file);
        return (ContentReader.Plain.Asset<ModelFile>(name), reference.WithText(entry));
    }

    internal ContentNode Definition(ContentNode entry) =>
        root.TryGet(entry.Text, out var definition) ? definition
            : throw entry.Error($"{root.File.Location} has no '{entry.Text}'");

    internal Model Get(ContentNode entry)
    {
        if (built.TryGetValue(entry.Text, out var model))
            return model;

        var (name, source, store) = ($"{root.File.Name}.{entry.Text}", root.File.Source, Runtime.Running?.Models);
        // Take removes the stored model from its shelf, so Keep must follow, or the next write
        // would leave it out.
        var stored = store?.Take(source, name);
        // The entry is set only once the constructor returns, so a definition that throws is tried
        // again at the next request.
        built[entry.Text] = model = new Model(name, Definition(entry), Place, stored);
        store?.Keep(source, model, built: stored is null);
        return model;
    }
}
