namespace Kestrelby.Engine.Bundles;

/// <summary>The rules for bundle names, which end up in addresses and paths and may come from a server.</summary>
public static class BundleName
{
    private const int MaxLength = 200;

    /// <summary>True for names such as "assets/clothes.hd"; false for anything rooted, climbing or in need of escaping.</summary>
    public static bool IsSafe(string? name) =>
        name is { Length: <= MaxLength } && !name.Contains("..") && name.Split('/').All(IsSafeSegment);

    /// <summary>"assets/clothes" of "assets/clothes.hd".</summary>
    public static string Base(string name) => name.Split('.')[0];

    /// <summary>"hd" of "assets/clothes.hd"; null for a name without a variant.</summary>
    public static string? Variant(string name) => name.Split('.').ElementAtOrDefault(1);

    private static bool IsSafeSegment(string segment) =>
        segment is [not '.', ..] && segment.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
}
