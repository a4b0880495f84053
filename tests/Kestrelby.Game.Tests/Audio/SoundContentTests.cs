/*
 * Measures the game's sounds from their samples, without listening: each clip's score is rendered,
 * then either checked alone for faults or mixed with others and checked for its peak. The mixes
 * come from PileUps, where Word and Coins build the repeated sounds, and AddTo lays each render
 * into one buffer. Both tests load their clips inside a launched game.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Audio.Output;
using Kestrelby.Engine.Audio.Synthesis;
using Kestrelby.Hosting;

namespace Kestrelby.Game.Tests.Audio;

public sealed class SoundContentTests
{
    [Fact]
    public void NoSoundClipsOrClicks() => TestGame.Play(
        _ =>
        {
            // Each folder with a bundle.yaml becomes a source of its own, with the built-in
            // content as the fallback for what it lacks.
            var bundles = Directory.EnumerateFiles(ContentFolder.Find(), "bundle.yaml", SearchOption.AllDirectories)
                .Select(file => new FolderSource(Path.GetDirectoryName(file)!) { Fallbacks = [Assets.BuiltIn] });
            // Made a list so that the clips are loaded here in turn, and only the rendering and
            // measuring run in parallel.
            var clips = bundles.Prepend(Assets.BuiltIn)
                .SelectMany(source => source.Files<AudioClip>().Keys.Select(source.Load<AudioClip>))
                .Distinct()
                .ToList();

            var faults =
                from clip in clips.AsParallel()
                from fault in SoundMeter.Faults(Synthesiser.Render(clip.Score), loops: clip.Score.Loop > 0)
                select $"{clip} {fault}";

            // Without this a search that found nothing would pass the test.
            Assert.NotEmpty(clips);
            Assert.Empty(faults.ToList());
        },
        TestGame.NoScene);

    // The mixer's limiter starts to bend the sound at 0.8 of full scale; the loudest moments of play stay under it.
    private const float LimiterKnee = 0.8f;

    /// <summary>The loudest pile-ups of play, each a list of (clip, start in seconds, volume, pitch).</summary>
    public static TheoryData<string, (string Clip, float At, float Volume, float Pitch)[]> PileUps => new()
    {
        {
            "a long word found over the music",
            [("music/morning-room", 0, 1, 1), .. Word(8), ("puzzle/correct-word", 1.25f, 1, 1), ("puzzle/letters-in-place", 1.5f, 1, 1)]
        },
        {
            "a level won, with the music ducked, stars and coins flying",
            [
                ("music/garden-waltz", 0, 0.3f, 1), ("puzzle/level-complete", 0.5f, 1, 1), ("reward/star-flight", 1, 1, 1),
                ("reward/star", 1.8f, 1, 1), ("reward/star", 2, 1, 1), ("reward/star", 2.2f, 1, 1), .. Coins(1.7f),
            ]
        },
        {
            "a task done that opens a room, over the music",
            [
                ("music/morning-room", 0, 1, 1), ("house/task-done", 0.5f, 1, 1), ("house/place", 0.6f, 1, 1),
                ("reward/room-unlock", 0.9f, 0.7f, 1), ("reward/reward", 1.2f, 1, 1), ("reward/sparkle", 1, 1, 1),
            ]
        },
        {
            "the wheel's prize paid from a chest",
            [("reward/wheel-stop", 0.2f, 1, 1), ("reward/chest-open", 0.8f, 1, 1), ("reward/reward", 1.2f, 1, 1), .. Coins(1.7f)]
        },
    };

    [Theory]
    [MemberData(nameof(PileUps))]
    public void TheLoudestMomentsOfPlayLeaveTheLimiterAlone(string moment, (string Clip, float At, float Volume, float Pitch)[] sounds) =>
        TestGame.Play(
            _ =>
            {
                // Five seconds of interleaved samples; whatever sounds beyond that is cut off.
                var mix = new float[SoundOutput.Channels * SoundOutput.SampleRate * 5];
                foreach (var (clip, at, volume, pitch) in sounds)
                    AddTo(mix, Synthesiser.Render(Assets.Load<AudioClip>(clip).Score), at, volume, pitch);

                var peak = mix.Max(MathF.Abs);
                Assert.True(peak < LimiterKnee, $"{moment} peaks at {Decibels.FromGain(peak):0.0} dB");
            },
            TestGame.NoScene);

    /// <summary>
    /// Semitones above the first letter: step 12 gives a pitch of 2 to the power 12/12, or 2, and
    /// step 7 about 1.5. Word can take at most the eight letters listed.
    /// </summary>
    private static readonly int[] LetterSteps = [0, 2, 4, 7, 9, 12, 14, 16];

    // Letters rise through the scale as the finger runs over them, about a tenth of a second apart.
    private static IEnumerable<(string, float, float, float)> Word(int letters) =>
        from i in Enumerable.Range(0, letters)
        select ("puzzle/letter", 0.3f + 0.11f * i, 1f, MathF.Pow(2, LetterSteps[i] / 12f));

    // Eight waves of two coins, a tenth of a second apart, land after flights of 0.7 to 1 s; the two of a wave may coincide.
    private static IEnumerable<(string, float, float, float)> Coins(float start) =>
        from wave in Enumerable.Range(0, 8)
        from coin in Enumerable.Range(0, 2)
        select ("reward/coin", start + 0.1f * wave + (coin == 0 ? 0.7f : 0.7f + 0.04f * (wave % 3)), 0.7f, 1f);

    /// <summary>
    /// Adds a rendered sound to the mix, resampled by its pitch: at pitch 2 it runs through the
    /// samples twice as fast and lasts half as long.
    /// </summary>
    private static void AddTo(float[] mix, float[] samples, float at, float volume, float pitch)
    {
        var frames = samples.Length / SoundOutput.Channels;
        var position = 0.0;
        // The start is rounded down to a whole frame, so that left and right stay in their places.
        // Reading ends before the last frame because each step also needs the one after it: of 100
        // frames, numbered from 0, the last to start from is 98.
        for (var i = SoundOutput.Channels * (int)(at * SoundOutput.SampleRate); i + 1 < mix.Length && position < frames - 1; i += 2)
        {
            // Position 2.25 mixes three quarters of frame 2 with one quarter of frame 3.
            var (here, between) = ((int)position, (float)(position % 1));
            for (var channel = 0; channel < SoundOutput.Channels; channel++)
            {
                mix[i + channel] += volume
                    * float.Lerp(samples[2 * here + channel], samples[2 * (here + 1) + channel], between);
            }

            position += pitch;
        }
    }
}
