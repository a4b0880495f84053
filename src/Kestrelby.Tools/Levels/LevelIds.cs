namespace Kestrelby.Tools.Levels;

/// <summary>Where a language's ids begin; the game saves a half-played grid under its id, so no two languages share one.</summary>
public readonly record struct LevelIds(int FirstOnTrack, int FirstInEvents)
{
    /// <exception cref="InvalidDataException">No ids are set aside for the language.</exception>
    public static LevelIds Of(string language) => language switch
    {
        "en" => new(1, 801),
        "de" => new(401, 901),
        _ => throw new InvalidDataException($"Set ids aside for '{language}' in {nameof(LevelIds)} first."),
    };
}
