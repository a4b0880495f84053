using System.Collections.Concurrent;
using Kestrelby.Engine.Audio.Output;
using Kestrelby.Engine.Audio.Synthesis;

namespace Kestrelby.Engine.Audio;

/// <summary>A sound or a piece of music, whose length is known from its score and which is only rendered for a device.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    // A bundle that is loaded anew for every sound must not have it rendered anew.
    private static readonly ConcurrentDictionary<(string Location, string Text), Recording> Recordings = new();

    private AudioClip(AssetFile file, ContentNode score)
    {
        Name = file.Name;
        Score = ContentReader.Plain.Read<Score>(score);
        Length = Score.Seconds > 0 ? Score.Seconds : throw file.Error("the sound has no notes");
        Recording = Recordings.GetOrAdd((file.Location, file.ReadText()), new Recording(Score));
    }

    public static AssetKind Kind { get; } = new("sound", ".yaml");

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public Score Score { get; }

    internal Recording Recording { get; }

    public static AudioClip Load(AssetFile file)
    {
        var node = file.Parse();
        if (node.TryGet("sameAs", out var other))
            return ContentReader.Plain.Asset<AudioClip>(other);

        var clip = new AudioClip(file, node);
        if (Runtime.Current.Audio.Output is not null)
            clip.Recording.RenderSoon();
        return clip;
    }

    public override string ToString() => Name;
}
