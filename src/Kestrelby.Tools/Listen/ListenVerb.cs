using System.CommandLine;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Audio.Output;
using Kestrelby.Engine.Audio.Synthesis;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Listen;

/// <summary>Records a minute of each scene as the engine mixes it, writes it to WAV files, and measures it.</summary>
public static class ListenVerb
{
    // An effect is heard over the music when it stands this far above it. A slice holds an effect when it stands this far
    // above the scene's bed of effects, the ambience and loops that play all along.
    private const float ClearlyAbove = 6;
    private const float AboveTheBed = 10;
    private const float EdgeSeconds = 0.02f;
    private const double Nothing = 1e-9;

    // A tenth of a second quieter than this holds the tail of an effect, or the soft patter of steps or typing that is meant
    // to lie beneath the music, not an effect to be heard over it.
    private static readonly double QuietestEffect = Math.Pow(10, -40 / 10.0);
    private const float SliceSeconds = 0.1f;
    private const float LoudnessSpread = 3;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the WAV files go." };
        var only = new Option<string[]>("--only") { Description = "Listens to just these scenes.", AllowMultipleArgumentsPerToken = true };
        only.AcceptOnlyFromAmong([.. Scene.All.Select(scene => scene.Name)]);
        var command = new Command("listen", "Records a minute of each scene as the engine mixes it, and measures it.") { folder, only };
        var game = new GameOptions(command);
        command.SetAction(given => game.Run(given, options =>
        {
            var chosen = given.GetValue(only) ?? [];
            return Listen([.. Scene.All.Where(scene => chosen.Length == 0 || chosen.Contains(scene.Name))], options, given.GetRequiredValue(folder));
        }));
        return command;
    }

    private static int Listen(List<Scene> scenes, SessionOptions options, string folder)
    {
        Directory.CreateDirectory(folder);
        var heard = new Dictionary<string, Take>();
        SideBySide.ForEach(scenes, scene =>
        {
            // Only the runtime's own types cross out of an isolated game.
            var (mix, effects, music) = Isolation.Run(() =>
                Take.Record(scene, options with { ProfileFolder = Path.Combine(options.ProfileFolder, scene.Name) }).Parts);
            var take = new Take(mix, effects, music);
            Tape.Write(Path.Combine(folder, $"{scene.Name}.wav"), take.Mix);
            Tape.Write(Path.Combine(folder, $"{scene.Name}-effects.wav"), take.Effects);
            Tape.Write(Path.Combine(folder, $"{scene.Name}-music.wav"), take.Music);
            lock (heard)
                heard[scene.Name] = take;
        });

        var faults = 0;
        var levels = new List<float>();
        Console.WriteLine("scene     peak dB  loudness dB  effects over music dB: median, tenth, slices under 6 of all  clicks");
        foreach (var scene in scenes)
        {
            var (mix, effects, music) = heard[scene.Name];
            var (peak, loudness) = (SoundMeter.Peak(mix), MeanLoudness(mix));
            var margins = Margins(effects, music);
            var clicks = SoundMeter.Faults(Faded(mix), loops: false).Where(fault => fault.StartsWith("clicks", StringComparison.Ordinal)).ToList();
            levels.Add(loudness);
            var (median, tenth) = margins.Count == 0 ? (float.NaN, float.NaN) : (margins[margins.Count / 2], margins[margins.Count / 10]);
            var under = margins.Count(margin => margin < ClearlyAbove);
            Console.WriteLine(
                $"{scene.Name,-9} {peak,7:0.0}  {loudness,11:0.0}  {median,29:0.0} {tenth,6:0.0} {under,6} of {margins.Count,-4}  {string.Join(", ", clicks)}");
            faults += (peak > -1 ? 1 : 0) + clicks.Count + (margins.Count > 0 && median < ClearlyAbove ? 1 : 0);
        }

        var spread = levels.Count == 0 ? 0 : levels.Max() - levels.Min();
        Console.WriteLine($"loudness spread {spread:0.0} dB over {levels.Count} scenes (at most {LoudnessSpread})");
        faults += spread > LoudnessSpread ? 1 : 0;
        return faults == 0 ? 0 : 1;
    }

    /// <summary>Each second's loudest fifth, averaged as energy over the minute: how loud the scene seems as a whole.</summary>
    private static float MeanLoudness(float[] samples)
    {
        var second = SoundOutput.SampleRate * SoundOutput.Channels;
        var energies = Enumerable.Range(0, samples.Length / second)
            .Select(i => Decibels.ToGain(SoundMeter.Loudness(samples[(i * second)..((i + 1) * second)])))
            .Select(gain => (double)gain * gain)
            .DefaultIfEmpty(0);
        return Decibels.FromGain((float)Math.Sqrt(energies.Average()));
    }

    /// <summary>In each tenth of a second where an effect sounds, how far it stands above the music heard with it; least first.</summary>
    private static List<float> Margins(float[] effects, float[] music)
    {
        var slice = (int)(SliceSeconds * SoundOutput.SampleRate) * SoundOutput.Channels;
        var count = Math.Min(effects.Length, music.Length) / slice;
        double Energy(float[] samples, int i)
        {
            double sum = 0;
            for (var j = i * slice; j < (i + 1) * slice; j++)
                sum += samples[j] * samples[j];
            return sum / slice;
        }

        var heard = Enumerable.Range(0, count).Select(i => Energy(effects, i)).ToList();
        var bed = heard.Order().ElementAtOrDefault(count / 2) * Math.Pow(10, AboveTheBed / 10);
        var margins = new List<float>();
        for (var i = 0; i < count; i++)
        {
            if (heard[i] > bed && heard[i] > QuietestEffect)
                margins.Add(10 * MathF.Log10((float)(heard[i] / Math.Max(Energy(music, i), Nothing))));
        }

        margins.Sort();
        return margins;
    }

    /// <summary>A minute cut from the middle of play starts and ends mid-wave; its ends are eased so that the cut is not heard.</summary>
    private static float[] Faded(float[] samples)
    {
        float[] faded = [.. samples];
        var edge = (int)(EdgeSeconds * SoundOutput.SampleRate);
        var frames = faded.Length / SoundOutput.Channels;
        for (var frame = 0; frame < Math.Min(edge, frames); frame++)
        {
            var gain = (float)frame / edge;
            for (var channel = 0; channel < SoundOutput.Channels; channel++)
            {
                faded[frame * SoundOutput.Channels + channel] *= gain;
                faded[(frames - 1 - frame) * SoundOutput.Channels + channel] *= gain;
            }
        }

        return faded;
    }
}
