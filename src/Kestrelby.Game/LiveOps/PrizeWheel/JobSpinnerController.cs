/*
 * Runs one spin of the prize wheel from draw to payment. Spin can be started by the button, a
 * flick of the disc or the W key; it shuts further input, picks a stop angle and tweens the disc
 * there while the arrow moves. Stopped then looks up the sector at the resting angle, and Award
 * closes the wheel and pays that sector's prize. The prize therefore depends on where the disc
 * rests and not on the drawn entry, which serves just to choose the angle.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>Draws a prize, turns the disc to it, and pays the sector that stops under the pointer.</summary>
public sealed class JobSpinnerController : SceneComponent
{
    private const float SpinSeconds = 4;
    private const float SpinDegrees = 1800;
    /// <summary>
    /// The spin lasts 4 seconds, so this sound starts 0.2 seconds before the disc rests.
    /// </summary>
    private const float EndSoundDelaySeconds = 3.8f;
    private const float PrizeDelaySeconds = 1.25f;
    /// <summary>
    /// Added to a sector's lower edge, this lands near its middle: order 2 starts at 90 and stops
    /// at 113.82.
    /// </summary>
    private const float MagnetOffset = 23.82f;

    [Authored] public required WheelHandler handler { get; init; }
    [Authored] public required List<JobSpinnerWheelArea> WheelAreas { get; init; }
    [Authored] public required List<string> weightNames { get; init; }
    [Authored] public required SceneObject SpinButtonColor { get; init; }
    [Authored] public required JobSpinnerWheel Wheel { get; init; }
    [Authored] public required WheelArrow Arrow { get; init; }
    [Authored] public required AudioSource SpinSound { get; init; }
    [Authored] public required AudioSource SpinEndedSound { get; init; }
    [Authored] public SceneObject? SpinAgainButton { get; init; }
    [Authored] public Sprite? GreyButtonSprite { get; init; }

    public bool SpinEnabled { get; set; } = true;
    public bool spinning { get; private set; }
    public JobSpinnerWheelArea? SelectedWheelArea { get; private set; }
    public float CurrentRotation => Wheel.Angle;

    protected override void OnFrame()
    {
        // Once a sector has been selected, the key does nothing more.
        if (!Keyboard.WentDown(Key.W) || spinning || SelectedWheelArea.Exists())
            return;

        SpinEnabled = true;
        Spin(spinRight: true);
    }

    public void Setup() => (Wheel.Enabled, Wheel.Angle) = (true, Chance.Range(-90f, 0f));

    public void Spin(bool spinRight)
    {
        if (!SpinEnabled)
            return;

        // Set before the arrow starts, because Rattle goes on for as long as this is true.
        spinning = true;
        DisableSpin();
        var stop = DrawStop();
        SpinSound.Play();
        SpinEndedSound.PlayDelayed(EndSoundDelaySeconds);
        var magnet = WheelAreas.FindLast(area => area.HasMagnet);
        // A magnet overrides the drawn stop, and with it the search for a usable sector.
        if (magnet.Exists())
            stop = magnet.MinRotation + MagnetOffset;
        // 1800 degrees are five whole turns, so the disc still rests at the stop. From 300 to a
        // stop of 70, a right spin runs to -1730 and a left one to 1870; both normalise to 70.
        var end = stop + (spinRight ? -SpinDegrees : SpinDegrees);
        Tween.Value(Wheel, CurrentRotation, end, SpinSeconds, angle => Wheel.Angle = angle)
            .Eased(magnet.Exists() ? Ease.OutElastic : Ease.OutQuart)
            .OnComplete(Stopped);
        Run(magnet.Exists() ? Arrow.Shiver() : Arrow.Rattle(this, spinRight));
    }

    public void DisableSpin()
    {
        (SpinEnabled, Wheel.Enabled) = (false, false);
        SpinButtonColor.RequireComponent<SphereCollider>().Enabled = false;
        SpinButtonColor.GetComponent<UiSlab>()?.Dulled = true;
    }

    /// <summary>
    /// Locks the sector that won, so that a later draw passes over it, and leaves spinning off.
    /// </summary>
    public void EnableRespin()
    {
        SelectedWheelArea.IfExists()?.Lock();
        DisableSpin();
    }

    /// <summary>A magnet costs nothing to use.</summary>
    public void UseMagnet() { }

    public void MagnetPlaced() => WheelAreas.ForEach(area => area.Symbol.DisableMagnetClick());

    private JobSpinnerWheelArea? AreaAt(float rotation) => WheelAreas.Find(area => area.IsRotationInArea(rotation));

    private float DrawStop()
    {
        // The weights come from remote config under the same keys that WheelOdds maps to stop
        // angles; a key without an angle gets a random one.
        var entries = weightNames.ConvertAll(key => new WeightedChance(key, FirebaseManager.GetRemoteConfigIntValue(key)));
        var drawn = WheelOdds.Draw(entries, Chance.Range(0, entries.Sum(entry => entry.Chance)));
        var angle = WheelOdds.StopAngleOf(drawn) ?? Chance.Range(0f, 360f);
        // The jitter of up to 20 degrees keeps a mapped angle inside its 45-degree sector. If that
        // sector is locked or its booster cannot be used, Land goes on in steps of 10: 70, 80 and
        // 90 lie in order 1, and 100 is the first try in order 2.
        return WheelOdds.Land(angle + Chance.Range(-WheelOdds.Jitter, WheelOdds.Jitter), stop => AreaAt(stop)?.IsUsable == true);
    }

    private void Stopped()
    {
        spinning = false;
        // Sectors leave out their lower edge, so an angle of exactly 0 belongs to none with an
        // order from 0 up. The disc then spins again the other way, and SpinEnabled must be set
        // first or Spin would return at once.
        if (AreaAt(CurrentRotation) is not { } area)
        {
            SpinEnabled = true;
            Spin(spinRight: false);
            return;
        }

        SelectedWheelArea = area;
        area.Symbol.SelectedPop();
        Run(Award(area.booster));
        area.RemoveMagnet();
        // With one sector left unlocked there is nothing more to draw, so the button for another
        // spin goes grey.
        if (WheelAreas.Count(other => other.Locked) == WheelAreas.Count - 1 && SpinAgainButton.Exists())
        {
            SpinAgainButton.RequireComponent<RectCollider>().Enabled = false;
            SpinAgainButton.RequireComponent<UiImage>().Sprite = GreyButtonSprite;
        }
    }

    private IEnumerator<Wait> Award(string prize)
    {
        yield return Yielders.Get(PrizeDelaySeconds);
        handler.Hide();
        WheelPrizes.Pay(prize);
    }
}
