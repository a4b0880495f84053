/*
 * Reads values out of a content node lazily: nothing is worked out until a property such as Text,
 * Number or Color is asked for. Text is the base of the others, and it throws the dice anew at
 * each read, so two reads of one random value can differ. Settled freezes a scalar into plain
 * text, and Within and With carry the parameters and the shared dice on to other nodes.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>A piece of a model's text, read with its parameters filled in and its dice thrown.</summary>
internal sealed partial class ModelText(ContentNode node, IReadOnlyDictionary<string, ModelText> parameters, Random dice)
{
    public ContentNode Node => node;

    public Random Dice => dice;

    public IEnumerable<ModelText> Items => node.OneOrMany.Select(Within);

    /// <summary>The text with each <c>$name</c> replaced, one of <c>a|b</c> chosen and each <c>1..2</c> made a number.</summary>
    public string Text
    {
        get
        {
            // Parameters go in before the split, so the choices may themselves contain them.
            var choices = Parameter().Replace(node.Text, name => Lookup(name.Groups[1].Value).Text).Split('|');
            // Only the chosen text has its ranges thrown, and a text without choices spends no
            // throw on choosing. For "1..2|5", the first choice with a throw of 0.25 gives "1.25".
            return Range().Replace(choices[choices.Length > 1 ? dice.Next(choices.Length) : 0], range =>
                Write(float.Lerp(Parse(range.Groups[1].Value), Parse(range.Groups[2].Value), dice.NextSingle())));
        }
    }

    public float Number => Arithmetic.Evaluate(Text) ?? throw node.Error($"'{node.Text}' is not a number");

    public float[] Numbers => [.. Items.Select(item => item.Number)];

    public Vector2 Pair => Vector.XY();

    /// <summary>
    /// One number fills all three axes, so "2" is (2, 2, 2), while two numbers leave z at 0.
    /// </summary>
    public Vector3 Vector => Numbers switch
    {
        [var all] => new(all),
        [var x, var y] => new(x, y, 0),
        [var x, var y, var z] => new(x, y, z),
        _ => throw node.Error("one, two or three numbers are expected here"),
    };

    public Rect Area => Numbers is [var x, var y, var width, var height]
        ? new Rect(x, y, width, height)
        : throw node.Error("four numbers are expected here");

    /// <summary>
    /// Unlike elsewhere a colour may be changed many times, as happens when a part darkens the one it was given.
    /// </summary>
    public Color Color
    {
        get
        {
            // Splits in front of each sign and keeps it: "red-20/0.5" becomes "red", "-20" and
            // "/0.5", applied from left to right as 0.2 darker and then half the alpha.
            var words = Tint().Split(Text);
            return words.Skip(1).Aggregate(ContentReader.Plain.Read<Color>(node.WithText(words[0])), (color, change) =>
                (change[0], Arithmetic.Evaluate(change.AsSpan(1))) switch
                {
                    ('+', { } amount) => color.Lighter(amount / 100),
                    ('-', { } amount) => color.Darker(amount / 100),
                    ('/', { } alpha) => color.WithAlpha(color.A * alpha),
                    _ => throw node.Error($"'{node.Text}' is not a colour"),
                });
        }
    }

    /// <summary>
    /// A key that is written as null, or whose parameter is null, counts as absent, so callers fall
    /// back to their defaults.
    /// </summary>
    public ModelText? this[string key] =>
        node.TryGet(key, out var value) && Within(value) is { Node.IsNull: false } written ? written : null;

    public ModelText Need(string key) => this[key] ?? throw node.Error($"'{key}' is missing");

    public bool Says(string key, string word = "true") => this[key]?.Text == word;

    public void Allow(params IEnumerable<string> keys)
    {
        foreach (var (key, value) in node.Entries.Where(entry => !keys.Contains(entry.Key)))
            throw value.Error($"'{key}' means nothing here; there is {string.Join(", ", keys)}");
    }

    /// <summary>This text as a parameter's value: a choice is made once, so that every use of it agrees.</summary>
    public ModelText Settled()
    {
        var text = node.IsScalar ? Text : null;
        // A sum is worked out before it is put into other text: with "1+2" as $a, "10-$a" becomes
        // "10-3" and not "10-1+2".
        return text is null ? this
            : new ModelText(node.WithText(Arithmetic.Evaluate(text) is { } sum ? Write(sum) : text), parameters, dice);
    }

    /// <summary>
    /// Copies the parameters, so the new value is not seen by the text that this one came from.
    /// </summary>
    public ModelText With(string name, int value) =>
        new(node, new Dictionary<string, ModelText>(parameters) { [name] = new(node.WithText(Write(value)), parameters, dice) }, dice);

    /// <summary>
    /// A value that is nothing but a parameter yields the parameter itself, which lets whole lists
    /// and maps be passed on, not just text.
    /// </summary>
    public ModelText Within(ContentNode inner) => inner.IsScalar && inner.Text is ['$', .. var name] && parameters.ContainsKey(name)
        ? parameters[name]
        : new ModelText(inner, parameters, dice);

    private static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);

    private static string Write(float number) => number.ToString("0.####", CultureInfo.InvariantCulture);

    private ModelText Lookup(string name) => parameters.GetValueOrDefault(name) ?? throw node.Error($"there is no parameter '{name}'");

    [GeneratedRegex(@"\$([a-zA-Z]+)")]
    private static partial Regex Parameter();

    /// <summary>
    /// A minus right after a word character or dot is left outside the range, so in "3-1..2" it
    /// stays an operator and the range is 1..2.
    /// </summary>
    [GeneratedRegex(@"((?<![\w.])-?\d+(?:\.\d+)?|\d+(?:\.\d+)?)\.\.(-?\d+(?:\.\d+)?)")]
    private static partial Regex Range();

    [GeneratedRegex("(?=[-+/])")]
    private static partial Regex Tint();
}
