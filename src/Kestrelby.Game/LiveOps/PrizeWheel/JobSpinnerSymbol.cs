/*
 * Shows a sector's prize and takes the click that places a magnet there. EnableMagnetClick turns
 * on the circle collider and a pulsing finger; a press inside the circle then goes to the parent
 * sector, which has the controller call DisableMagnetClick on the symbols. Popping and throbbing
 * only scale the picture.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>The picture of a sector's prize.</summary>
public sealed class JobSpinnerSymbol : SceneComponent
{
    internal static readonly Vector3 Popped = new(1.1f, 1.1f, 1);

    [Authored] public UiImage? Finger { get; init; }

    /// <summary>
    /// The collider's Enabled flag serves as the permission to click, so a missing or disabled
    /// circle never counts as hit.
    /// </summary>
    private bool IsUnderPointer => GetComponent<CircleCollider>() is { Enabled: true } circle
        && circle.Contains(RequireComponent<UiRect>().ScreenToWorld(Pointer.Position));

    // The click gate would only find the box that shields the bricks.
    protected override void OnFrame()
    {
        if (Pointer.WentDown && IsUnderPointer)
            GetComponentInParent<JobSpinnerWheelArea>()?.SymbolClicked();
    }

    public void Pop() => Owner.LocalScale = Popped;

    public void SelectedPop() => Throb(Owner);

    public void EnableMagnetClick()
    {
        GetComponent<CircleCollider>()?.Enabled = true;
        if (!Finger.Exists())
            return;

        Finger.Color = Color.White;
        Tween.Scale(Finger, 0.55f, 0.5f).PingPong().Eased(Ease.InSine);
    }

    public void DisableMagnetClick()
    {
        GetComponent<CircleCollider>()?.Enabled = false;
        if (!Finger.Exists())
            return;

        // The pulse has to be cancelled first, or it would go on writing the scale that is reset
        // here.
        Tween.Cancel(Finger);
        (Finger.Color, Finger.Owner.LocalScale) = (Color.White.WithAlpha(0), new(0.5f, 0.5f, 1));
    }

    internal static void Throb(SceneObject chosen) => Tween.Scale(chosen, Popped, 0.1f).PingPong(4).Eased(Ease.InSine);
}
