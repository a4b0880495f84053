/*
 * Lets the player drag the disc and turns a drag of more than 15 degrees into a spin. OnFrame
 * notes the disc and finger angles at the press, and Follow keeps their difference until the drag
 * ends or is far enough to call the controller. While the controller has SpinEnabled off, the
 * pointer is ignored, and its tween moves the disc through Angle.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>The disc of the prize wheel: it follows a drag, and a flick spins it.</summary>
public sealed class JobSpinnerWheel : SceneComponent
{
    private const float FlickDegrees = 15;

    private bool mouseDown;
    private float startAngle;
    private float angleOffset;

    [Authored] public required JobSpinnerController Controller { get; init; }

    /// <summary>Anticlockwise, from 0 up to 360.</summary>
    public float Angle
    {
        get;
        set
        {
            field = WheelOdds.Normalise(value);
            Owner.LocalAngles = new(0, 0, field);
        }
    }

    private UiRect Disc => RequireComponent<UiRect>();

    protected override void OnFrame()
    {
        if (!Controller.SpinEnabled)
            return;

        // The offset keeps the disc from jumping to the finger: disc at 300 and finger at 90 give
        // 210, so a finger at 80 puts the disc at 290.
        if (Pointer.WentDown && Disc.ScreenToLocal(Pointer.Position).Length() <= Disc.Width / 2)
            (mouseDown, startAngle, angleOffset) = (true, Angle, Angle - FingerAngle());
        if (mouseDown)
            Follow();
        if (Pointer.WentUp)
            mouseDown = false;
    }

    private float FingerAngle()
    {
        var fromHub = Pointer.Position - Disc.LocalToScreen(Vector2.Zero);
        return float.RadiansToDegrees(MathF.Atan2(fromHub.Y, fromHub.X));
    }

    private void Follow()
    {
        Angle = FingerAngle() + angleOffset;
        // Takes the short way round: from 5 to 350 the difference is -345, which becomes 15. A
        // positive result means the angle fell, which is a turn to the right.
        var turned = MathF.IEEERemainder(startAngle - Angle, 360);
        if (Math.Abs(turned) <= FlickDegrees)
            return;

        // Cleared here because Spin turns SpinEnabled off, after which OnFrame no longer sees the
        // release.
        mouseDown = false;
        Controller.Spin(spinRight: turned > 0);
    }
}
