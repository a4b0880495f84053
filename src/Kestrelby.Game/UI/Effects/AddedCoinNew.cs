/*
 * Carries one reward coin from its scatter to its counter. Unless coinWordCoin is set, the first
 * frame tweens the coin to a random spot, and MoveToTarget follows when that tween ends. The end
 * of the flight and the size of the burst depend on cSpace. Land plays the sound and hands the
 * coin to AddedCoin.Burst, which destroys it.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Effects;

/// <summary>One coin of a reward, which scatters, flies to its counter and bursts.</summary>
public sealed class AddedCoinNew : SceneComponent
{
    private const float CoinWordLongestFlight = 0.7f;
    private const float ShortestScatter = 0.35f;
    private const float LongestScatter = 0.5f;
    private const float WorldScatterLift = 0.45f;
    private const float MidwayScale = 0.9f;
    private const float LandingScale = 0.65f;
    private const float WorldBurstScale = 0.1f;

    public enum CoinSpace
    {
        TwoD,
        ThreeD,
        Album,
    }

    [Authored] public CoinSpace cSpace { get; init; }
    [Authored] public float circleSize { get; init; } = 1.7f;
    [Authored] public float time1 { get; init; } = 0.7f;
    [Authored] public float time2 { get; set; } = 1;
    [Authored] public SceneObject? target { get; set; }
    [Authored] public required Template particle { get; init; }

    /// <summary>Such a coin does not scatter: it waits for its animation to call <see cref="MoveToTarget"/>.</summary>
    [Authored] public bool coinWordCoin { get; init; }

    /// <summary>Where an album coin lands. It flies before the album's camera, outside any canvas.</summary>
    public Vector3? AlbumCounter { get; set; }

    /// <summary>
    /// Tries the puzzle's counter first, then the HUD's, and falls back to the zero vector, so that
    /// a flight has an end even when neither exists.
    /// </summary>
    private static Vector3 Counter =>
        PuzzleUIHandler.Instance.IfExists()?.coinsText.Owner.Position
        ?? UIHandler.HUD.IfExists()?.coins.Text.Owner.Position ?? default;

    protected override void OnFirstFrame()
    {
        if (coinWordCoin)
        {
            // MoveToTarget draws the flight time between time1 and time2, so this caps it; with
            // time1 at its default of 0.7 the flight takes exactly 0.7 seconds.
            time2 = CoinWordLongestFlight;
            return;
        }

        var spot = Chance.InsideUnitCircle() * circleSize + new Vector2(0, cSpace == CoinSpace.ThreeD ? WorldScatterLift : 0);
        Tween.Move(this, spot, Chance.Range(ShortestScatter, LongestScatter)).Eased(Ease.OutCubic).OnComplete(MoveToTarget);
    }

    public void MoveToTarget()
    {
        var seconds = Chance.Range(time1, time2);
        var onScreen = cSpace == CoinSpace.TwoD;
        if (onScreen)
        {
            // Each shrink takes half the flight, so the scale reaches 0.9 midway and 0.65 on
            // landing.
            Shrink(MidwayScale, seconds / 2).Eased(Ease.InBack)
                .OnComplete(() => Shrink(LandingScale, seconds / 2).Eased(Ease.OutBack));
        }

        // Off the canvas, AlbumCounter wins over target, and with neither the coin flies to its
        // own position and so bursts where it is.
        var destination = onScreen
            ? Counter.WithZ(AddCoinVisual.CoinDepth)
            : AlbumCounter ?? (target.IfExists() ?? Owner).Position;
        Tween.Move(this, destination, seconds).Eased(Ease.InCubic).OnComplete(Land);
    }

    private Tween Shrink(float scale, float seconds) => Tween.Scale(this, new Vector3(scale, scale, Owner.LocalScale.Z), seconds);

    private void Land()
    {
        var (nearer, scale) = cSpace switch
        {
            CoinSpace.TwoD => (1, 1),
            CoinSpace.ThreeD => (0.1f, WorldBurstScale),
            _ => (0f, WorldBurstScale),
        };
        AudioHandler.Instance.PlayCoinGetSound();
        AddedCoin.Burst(Owner, particle, nearer, scale);
    }
}
