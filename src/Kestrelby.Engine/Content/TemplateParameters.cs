using System.Text.RegularExpressions;

namespace Kestrelby.Engine.Content;

/// <summary>Fills in the <c>$names</c> that a template <c>takes</c>, from the <c>with</c> that places it or their defaults.</summary>
internal static partial class TemplateParameters
{
    private const string Key = "takes";

    [GeneratedRegex(@"\$([A-Za-z]+)")]
    private static partial Regex Use { get; }

    public static ContentNode Fill(ContentNode definition, ContentNode? arguments)
    {
        var defaults = definition.Entries.GetValueOrDefault(Key);
        if (arguments?.Entries.Keys.FirstOrDefault(name => defaults?.Entries.ContainsKey(name) != true) is { } stray)
            throw arguments.Error($"{definition.File.Name} takes no '{stray}'");
        if (defaults is null)
            return definition;

        var values = (arguments is null ? defaults : defaults.OverlaidBy(arguments)).Entries;
        return definition.Without(Key).WithScalars(scalar => Fill(scalar, values));
    }

    // A name on its own stands for any value; within a text, for a piece of text.
    private static ContentNode Fill(ContentNode scalar, IReadOnlyDictionary<string, ContentNode> values) =>
        scalar.Text is ['$', .. var name] && values.TryGetValue(name, out var whole)
            ? whole
            : scalar.WithText(Use.Replace(scalar.Text, use => values.GetValueOrDefault(use.Groups[1].Value)?.Text ?? use.Value));
}
