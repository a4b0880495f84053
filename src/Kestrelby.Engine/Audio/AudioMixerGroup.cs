namespace Kestrelby.Engine.Audio;

/// <summary>Where a source sends its sound; content names it by mixer and group, as in "app/Effects".</summary>
public sealed class AudioMixerGroup : IAuthoredValue<AudioMixerGroup>
{
    private readonly AudioMixerGroup? parent;
    private readonly string? parameter;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? parameter) =>
        (Mixer, Name, this.parent, this.parameter) = (mixer, name, parent, parameter);

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>What this group and those above it multiply a sound by.</summary>
    public float Gain => (parameter is null ? 1 : Decibels.ToGain(Mixer.GetLevel(parameter))) * (parent?.Gain ?? 1);

    public static AudioMixerGroup Read(ContentNode node, ContentReader reader) => node.Text.Split('/') is [var mixer, var group]
        ? reader.Asset<AudioMixer>(node.WithText(mixer)).FindGroup(group) ?? throw node.Error($"{mixer} has no group '{group}'")
        : throw node.Error("a mixer and a group are expected here, as in app/Effects");

    public override string ToString() => Name;
}
