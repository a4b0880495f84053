/*
 * Presses F1, scrolls with the pointer at mid-screen until the named row can be found, then taps
 * it.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Picks entries of the developer menu.</summary>
public static class DevMenuChoice
{
    private const int MostScrolls = 200;

    public static void OpenFromDevMenu(this Driver game, string name)
    {
        game.Hit(Key.F1);
        game.MoveTo(Screen.Size / 2);
        for (var i = 0; i < 2 * MostScrolls && game.FindTarget($"Rows/{name}") is null; i++)
        {
            // Steps 0 to 199 scroll one way, 200 to 399 the other.
            game.Scroll(i < MostScrolls ? -1 : 1);
            game.Wait(0.2);
        }

        game.Tap($"Rows/{name}");
    }
}
