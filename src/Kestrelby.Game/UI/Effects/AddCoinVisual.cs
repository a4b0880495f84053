/*
 * Plays the show for a coin reward. The AddCoins overloads fill in defaults and end in the longest
 * one, which starts two independent tasks: ShowLabel for the amount and Waves for the coins.
 * AddCoins3D and AddCoinsAlbum run Waves alone with another template, so they have no label and no
 * callback. Callers can reach the component through instance, which is set when it is enabled.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.UI.Effects;

/// <summary>The burst of coins and the "+N" label of a reward; only a show, which leaves the wallet alone.</summary>
public sealed class AddCoinVisual : SceneComponent
{
    public const float CoinDepth = -45;

    private const int UsualWaves = 8;
    private const float LabelDelaySeconds = 0.2f;
    private const float LabelFadeSeconds = 0.4f;
    private const float LabelGrowSeconds = 1;
    private const float LabelStaySeconds = 1.2f;
    private const float LabelScale = 1.2f;
    private const float WorldCoinDepth = 2;
    private const float AlbumCoinDepth = 0.1f;

    [Authored] public required Template addedCoin { get; init; }
    [Authored] public required Template addedCoin3D { get; init; }
    [Authored] public required Template addedCoinAlbum { get; init; }
    [Authored] public required SceneObject coinParent { get; init; }
    [Authored] public float spawnSpeed { get; init; } = 0.1f;
    [Authored] public int simul { get; init; } = 2;
    [Authored] public required IText CoinsAmount { get; init; }

    /// <summary>The one enabled last.</summary>
    public static AddCoinVisual instance { get; private set; } = null!;

    protected override void OnEnabled()
    {
        instance = this;
        CoinsAmount.Owner.SetActive(false);
    }

    /// <summary>
    /// Here and in the overloads below, realAmount is only the number on the label, while amount
    /// counts waves of coins.
    /// </summary>
    public void AddCoins(int realAmount, Action? onFinishedCallback = null) =>
        AddCoins(realAmount, UsualWaves, onFinishedCallback);

    public void AddCoins(int realAmount, int amount, Action? onFinishedCallback) =>
        AddCoins(realAmount, amount, simul, onFinishedCallback);

    public void AddCoins(int realAmount, int amount, int simultaneously, Action? onFinishedCallback) =>
        AddCoins(realAmount, amount, simultaneously, spawnSpeed, onFinishedCallback);

    /// <summary>Shows <paramref name="realAmount"/> on the label, with <paramref name="amount"/> waves of coins.</summary>
    public void AddCoins(int realAmount, int amount, int simultaneously, float spawnRate, Action? onFinishedCallback)
    {
        // The number of coins drawn doesn't depend on realAmount: by default it is 8 waves of 2,
        // so 16 coins for any reward.
        CoinsAmount.Text = $"+{realAmount}";
        Run(ShowLabel(onFinishedCallback));
        Run(Waves(amount, simultaneously, spawnRate, () => Spawn(addedCoin, CoinDepth)));
    }

    public void AddCoins3D(int amount = UsualWaves, int? simultaneously = null, float? spawnRate = null) =>
        Run(Waves(amount, simultaneously ?? simul, spawnRate ?? spawnSpeed, () => Spawn(addedCoin3D, WorldCoinDepth)));

    /// <summary>
    /// The position is handed to each coin as its AlbumCounter; it is not where the coin appears.
    /// These coins are also created without coinParent.
    /// </summary>
    public void AddCoinsAlbum(Vector3 pos, int amount = UsualWaves, int? simultaneously = null, float? spawnRate = null) =>
        Run(Waves(
            amount, simultaneously ?? simul, spawnRate ?? spawnSpeed,
            () => addedCoinAlbum.InstantiateAt(new(0, 0, AlbumCoinDepth)).RequireComponent<AddedCoinNew>().AlbumCounter = pos));

    /// <summary>
    /// Spawns a whole wave at once and then pauses, after the last wave too. With zero waves it
    /// spawns nothing.
    /// </summary>
    private static IEnumerator<Wait> Waves(int waves, int coinsPerWave, float pause, Action spawn)
    {
        for (var wave = 0; wave < waves; wave++)
        {
            for (var coin = 0; coin < coinsPerWave; coin++)
                spawn();
            yield return Yielders.Get(pause);
        }
    }

    private SceneObject Spawn(Template template, float depth)
    {
        var coin = template.InstantiateAt(new(0, 0, depth), coinParent);
        // Makes the coin visible even if its template is kept switched off.
        coin.SetActive(true);
        return coin;
    }

    private IEnumerator<Wait> ShowLabel(Action? onFinished)
    {
        var label = CoinsAmount.Owner;
        // Hides a label still showing from an earlier reward until the new one begins.
        label.SetActive(false);
        yield return Yielders.Get(LabelDelaySeconds);

        // Tweens left from an earlier reward would otherwise fight the new ones over alpha and
        // scale.
        Tween.Cancel(label);
        label.SetActive(true);
        Tween.Alpha(label, 1, LabelFadeSeconds).From(0);
        Tween.Scale(label, LabelScale, LabelGrowSeconds).From(Vector3.One);
        // Long enough for the growth of 1 s, which runs alongside the fade of 0.4 s, to finish
        // before the label fades out.
        yield return Yielders.Get(LabelStaySeconds);

        Tween.Alpha(label, 0, LabelFadeSeconds).From(1);
        // Runs as the fade-out begins, not when it ends: about 1.4 s after the start, whether or
        // not coins are still being spawned.
        onFinished?.Invoke();
    }
}
