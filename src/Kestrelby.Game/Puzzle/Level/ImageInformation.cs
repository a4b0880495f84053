using Kestrelby.Engine.Graphics;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Rewards;

namespace Kestrelby.Game.Puzzle.Level;

/// <summary>One fetched level, or the news that none is left.</summary>
public sealed class ImageInformation
{
    public bool NoLevel { get; init; }
    public CurrentLevelResults? Clr { get; init; }

    /// <summary>The picture of a picture level.</summary>
    public Sprite? sprite { get; set; }

    public Sprite? blurredSprite { get; set; }

    public CurrentLevelResults CurrentLevelResults =>
        Clr ?? new CurrentLevelResults { Room = RoomList.Attic, RoomPaintingTotalIndex = 10, CluePrice = 120 };

    /// <summary>The answers in the record's order, which keeps them in lower case from now on.</summary>
    public string[] GetWordsArray()
    {
        var words = CurrentLevelResults.Words ?? [];
        for (var i = 0; i < words.Count; i++)
            words[i] = words[i].ToLowerInvariant();
        return [.. words];
    }

    public string[] GetPossibleWordsArray() =>
        [.. CurrentLevelResults.PossibleWords.Where(word => word.Length > 0).Select(word => word.ToLowerInvariant())];
}
