namespace Kestrelby.Engine.Audio;

/// <summary>A tree of named groups, each with a fixed level in dB, and each of which may take more from a named parameter.</summary>
public sealed class AudioMixer : IAsset<AudioMixer>
{
    private readonly Dictionary<string, AudioMixerGroup> groups = [];

    private AudioMixer(AssetFile file)
    {
        foreach (var (name, node) in file.Parse().Entries)
        {
            var entry = ContentReader.Plain.ReadFields<Entry>(node);
            var parent = entry.Parent is null
                ? null
                : FindGroup(entry.Parent) ?? throw node.Error($"no group '{entry.Parent}' comes before this one");
            var ducksUnder = entry.DuckUnder is null
                ? null
                : FindGroup(entry.DuckUnder) ?? throw node.Error($"no group '{entry.DuckUnder}' comes before this one");
            groups[name] = new AudioMixerGroup(this, name, parent, entry.Parameter, entry.Level) { DucksUnder = ducksUnder, DuckBy = entry.DuckBy };
        }
    }

    public static AssetKind Kind { get; } = new("mixers", ".yaml");

    public static AudioMixer Load(AssetFile file) => new(file);

    public AudioMixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>0 until it is set.</summary>
    public float GetLevel(string parameter) => Runtime.Current.Audio.Levels.GetValueOrDefault((this, parameter));

    /// <summary>0 is full volume and -80 is silence. A parameter that no group uses is harmless.</summary>
    public void SetLevel(string parameter, float decibels) => Runtime.Current.Audio.Levels[(this, parameter)] = decibels;

    [Authored]
    private sealed class Entry
    {
        public string? Parent { get; init; }
        public string? Parameter { get; init; }

        /// <summary>A fixed trim in dB, as of a fader that is set once: how this group sits in the mix.</summary>
        public float Level { get; init; }

        /// <summary>A group whose sounds, other than loops, this one makes way for, by <see cref="DuckBy"/> dB.</summary>
        public string? DuckUnder { get; init; }

        public float DuckBy { get; init; }
    }
}
