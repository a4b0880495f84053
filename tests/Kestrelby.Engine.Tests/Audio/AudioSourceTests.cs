/*
 * Plays a short sine through an AudioSource and checks both what the source reports and what can
 * be heard. With no output set, playing is only a matter of time passing and no samples are made.
 * Tests that listen call SpeakerOnDevice, which sets an output and waits for the clip to be
 * rendered, then use Hear to advance the game and mix the same stretch of sound.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Audio.Output;
using Kestrelby.Engine.Audio.Synthesis;

namespace Kestrelby.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// The note of 0.9 and the release of 0.1 make the clip called second last one second, which
    /// the timings below count on.
    /// </summary>
    private readonly TestRuntime game = new(
        ("styles/instruments.yaml", "sine: { harmonics: 1, attack: 0.01, release: 0.1 }"),
        ("sound/second.yaml", "{ level: -12, tracks: [{ instrument: sine, notes: 'A4:0.9' }] }"),
        ("sound/unheard.yaml", "tracks: [{ instrument: sine, notes: C4 }]"),
        ("mixers/app.yaml", "{ Master: { parameter: All }, Music: { parent: Master, parameter: Tunes } }"),
        ("templates/speaker.yaml", "AudioSource: { clip: second, output: app/Music }"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The expected time is the delay plus one second divided by the pitch. The checks fall 0.05
    /// before and after that moment.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0.5, 1, 1.5)]
    [InlineData(0, 2, 0.5)]
    public void PlaysFromTheCallToTheEndWithNoDevice(float delay, float pitch, double seconds)
    {
        var source = Speaker();
        source.Pitch = pitch;
        source.PlayDelayed(delay);
        Assert.True(source.IsPlaying);
        game.Pass(seconds - 0.05);
        Assert.True(source.IsPlaying);
        game.Pass(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopsPausesAndStopsWithItsObject()
    {
        var source = Speaker();
        source.Loop = true;
        source.Play();
        game.Pass(2.25);
        source.Pause();
        game.Pass(0.5);
        Assert.False(source.IsPlaying);
        source.Resume();
        Assert.True(source.IsPlaying);
        // After 2.25 seconds a looping clip of one second is 0.25 into its third round; the half
        // second spent paused adds nothing.
        Assert.Equal(0.25, source.PlayTime, 0.02);

        source.Owner.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void NothingIsRenderedOrAllocatedWithNoDevice()
    {
        var source = Speaker();
        (source.Clip, source.Loop) = (Assets.Load<AudioClip>("unheard"), true);
        source.Play();
        // Runs first so that whatever is allocated once at the start falls outside the
        // measurement.
        game.Pass(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Runtime.Audio.Advance(0.1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Samples stay null because playing without an output never asks for the clip to be
        // rendered.
        Assert.Null(source.Clip.Recording.Samples);
    }

    /// <summary>
    /// With everything at 0 the clip peaks at -9, 3 dB above its level of -12 as a sine does over
    /// its RMS. Group levels add to that, and a listener at half volume takes off 6 more. The last
    /// row expects -80 instead of -89, the bottom of the scale.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, -9)]
    [InlineData(-6, -10, 1, -25)]
    [InlineData(0, 0, 0.5, -15)]
    [InlineData(0, -80, 1, -80)]
    public void LevelsOfGroupsAndListenerAddUp(float all, float tunes, float listener, float peak)
    {
        var source = SpeakerOnDevice();
        source.Output!.Mixer.SetLevel("All", all);
        source.Output.Mixer.SetLevel("Tunes", tunes);
        AudioListener.Volume = listener;
        source.Play();
        Assert.Equal(peak, SoundMeter.Peak(Hear(0.3)), 1.0);
    }

    [Fact]
    public void NoChangeOfASourceClicks()
    {
        var source = SpeakerOnDevice();
        // The order matters: Resume needs the Pause before it, and Destroy must come last because
        // the others still use the source.
        Action[] changes =
        [
            source.Play, () => source.Volume = 0.2f, () => source.Volume = 1, source.Pause, source.Resume, source.Play,
            () => source.PlayTime = 0.4137f, () => source.PlayOneShot(source.Clip!, 0.5f), source.Owner.Destroy,
        ];
        // The stretches are joined into one recording, so a click at the very moment of a change
        // lies inside it and is not lost at an edge.
        var heard = changes.SelectMany(change =>
        {
            change();
            return Hear(0.1);
        }).ToArray();

        Assert.Empty(SoundMeter.Faults(heard, loops: false));
        Assert.Equal(Decibels.Silence, SoundMeter.Peak(Hear(0.1)));
    }

    [Fact]
    public void APileOfSoundsIsLimitedAndPlaysOnWithoutFrames()
    {
        var source = SpeakerOnDevice();
        // Twelve copies that peak at -9 dB, about 0.35 each, would add up to more than 4 with no
        // limiter.
        for (var i = 0; i < 12; i++)
            source.PlayOneShot(source.Clip!);
        game.Step();

        var stall = new float[3 * SoundOutput.SampleRate];
        // Mixed in one go with no frame between, as when the game hangs. The sounds must play to
        // their end, so a single step afterwards finds the source finished.
        game.Runtime.Audio.Output!.Mix(stall);
        Assert.InRange(stall.Max(), 0.7f, 1);
        // The opening is skipped because the limiter needs a moment to settle; until then the peak
        // may come nearer to 1.
        Assert.InRange(stall[SoundOutput.SampleRate..].Max(), 0.7f, 0.85f);
        game.Step();
        Assert.False(source.IsPlaying);
    }

    private static AudioSource Speaker() => Template.BuiltIn("speaker").Instantiate<AudioSource>();

    private AudioSource SpeakerOnDevice()
    {
        game.Runtime.Audio.Output = new SoundOutput();
        var source = Speaker();
        // Rendering happens on another thread, and mixing before it is done would make the result
        // depend on timing.
        Assert.True(SpinWait.SpinUntil(() => source.Clip!.Recording.Samples is not null, TimeSpan.FromMinutes(1)));
        return source;
    }

    private float[] Hear(double seconds)
    {
        // The game advances first so that a change just made reaches the output before the samples
        // are mixed.
        game.Pass(seconds);
        var samples = new float[SoundOutput.Channels * (int)(seconds * SoundOutput.SampleRate)];
        game.Runtime.Audio.Output!.Mix(samples);
        return samples;
    }
}
