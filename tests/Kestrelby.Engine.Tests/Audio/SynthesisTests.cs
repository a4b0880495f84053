/*
 * Checks the way from a written score to samples, and the meter that judges samples. Scores go
 * through a real clip load, so a mistake in the notes surfaces as a ContentException with file and
 * line. The meter is fed waves computed here, each with at most one flaw.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Audio.Output;
using Kestrelby.Engine.Audio.Synthesis;

namespace Kestrelby.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("F#5", 740)]
    [InlineData("Bb2", 116.5)]
    [InlineData("1000", 1000)]
    public void ANoteIsInTuneAndAsLongAsItsClipSays(string note, double hertz)
    {
        using var game = GameWith($"{note}:2");
        var clip = Assets.Load<AudioClip>("tune");
        // Channels are interleaved, so taking every Channels-th sample leaves the left one.
        var left = Synthesiser.Render(clip.Score).Where((_, i) => i % SoundOutput.Channels == 0).ToArray();

        Assert.Equal(clip.Length, (double)left.Length / SoundOutput.SampleRate, 0.001);
        // Upward crossings of zero within one second of frames equal the pitch in hertz. Counting
        // from frame 1000 needs a little over a second of sound, which the note's length of 2
        // provides.
        Assert.Equal(hertz, Enumerable.Range(1000, SoundOutput.SampleRate).Count(i => left[i] <= 0 && left[i + 1] > 0), 1.0);
    }

    /// <summary>
    /// In the third row the first and last bars come to 3 steps, so the middle one with 2 is the
    /// odd one out.
    /// </summary>
    [Theory]
    [InlineData("C4 H4", "'H4' is neither")]
    [InlineData("C4:x", "is not a note")]
    [InlineData("C4 D4*2 | E4:2 | F4:3", "bar 2 is 2 steps long")]
    [InlineData("-", "has no notes")]
    public void AMistakeInAScoreIsNamed(string notes, string reason)
    {
        using var game = GameWith(notes);
        var error = Assert.Throws<ContentException>(() => Assets.Load<AudioClip>("tune"));
        Assert.StartsWith("content/sound/tune.yaml:1: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Theory]
    [InlineData(0.5, 0, 10000, null)]
    [InlineData(1, 0, 10000, "clips")]
    [InlineData(0.5, 0.1, 10000, "is not centred")]
    [InlineData(0.5, 0, 10025, "clicks")]
    [InlineData(0, 0, 10000, "is silent")]
    public void TheMeterFindsWhatWouldJarInALoop(float height, float offset, int frames, string? fault)
    {
        // Two samples share a frame and a cycle takes 100 frames. 10000 frames end on a whole
        // cycle and loop cleanly; 10025 end near the crest, so going back to the start jumps by
        // almost 0.5.
        var wave = Enumerable.Range(0, 2 * frames).Select(i => offset + height * MathF.Sin(i / 2 % 100 * MathF.Tau / 100));
        var found = SoundMeter.Faults([.. wave], loops: true);

        if (fault is null)
            Assert.Empty(found);
        else
            Assert.StartsWith(fault, Assert.Single(found));
    }

    private static TestRuntime GameWith(string notes) => new(
        ("styles/instruments.yaml", "sine: { harmonics: 1 }"),
        ("sound/tune.yaml", $"tracks: [{{ instrument: sine, notes: '{notes}' }}]"));
}
