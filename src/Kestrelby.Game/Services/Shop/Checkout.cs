using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Services.Shop;

/// <summary>The wait and the payout of a purchase. Both outlive the popup that started them.</summary>
public static class Checkout
{
    private const float FadeSeconds = 0.2f;
    private const float LingerSeconds = 1;
    private const float CountSeconds = 1;
    private const float CountDelaySeconds = 1.2f;

    /// <summary>Raises the overlay and asks the store.</summary>
    public static void Begin(ShopEntry entry, UiGroup overlay, Action<bool> ended)
    {
        Tween.Cancel(overlay);
        Tween.Alpha(overlay, 1, FadeSeconds).From(0);
        overlay.BlocksPointer = true;
        entry.Purchase(PaymentExtraData.For(entry.AndroidSku), ended);
    }

    /// <summary>Lowers the overlay. If its popup closes first, what is owed is delivered there and then instead.</summary>
    public static void Lift(UiGroup overlay, bool linger, Action? then = null) =>
        CurrencyManager.Instance.Run(Lower(overlay, linger ? LingerSeconds : 0, then));

    /// <summary>Counts the purchase and shows its coins, which reach the wallet as they land.</summary>
    public static void PayOut(long coins, Action? landed = null)
    {
        if (PuzzleUIHandler.Instance.Exists())
            PuzzleUIHandler.Instance.AddCoins(coins, CountSeconds, CountDelaySeconds);
        else
            UIHandler.Instance.IfExists()?.AddCoins(coins, CountSeconds, CountDelaySeconds);
        if (PuzzleUIHandler.Instance.Exists() || UIHandler.Instance.Exists())
            Data.Purchases++;
        OwedGoods.DeliverBoosters();
        CurrencyManager.Instance.Run(FlyIn(coins, landed));
    }

    private static IEnumerator<Wait> Lower(UiGroup overlay, float delay, Action? then)
    {
        var fade = overlay.Exists() ? Tween.Alpha(overlay, 0, FadeSeconds).Delay(delay) : null;
        if (fade is not null)
            yield return Wait.Until(() => fade.IsDone || !overlay.Exists());

        if (!overlay.Exists())
        {
            OwedGoods.Deliver();
            yield break;
        }

        // A fade that was cut short has given the overlay to the next purchase.
        if (fade is { Completed: true })
            overlay.BlocksPointer = false;
        then?.Invoke();
    }

    private static IEnumerator<Wait> FlyIn(long coins, Action? landed)
    {
        var visual = AddCoinVisual.instance;
        var done = false;
        if (IsShown())
        {
            visual.AddCoins((int)coins, () => done = true);
            yield return Wait.Until(() => done || !IsShown());
        }

        OwedGoods.Deliver();
        landed?.Invoke();

        bool IsShown() => visual.Exists() && visual.IsActiveAndEnabled;
    }
}
