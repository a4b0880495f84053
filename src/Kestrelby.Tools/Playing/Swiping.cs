/*
 * Turns a word into a pointer drag: WayOf picks one brick of the wheel for each letter, in order,
 * and gives their screen points, and Swipe drags through them.
 */
using Kestrelby.Game.Puzzle.Wheel;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Spells words on the letter wheel, by pointer.</summary>
public static class Swiping
{
    public static void Swipe(this Driver game, string word) => game.Drag(game.WayOf(word));

    /// <summary>The screen points of the ring's bricks that spell the word.</summary>
    public static List<Vector2> WayOf(this Driver game, string word)
    {
        var wheel = Stage.FindComponent<BrickSpawner>() ?? throw new DriveException($"There is no wheel among {game.Describe()}");
        var unused = wheel.answerPool.FindAll(brick => brick.Owner.ActiveInHierarchy);
        var way = new List<Vector2>();
        foreach (var letter in word.ToLowerInvariant())
        {
            var brick = unused.Find(brick => brick.Letter == letter)
                ?? throw new DriveException($"The wheel has no '{letter}' left for \"{word}\"");
            // Taken out so that a repeated letter needs a second brick: "noon" uses two bricks
            // with 'n', and throws when just one is active.
            unused.Remove(brick);
            way.Add(wheel.gameCamera.WorldToScreen(brick.Owner.Position).XY());
        }

        return way;
    }
}
