using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Foundation.Audio;

/// <summary>Deals every song once a round, the last always last, so that no song is heard twice running.</summary>
public sealed class SongBag
{
    private readonly List<int> unplayed = [];

    public int Draw(int songCount)
    {
        if (unplayed.Count == 0)
            unplayed.AddRange(Enumerable.Range(0, songCount));

        var place = Chance.Range(0, unplayed.Count - 1);
        var song = unplayed[place];
        unplayed.RemoveAt(place);
        return song;
    }
}
