using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Shows its object only in the seasons named, as a cherry tree is in blossom only in spring.</summary>
/// <remarks>It hides the pictures rather than the object, so that it stays awake to follow the clock into the next season.</remarks>
public sealed class InSeason : SceneComponent
{
    private const float CheckSeconds = 1;

    private bool? shown;
    private float nextCheck;

    [Authored] public required Season[] seasons { get; init; }

    protected override void OnCreated() => Follow();

    protected override void OnFrame()
    {
        if (Time.Now >= nextCheck)
            Follow();
    }

    private void Follow()
    {
        nextCheck = Time.Now + CheckSeconds;
        var inSeason = Array.IndexOf(seasons, Seasons.Now) >= 0;
        if (inSeason == shown)
            return;

        shown = inSeason;
        foreach (var picture in GetComponentsInChildren<Renderer>(includeInactive: true))
            picture.Enabled = inSeason;
    }
}
