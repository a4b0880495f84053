namespace Kestrelby.GameServer.Collections;

/// <summary>The souvenirs of the room gallery, and the chests they come in.</summary>
public sealed record Gallery(int LevelsPerChest, int ChestCoins, IReadOnlyList<Souvenir> Souvenirs)
{
    internal static Gallery Empty { get; } = new(int.MaxValue, 0, []);

    internal static Gallery Read(ContentEntry file) => new(
        file.Number("levelsPerChest", min: 1),
        file.Number("chestCoins"),
        file.List(
            "souvenirs",
            entry => new Souvenir(entry.Number("room", min: 1), entry.Number("position"), entry.Picture("picture"))));
}

/// <summary>A keepsake with its own slot in a room of the gallery.</summary>
public sealed record Souvenir(int Room, int Position, string Picture)
{
    internal string Claim => $"souvenir {Room}.{Position}";
}
