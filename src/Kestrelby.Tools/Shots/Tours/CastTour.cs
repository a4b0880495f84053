/*
 * Loads four characters into the quiet house for a group picture, then shows the wardrobe, and
 * last loads the path walkers' stage.
 */
using Kestrelby.Engine.Isometry;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Characters;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The cast in the entrance, the host's wardrobe, and the path walkers.</summary>
public sealed class CastTour : Tour
{
    /// <summary>
    /// X and Y are isometric floor coordinates; Walk converts them to world positions.
    /// </summary>
    private static readonly (string Name, float X, float Y)[] Guests =
        [("Bremmet", 15, 26.5f), ("Odile", 18, 26.5f), ("Pim", 14.5f, 30.5f), ("Rusko", 18, 30)];

    protected override void Walk()
    {
        Game.EnterQuietHouse();
        foreach (var (name, x, y) in Guests)
        {
            // Waits for the character to be handed to the callback, so each is loaded and placed
            // before the next.
            Game.Await<WorldCharacter?>(loaded => HouseHandler.instance.InstantiateCharacterByName(name, loaded))!
                .SetPosition(IsoSpace.ToWorld(new(x, y, 0)).WithZ(0), 0);
        }

        Snap("together");
        Game.HoldTheHost();
        Snap("wardrobe", afterSeconds: 2);
        Stage.Load("PathWalkers");
        Snap("path-walkers", afterSeconds: 4);
    }
}
