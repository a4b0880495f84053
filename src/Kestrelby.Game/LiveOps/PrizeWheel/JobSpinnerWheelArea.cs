/*
 * Holds one 45-degree sector: its range of angles, its prize, its lock and its magnet. The
 * controller asks it whether an angle lies inside and whether its prize can be used, and reads
 * HasMagnet to force the stop. A click on the symbol comes in through SymbolClicked, which sets
 * the magnet and has the controller shut off further magnet clicks. The controller takes the
 * magnet away when the sector wins.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>One sector of the prize wheel.</summary>
public sealed class JobSpinnerWheelArea : SceneComponent
{
    public const float Degrees = 45;
    private const float MagnetDrop = 1500;
    private const float MagnetSeconds = 0.4f;

    [Authored] public int WheelOrder { get; init; }

    /// <summary>The name of the prize: a kind of purse, or a booster's effect.</summary>
    [Authored] public string booster { get; init; } = "Gold";

    [Authored] public required JobSpinnerSymbol Symbol { get; init; }
    [Authored] public required UiText Amount { get; init; }
    [Authored] public required SceneObject LockObject { get; init; }
    [Authored] public SceneObject? GreyArea { get; init; }
    [Authored] public SceneObject? Magnet { get; init; }

    /// <summary>
    /// Looked up through the parents on each read, so the sector must sit below a controller.
    /// </summary>
    public JobSpinnerController Controller => GetComponentInParent<JobSpinnerController>()!;
    public UiImage? Finger => Symbol.Finger;
    public float MinRotation => Degrees * WheelOrder;
    public float MaxRotation => MinRotation + Degrees;
    public bool Locked { get; private set; }
    public bool HasMagnet { get; private set; }
    /// <summary>
    /// A prize without a booster, such as a purse, gives null here and counts as usable unless
    /// locked.
    /// </summary>
    public bool IsUsable => !Locked && WheelPrizes.BoosterOf(booster)?.CanUseBooster() != false;

    protected override void OnFirstFrame()
    {
        // CoinsOf gives -1 for a prize that is no purse, which leaves the label empty.
        Amount.Text = WheelPrizes.CoinsOf(booster) is > 0 and var coins ? $"{coins}" : "";
        if (WheelPrizes.IsLocked(booster))
            Lock();
        else
            LockObject.SetActive(false);
    }

    /// <summary>
    /// The lower edge is left out and the upper one included, so neighbours never share an angle:
    /// 45 belongs to order 0, not to order 1.
    /// </summary>
    public bool IsRotationInArea(float rotation) => MinRotation < rotation && rotation <= MaxRotation;

    public void Lock()
    {
        Locked = true;
        LockObject.SetActive(true);
        GreyArea.IfExists()?.SetActive(true);
        Symbol.RequireComponent<UiImage>().Color = new Color(0.5f, 0.5f, 0.5f, 1);
    }

    public void SymbolClicked()
    {
        if (Locked)
            return;

        SetMagnet();
        Controller.MagnetPlaced();
    }

    public void SetMagnet()
    {
        // Set before the picture is checked, so the magnet works even for a sector that has no
        // picture of it.
        HasMagnet = true;
        if (!Magnet.Exists())
            return;

        // Lifted first and then moved down by the same distance, so the magnet ends at the place
        // it had before.
        Magnet.LocalPosition += Vector3.UnitY * MagnetDrop;
        Magnet.SetActive(true);
        Tween.MoveLocalY(Magnet, -MagnetDrop, MagnetSeconds).Relative().Eased(Ease.InExpo);
    }

    public void RemoveMagnet()
    {
        (var had, HasMagnet) = (HasMagnet, false);
        if (!had || !Magnet.Exists())
            return;

        Tween.MoveLocalY(Magnet, MagnetDrop, MagnetSeconds).Relative().Eased(Ease.InExpo).OnComplete(() =>
        {
            Magnet.SetActive(false);
            // Undoes the lift once the magnet is hidden, so that the next SetMagnet starts from
            // the same place.
            Magnet.LocalPosition -= Vector3.UnitY * MagnetDrop;
        });
    }
}
