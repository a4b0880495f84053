namespace Kestrelby.GameServer.Collections;

/// <summary>The photo album: one package for each stretch of the level track.</summary>
public sealed record Album(int LevelsPerPackage, IReadOnlyList<Package> Packages)
{
    internal static Album Empty { get; } = new(1, []);

    internal static Album Read(ContentEntry file) => new(
        file.Number("levelsPerPackage", min: 1),
        file.List("packages", entry => new Package(entry.Phrase("name"), entry.Phrase("quote"), entry.Picture("picture"))));
}

/// <summary>One page of the album.</summary>
public sealed record Package(Translated<string> Name, Translated<string> Quote, string Picture);
