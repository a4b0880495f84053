/*
 * Checks ducking: music steps back while a loud enough effect plays in the group it is set to duck
 * under, and returns afterwards. The test reads the music group's gain before, during and after a
 * one-shot effect.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Audio.Output;

namespace Kestrelby.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// Music rests at -6 and ducks by 10, hence -16 under the chime. Patter is 20 dB quieter than
    /// both chime and tune, too faint to move the music.
    /// </summary>
    private readonly TestRuntime game = new(
        ("styles/instruments.yaml", "sine: { harmonics: 1, attack: 0.01, release: 0.1 }"),
        ("sound/tune.yaml", "{ level: -20, tracks: [{ instrument: sine, notes: 'C4:4' }] }"),
        ("sound/chime.yaml", "{ level: -20, tracks: [{ instrument: sine, notes: 'A5:0.5' }] }"),
        ("sound/patter.yaml", "{ level: -40, tracks: [{ instrument: sine, notes: 'A5:0.5' }] }"),
        ("mixers/app.yaml", """
            Master: {}
            Effects: { parent: Master }
            Music: { parent: Master, level: -6, duckUnder: Effects, duckBy: 10 }
            """),
        ("templates/music.yaml", "AudioSource: { clip: tune, output: app/Music, loop: true }"),
        ("templates/effect.yaml", "AudioSource: { clip: chime, output: app/Effects }"));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("chime", -16)]
    [InlineData("patter", -6)]
    public void MusicMakesWayForAnEffectThatStandsOutAndThenComesBack(string clip, float whileItPlays)
    {
        game.Runtime.Audio.Output = new SoundOutput();
        var music = Template.BuiltIn("music").Instantiate<AudioSource>();
        var effect = Template.BuiltIn("effect").Instantiate<AudioSource>();
        music.Play();
        game.Pass(0.5);
        Assert.Equal(-6, Decibels.FromGain(music.Output!.Gain), 0.1f);

        // The one-shot plays the clip of the row, whatever clip the effect's template names.
        effect.PlayOneShot(Assets.Load<AudioClip>(clip));
        game.Pass(0.3);
        Assert.Equal(whileItPlays, Decibels.FromGain(music.Output.Gain), 0.1f);

        // The effect lasts about 0.6 seconds, which leaves more than a second for the music to
        // come back up.
        game.Pass(1.5);
        Assert.Equal(-6, Decibels.FromGain(music.Output.Gain), 0.1f);
    }
}
