using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>
/// Keeps the models that a game builds in its cache folder, so that a later launch reads them back instead of building
/// them again on the frame loop. A source's file is named after a fingerprint of the engine and of every model and style
/// file that its models can reach, so that a change to any of them starts a new file. A bundle that is let go and loaded
/// again is a new source of the same files, and shares its file's shelf with the one before it: two shelves of one file
/// would each write it without what the other had kept.
/// </summary>
internal sealed class ModelStore(string folder, FrameClock clock)
{
    public const string Extension = ".models";

    // Models are written once building has paused this long, so that one write holds all that a scene built.
    private const double SettleSeconds = 2;

    // The kept file is read a piece at this size at a time rather than whole: it runs to megabytes.
    private const int ReadBuffer = 64 << 10;

    // By the kept file's path; and each source's shelf, held no longer than the source, since bundles come and go.
    private readonly Dictionary<string, Shelf> shelves = [];
    private readonly ConditionalWeakTable<AssetSource, Shelf> bySource = [];
    private readonly HashSet<AssetSource> readingAhead = [];
    private double lastBuilt;
    private bool unsaved;

    /// <summary>Whether a kept file is being read on another thread, which a build of objects had better wait for.</summary>
    public bool IsReadingAhead => readingAhead.Count > 0;

    /// <summary>What an earlier launch built under that name from the same files, if it kept it.</summary>
    public StoredModel? Take(AssetSource source, string name) => ShelfOf(source).Take(name);

    /// <summary>Reads what an earlier launch kept of a source's models on another thread, unless they are already in use.</summary>
    public void ReadAhead(AssetSource source)
    {
        if (bySource.TryGetValue(source, out _) || source.Files<ModelFile>().Count == 0 || !readingAhead.Add(source))
            return;

        var files = FilesBehind(source);
        Background.Start(
            _ => Task.FromResult(Open(files)),
            opened =>
            {
                readingAhead.Remove(source);
                if (!bySource.TryGetValue(source, out _))
                    Shelve(source, opened);
            },
            _ => readingAhead.Remove(source));
    }

    /// <summary>Remembers a model for the next write; one that was built rather than read back makes a write due.</summary>
    public void Keep(AssetSource source, Model model, bool built)
    {
        var shelf = ShelfOf(source);
        shelf.Models[model.Name] = model;
        if (!built)
            return;

        (shelf.Unsaved, unsaved, lastBuilt) = (true, true, clock.RealNow);
    }

    /// <summary>A model's whole picture was drawn, which the next write keeps with it.</summary>
    public void Drawn(Model model)
    {
        foreach (var shelf in shelves.Values.Where(shelf => shelf.Models.GetValueOrDefault(model.Name) == model))
            (shelf.Unsaved, unsaved, lastBuilt) = (true, true, clock.RealNow);
    }

    /// <summary>Once building has settled, writes what was built, off the frame loop.</summary>
    public void Settle()
    {
        if (!unsaved || clock.RealNow - lastBuilt < SettleSeconds)
            return;

        unsaved = false;
        foreach (var write in TakeWrites())
            Background.Start(write, _ => { }, failure => Log.Warning($"The built models were not kept: {failure.Message}"));
    }

    /// <summary>Writes now whatever is not yet written, as the game ends.</summary>
    public void Flush()
    {
        unsaved = false;
        foreach (var write in TakeWrites())
            Log.Guard(() => write());
    }

    /// <summary>A write of each source's models that changed since it was last taken, to run in any order.</summary>
    internal List<Func<bool>> TakeWrites()
    {
        var keep = shelves.Keys.Select(Path.GetFileName).OfType<string>().ToHashSet();
        return [.. shelves.Values.Where(shelf => shelf.Unsaved).Select(shelf => shelf.TakeWrite(folder, keep))];
    }

    private Shelf ShelfOf(AssetSource source)
    {
        if (bySource.TryGetValue(source, out var shelf))
            return shelf;

        var files = FilesBehind(source);
        var fingerprint = Fingerprint(files);
        return shelves.TryGetValue(PathOf(fingerprint), out shelf) ? bySource.GetValue(source, _ => shelf)
            : Shelve(source, Open(fingerprint));
    }

    /// <summary>The shelf of the file that was opened, or the one already in use for it, from now on also the source's.</summary>
    private Shelf Shelve(AssetSource source, Opened opened)
    {
        if (!shelves.TryGetValue(opened.Path, out var shelf))
        {
            shelves[opened.Path] = shelf = new Shelf(opened.Path, opened.Fingerprint, opened.Models);
            if (opened.Problem is { } problem)
                Log.Info(problem);
        }

        return bySource.GetValue(source, _ => shelf);
    }

    private string PathOf(byte[] fingerprint) =>
        Path.Combine(folder, Convert.ToHexStringLower(fingerprint.AsSpan(0, 16)) + Extension);

    /// <summary>
    /// Finds the file kept for those model and style files and reads it, if it is whole and of the same files. It touches
    /// nothing of the engine's, so it may run on another thread; what went wrong is told rather than logged.
    /// </summary>
    private Opened Open(AssetFile[] files) => Open(Fingerprint(files));

    /// <inheritdoc cref="Open(AssetFile[])"/>
    private Opened Open(byte[] fingerprint)
    {
        var path = PathOf(fingerprint);
        try
        {
            if (!File.Exists(path))
                return new(path, fingerprint, [], null);
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ReadBuffer, FileOptions.SequentialScan);
            if (StoredModelFile.Read(file, fingerprint) is { } models)
                return new(path, fingerprint, models, null);
            return new(path, fingerprint, [], $"{Path.GetFileName(path)} did not read back whole; its models are built again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(path, fingerprint, [], $"{Path.GetFileName(path)} could not be read ({e.Message}); its models are built again.");
        }
    }

    /// <summary>Every model and style file that a source's models can use, in a fixed order.</summary>
    private static AssetFile[] FilesBehind(AssetSource source)
    {
        var (seen, found) = (new HashSet<AssetSource>(), new List<AssetFile>());
        Visit(source);
        return [.. found];

        void Visit(AssetSource each)
        {
            if (!seen.Add(each))
                return;

            foreach (var files in (IEnumerable<IReadOnlyDictionary<string, AssetFile>>)[each.Files<ModelFile>(), each.Files<StyleSheet>()])
                found.AddRange(files.Values.OrderBy(file => file.Path, StringComparer.Ordinal));
            foreach (var fallback in each.Fallbacks)
                Visit(fallback);
        }
    }

    /// <summary>Of the engine that builds the models, and of every model and style file that they can use.</summary>
    private static byte[] Fingerprint(AssetFile[] files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(ModelStore).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        foreach (var file in files)
        {
            var bytes = file.ReadBytes();
            hash.AppendData(Encoding.UTF8.GetBytes(file.Path + "\n" + bytes.Length + "\n"));
            hash.AppendData(bytes);
        }

        return hash.GetHashAndReset();
    }

    private sealed record Opened(string Path, byte[] Fingerprint, Dictionary<string, StoredModel> Models, string? Problem);

    /// <summary>
    /// The models of one kept file: those read back and not yet used, and those that this game has made, by name, the
    /// latest made under each name.
    /// </summary>
    private sealed class Shelf(string path, byte[] fingerprint, Dictionary<string, StoredModel> stored)
    {
        // A write taken earlier may still run on another thread when a later one, such as the one as the game ends, has
        // been written: the file keeps the latest taken that was written, so a picture drawn meanwhile is not lost.
        private readonly Lock writing = new();
        private long taken;
        private long written;

        public string Path => path;

        public Dictionary<string, Model> Models { get; } = [];

        public bool Unsaved { get; set; }

        /// <summary>
        /// What was read back under that name, or what this game made of it already for a source that has since been let
        /// go, which is not built again; its whole picture, if drawn, comes with it.
        /// </summary>
        public StoredModel? Take(string name) =>
            stored.Remove(name, out var model) ? model
            : Models.TryGetValue(name, out var made) ? StoredModel.Of(made, made.PictureSvg) : null;

        /// <summary>
        /// A write of what is here now. Models do not change once built, so the write may run on another thread while
        /// the game goes on.
        /// </summary>
        public Func<bool> TakeWrite(string folder, IReadOnlySet<string> keep)
        {
            Unsaved = false;
            var (models, unused, order) = (Models.Values.Select(model => (model, model.PictureSvg)).ToArray(), stored.Values.ToArray(), ++taken);
            return () => Write(folder, keep, order, () => [.. models.Select(each => StoredModel.Of(each.model, each.PictureSvg)), .. unused]);
        }

        private bool Write(string folder, IReadOnlySet<string> keep, long order, Func<List<StoredModel>> models)
        {
            lock (writing)
            {
                if (order < written)
                    return true;
                if (!Write(folder, keep, models()))
                    return false;
                written = order;
                return true;
            }
        }

        private bool Write(string folder, IReadOnlySet<string> keep, List<StoredModel> models)
        {
            try
            {
                AtomicFile.Write(path, file => StoredModelFile.Write(file, fingerprint, models), toDisk: false);
                var older = Directory.EnumerateFiles(folder, "*" + Extension).Where(file => !keep.Contains(System.IO.Path.GetFileName(file)));
                foreach (var file in older)
                    File.Delete(file);
                AtomicFile.RemoveAbandonedDrafts(folder);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk costs only a slower launch next time.
                return false;
            }
        }
    }
}
