using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Follows the clock into the next season, and then shows, of the pieces below it that are in season only at times,
/// those of the new season alone.</summary>
public sealed class GardenSeasons : SceneComponent
{
    /// <summary>A season turns at midnight; a second late is soon enough, and costs nothing on the frames between.</summary>
    private const float CheckSeconds = 1;

    private List<InSeason> pieces = [];
    private Season shown;
    private float nextCheck;

    // The pieces below are made after this component is, and each has shown or hidden itself by the first frame.
    protected override void OnFirstFrame()
    {
        pieces = GetComponentsInChildren<InSeason>(includeInactive: true);
        shown = Seasons.Now;
    }

    protected override void OnFrame()
    {
        if (Time.Now < nextCheck)
            return;

        nextCheck = Time.Now + CheckSeconds;
        if (Seasons.Now is var now && now == shown)
            return;

        shown = now;
        foreach (var piece in pieces)
        {
            if (piece.Exists())
                piece.Follow(now);
        }
    }
}
