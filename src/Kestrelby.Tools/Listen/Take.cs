/*
 * Records one scene from a game of its own. The tape is attached before the scene is reached, but
 * rolls only while it is played. Play and the clock share a count of stepped frames, and the
 * tracks are cut to one length at the end.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Audio.Output;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Listen;

/// <summary>A minute of one scene: the mix as heard, and its effects and its music apart.</summary>
public sealed record Take(float[] Mix, float[] Effects, float[] Music)
{
    private const string Mixer = "app";
    private const string EffectsGroup = "Effects";

    public (float[], float[], float[]) Parts => (Mix, Effects, Music);

    /// <summary>Reaches the scene on a fresh profile, and records a minute of play there.</summary>
    public static Take Record(Scene scene, SessionOptions options)
    {
        var tape = new Tape();
        using var game = new Driver(scene.Adjust?.Invoke(options) ?? options);
        AudioMixerGroup? effects = null;
        // Looked up again after each frame until found, then kept; until then the tape gets only
        // the full mix.
        tape.Attach(game, () => effects ??= Assets.Find<AudioMixer>(Mixer)?.FindGroup(EffectsGroup));
        game.FindingsOf(() => scene.Reach(game)).ForEach(finding => Console.Error.WriteLine($"{scene.Name}: {finding}"));

        // Counted from here, so that the way to the scene takes nothing off the minute.
        var frames = 0;
        game.Stepped += () => frames++;
        bool Over() => frames * Driver.FrameSeconds >= Scene.Minute;
        tape.Rolling = true;
        game.FindingsOf(() =>
        {
            scene.Play(game, Over);
            // Fills up the minute when Play returns early.
            game.TryUntil(Over, Scene.Minute);
        }).ForEach(finding => Console.Error.WriteLine($"{scene.Name}: {finding}"));
        tape.Rolling = false;

        // Truncated before multiplying by the channels, so the cut never splits a frame.
        var length = (int)(Scene.Minute * SoundOutput.SampleRate) * SoundOutput.Channels;
        float[] Cut(float[] samples) => samples[..Math.Min(samples.Length, length)];
        return new(Cut(tape.Mix), Cut(tape.Effects), Cut(tape.Music));
    }
}
