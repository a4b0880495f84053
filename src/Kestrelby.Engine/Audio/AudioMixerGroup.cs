namespace Kestrelby.Engine.Audio;

/// <summary>Where a source sends its sound; content names it by mixer and group, as in "app/Effects".</summary>
public sealed class AudioMixerGroup : IAuthoredValue<AudioMixerGroup>
{
    private readonly AudioMixerGroup? parent;
    private readonly string? parameter;
    private readonly float trim;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? parameter, float level) =>
        (Mixer, Name, this.parent, this.parameter, trim) = (mixer, name, parent, parameter, Decibels.ToGain(level));

    public AudioMixer Mixer { get; }

    /// <summary>While a sound other than a loop plays in this group or below it, this one is lowered by <see cref="DuckBy"/> dB.</summary>
    public AudioMixerGroup? DucksUnder { get; init; }

    public float DuckBy { get; init; }

    public string Name { get; }

    /// <summary>What this group and those above it multiply a sound by.</summary>
    public float Gain => trim * (parameter is null ? 1 : Decibels.ToGain(Mixer.GetLevel(parameter)))
        * Decibels.ToGain(-Runtime.Current.Audio.Ducked.GetValueOrDefault(this)) * (parent?.Gain ?? 1);

    public bool IsWithin(AudioMixerGroup group) => this == group || parent?.IsWithin(group) == true;

    public static AudioMixerGroup Read(ContentNode node, ContentReader reader) => node.Text.Split('/') is [var mixer, var group]
        ? reader.Asset<AudioMixer>(node.WithText(mixer)).FindGroup(group) ?? throw node.Error($"{mixer} has no group '{group}'")
        : throw node.Error("a mixer and a group are expected here, as in app/Effects");

    public override string ToString() => Name;
}
