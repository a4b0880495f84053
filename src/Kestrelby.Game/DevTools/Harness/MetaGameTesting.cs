/*
 * A press starts levelTest, which waits briefly, writes a heading to the engine's log, not to the
 * screen, and sends one request for the current level.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.DevTools.Harness;

/// <summary>Asks the server for the current level, and ignores the answer.</summary>
public sealed class MetaGameTesting : SceneComponent
{
    [Authored] public bool EnableTesting { get; init; }
    [Authored] public int Stars { get; init; }
    [Authored] public int StartOnLevel { get; init; }

    public void PressedLevels(int furtherLevels) => Run(levelTest(0, furtherLevels));

    public static IEnumerator<Wait> levelTest(int levels, int maxLevels)
    {
        yield return Yielders.Get(BackendTest.PauseSeconds);
        // Any count other than zero leaves out the heading, but the request is sent all the same.
        if (levels == 0)
        {
            Log.Info($"\n\nStarting level test, will complete {maxLevels} levels");
            Log.Info(BackendTest.Rule);
        }

        Backend.GetCurrentLevel(null);
    }
}
