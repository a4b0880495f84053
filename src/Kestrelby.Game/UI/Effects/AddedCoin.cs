/*
 * Moves a coin to a random spot within 100 units of its anchor point, then swaps it for a burst
 * through Burst, which AddedCoinNew also uses when it lands.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Effects;

/// <summary>A coin on a canvas that only scatters and bursts.</summary>
public sealed class AddedCoin : SceneComponent
{
    private const float Radius = 100;
    private const float ScatterSeconds = 0.35f;

    [Authored] public required Template particle { get; init; }

    protected override void OnFirstFrame() => Tween.MoveAnchored(this, Chance.InsideUnitCircle() * Radius, ScatterSeconds)
        .OnComplete(() => Burst(Owner, particle, nearer: 1, scale: 1));

    internal static void Burst(SceneObject coin, Template particle, float nearer, float scale)
    {
        // The burst goes under the coin's parent, not under the coin, which is destroyed next.
        particle.InstantiateAt(coin.Position - Vector3.UnitZ * nearer, coin.Parent).LocalScale = new(scale);
        coin.Destroy();
    }
}
