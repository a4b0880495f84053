using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Shows its object only in the seasons named, as a cherry tree is in blossom only in spring.</summary>
/// <remarks>It hides the object itself, so that a tree out of season is neither drawn nor sorted nor in anyone's way; the
/// <see cref="GardenSeasons"/> above it wakes it again when its season comes round.</remarks>
public sealed class InSeason : SceneComponent
{
    [Authored] public required Season[] seasons { get; init; }

    public bool Belongs(Season season) => Array.IndexOf(seasons, season) >= 0;

    public void Follow(Season season) => Owner.SetActive(Belongs(season));

    protected override void OnCreated() => Follow(Seasons.Now);
}
