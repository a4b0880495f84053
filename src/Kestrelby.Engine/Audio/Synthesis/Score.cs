namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>What a sound file holds, be it a click or a piece of music: tracks, a room and a loudness.</summary>
public sealed class Score
{
    [Authored] public required Track[] Tracks { get; init; }

    /// <summary>Beats a minute; at the default a beat is a second.</summary>
    [Authored] public float Tempo { get; init; } = 60;

    /// <summary>The dB that the sound's loudest moment is brought to, which balances it against other sounds.</summary>
    [Authored] public float Level { get; init; } = -20;

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    [Authored] public float Reverb { get; init; }

    /// <summary>Makes a seamless loop of so many beats: what rings past its end is heard at its start.</summary>
    [Authored] public float Loop { get; init; }

    public float Seconds => Loop > 0 ? Loop * BeatSeconds : SecondsHeard;

    internal float BeatSeconds => 60 / MathF.Max(1, Tempo);

    internal float SecondsHeard =>
        Tracks.SelectMany(track => track.Schedule(BeatSeconds)
                .Select(played => played.Due + MathF.Abs(track.Loose) + track.Instrument.SecondsHeard(played.Held)))
            .DefaultIfEmpty()
            .Max() + (Reverb > 0 ? Room.TailSeconds : 0);
}
