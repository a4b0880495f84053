using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Shows its object only in the seasons named, as a cherry tree is in blossom only in spring.</summary>
public sealed class InSeason : SceneComponent
{
    [Authored] public required Season[] seasons { get; init; }

    protected override void OnCreated() => Owner.SetActive(seasons.Contains(Seasons.Now));
}
