using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The grid and the wheel at their smallest and largest, in every landscape, with a swipe under way.</summary>
public sealed class PuzzleTour : Tour
{
    protected override void Walk()
    {
        Game.EnterLevel(2);
        Snap("smallest", afterSeconds: 3);
        foreach (var order in new[] { 4, 8, 13, 18, 24, 63, 136, 279 })
        {
            Game.LeaveLevel();
            PlayHalf(Game.OpenLevel(order));
        }
    }

    private void PlayHalf(BasePuzzleHandler puzzle)
    {
        var words = puzzle.activeWords;
        foreach (var word in words[..(words.Length / 2)])
            Game.Swipe(word);
        Game.Wait(6.5);

        Game.DragAndHold([.. Game.WayOf(words[^1][..^1]), Game.WayOf(words[^1]).Aggregate(Vector2.Add) / words[^1].Length]);
        Snap($"level-{puzzle.Level.LevelOrder}", afterSeconds: 0.5);
        Game.Release();
    }
}
