/*
 * Spawns the gnome and hands it the letters; the gnome then calls back here for each flower and to
 * fill each tile.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.Grid;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>Calls up the gnome, who throws a flower to every tile.</summary>
public sealed class GnomeBooster : SolvingBooster
{
    [Authored] public required Template gnomeObject { get; init; }
    [Authored] public required Template flyingParticle { get; init; }

    public BoosterGnome SpawnGnome() => Spawn(gnomeObject).RequireComponent<BoosterGnome>();

    /// <summary>
    /// The caller must place the flower and give it a target with FlyTo.
    /// </summary>
    public BombFlower SpawnFlyingParticles() => Spawn(flyingParticle).RequireComponent<BombFlower>();

    protected override void Deliver(List<AnswerLetterInfo> letters) => SpawnGnome().Initiate(this, letters);
}
