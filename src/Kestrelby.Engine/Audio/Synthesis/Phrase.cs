/*
 * Turns the text of a phrase into notes timed in steps from its start. Read hands the text to
 * Parse, which splits it into bars and words, and AddWord appends the notes of each word and
 * returns the step where the next begins. Any FormatException thrown on the way leaves Read as an
 * error of the content node.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>A line of notes, written as in <c>C5 E5:2 - | C4+E4+G4:3 G5>C6@0.5 | 1200*4</c>.</summary>
public sealed partial class Phrase : IAuthoredValue<Phrase>
{
    /// <summary>
    /// Leaves room for rounded lengths: three notes of 0.333 make 0.999 and still fill a bar of 1.
    /// </summary>
    private const float BarTolerance = 0.01f;

    private Phrase(List<Note> notes, float steps) => (Notes, Steps) = (notes, steps);

    public float Steps { get; }

    internal IReadOnlyList<Note> Notes { get; }

    public static Phrase Read(ContentNode node, ContentReader reader)
    {
        try
        {
            return Parse(node.Text);
        }
        catch (FormatException exception)
        {
            throw node.Error(exception.Message);
        }
    }

    private static Phrase Parse(string text)
    {
        List<Note> notes = [];
        float step = 0;
        float? barSteps = null;
        // Empty bars are dropped, so a leading, trailing or doubled bar line does no harm, and bar
        // numbers in errors skip them.
        var bars = text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var (index, bar) in bars.Index())
        {
            var barStart = step;
            foreach (var word in bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
                step = AddWord(word, step, notes);

            barSteps ??= step - barStart;
            if (MathF.Abs(step - barStart - barSteps.Value) > BarTolerance)
                throw new FormatException($"bar {index + 1} is {step - barStart} steps long, but the first is {barSteps}");
        }

        return new Phrase(notes, step);
    }

    private static float AddWord(string word, float step, List<Note> notes)
    {
        var match = Word().Match(word);
        if (!match.Success)
            throw new FormatException($"'{word}' is not a note; write pitch[:steps][@strength][*times]");

        float Suffix(string name) => match.Groups[name].Success ? Number(match.Groups[name].Value) : 1;

        var chord = match.Groups["chord"].Value;
        // A rest has no pitches, so the loop below adds no notes but still moves the step on.
        float[][] pitches = chord == "-" ? [] : [.. chord.Split('+').Select(glide => glide.Split('>').Select(Hertz).ToArray())];
        // C5:2*3 from step 0 adds notes at 0, 2 and 4 and returns 6. AddRange runs the lambda
        // before step moves, so each note gets its own start.
        for (var time = 0; time < Suffix("times"); time++, step += Suffix("steps"))
            notes.AddRange(pitches.Select((glide, place) => new Note(step, Suffix("steps"), glide, Suffix("strength"), place)));
        return step;
    }

    private static float Hertz(string pitch)
    {
        // A number out of range falls through to the name test and is refused there.
        if (float.TryParse(pitch, CultureInfo.InvariantCulture, out float hertz) && hertz is >= 1 and <= 20000)
            return hertz;
        if (!NoteName().IsMatch(pitch))
            throw new FormatException($"'{pitch}' is neither a note name such as F#4 nor a frequency");

        int accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // The spaces stand for the black keys, so a letter's index is its semitones above C: F#4
        // is 5 + 1 = 6, and A4 is 9, which gives 440 below.
        var aboveC4 = "C D EF G A B".IndexOf(pitch[0]) + accidental + 12 * (pitch[^1] - '4');
        return 440 * MathF.Pow(2, (aboveC4 - 9) / 12f);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(?<chord>[^:@*]+)(:(?<steps>\d*\.?\d+))?(@(?<strength>\d*\.?\d+))?(\*(?<times>\d{1,3}))?$")]
    private static partial Regex Word();

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
