/*
 * Loads the developer's two stages in turn and photographs each, after running the harness's House
 * routine three times, so that its picture shows results.
 */
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The developer's server harness and camera bench.</summary>
public sealed class DevToolsTour : Tour
{
    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Stage.Load("BackendTest");
        for (var round = 0; round < 3; round++)
        {
            Game.Tap("Routines/House");
            Game.Wait(2);
        }

        Snap("harness");
        Stage.Load("CameraBench");
        Snap("camera-bench", afterSeconds: 1);
    }
}
