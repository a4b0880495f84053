namespace Kestrelby.Engine.Localisation;

/// <summary>Marks an authored string, or list of strings, as a term that must exist. Empty text stands for none.</summary>
public sealed class TermAttribute : CheckedAttribute
{
    /// <summary>The value names a category, which must hold at least one term.</summary>
    public bool Category { get; init; }

    public override string? Check(ContentNode value) => value.Text switch
    {
        "" => null,
        var name when Category => Terms.InCategory(name).Count == 0 ? $"there are no terms in the category '{name}'" : null,
        var term => Terms.Find(term) is null ? $"there is no term '{term}'" : null,
    };
}
