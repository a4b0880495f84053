namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>One instrument playing one phrase, wherever in the score it comes in.</summary>
public sealed class Track
{
    [Authored] public required Instrument Instrument { get; init; }
    [Authored] public required Phrase Notes { get; init; }

    /// <summary>The beats that one step of the phrase lasts.</summary>
    [Authored] public float Step { get; init; } = 1;

    /// <summary>The beats on which the phrase starts.</summary>
    [Authored] public float[] At { get; init; } = [0];

    [Authored] public int Repeat { get; init; } = 1;
    [Authored] public float Transpose { get; init; }

    /// <summary>In dB, against the other tracks.</summary>
    [Authored] public float Gain { get; init; }

    /// <summary>From -1, left, to 1, right.</summary>
    [Authored] public float Pan { get; init; }

    /// <summary>Seconds between the notes of a chord.</summary>
    [Authored] public float Strum { get; init; }

    /// <summary>Seconds that a note may come late, and then it also varies in strength, as from a player's hand.</summary>
    [Authored] public float Loose { get; init; }

    /// <summary>Every note with the second it is due and the seconds it is held.</summary>
    internal IEnumerable<(Note Note, float Due, float Held)> Schedule(float beatSeconds) =>
        from entry in At
        from round in Enumerable.Range(0, Math.Max(0, Repeat))
        from note in Notes.Notes
        let beat = MathF.Max(0, entry + (round * Notes.Steps + note.Start) * Step)
        select (note, beat * beatSeconds + note.PlaceInChord * MathF.Abs(Strum), note.Steps * MathF.Abs(Step) * beatSeconds);
}
