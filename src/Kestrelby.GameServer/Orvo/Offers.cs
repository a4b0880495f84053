namespace Kestrelby.GameServer.Orvo;

/// <summary>The sales that are switched on, and the app that the to-do list may recommend.</summary>
public sealed record Offers(IReadOnlyList<Sale> Sales, Promotion? Promotion)
{
    internal static Offers None { get; } = new([], null);

    internal static Offers Read(ContentEntry file) =>
        new(file.List("sales", Sale.Read), file.Has("promotion") ? file.Section("promotion", ReadPromotion) : null);

    private static Promotion ReadPromotion(ContentEntry entry) =>
        new(entry.Text("name"), entry.Picture("icon"), entry.Text("link"));
}

/// <summary>Another app to recommend.</summary>
public sealed record Promotion(string Name, string Icon, string Link);
