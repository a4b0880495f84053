/*
 * Moves, turns and animates one character. OnCreated finds the agent and the iso object; walking
 * is left to the agent, while OnFrame turns the body along the agent's velocity. All turning acts
 * on the object that owns the animator, not on this one, and directions become yaws through YawOf.
 * Animator triggers share one callback slot, which WorldCharacterTriggerHandler runs through
 * RunTriggerCallback. OnEnabled also starts the clothes set-up, once.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Locator;

namespace Kestrelby.Game.World.Characters;

/// <summary>A person or animal that walks about the house, turns, acts and holds things.</summary>
public partial class WorldCharacter : SceneComponent
{
    private const float TurnSeconds = 0.4f;
    private const float WalkingTurnDegreesPerSecond = 720;
    private const float TestYaw = 180;

    private static readonly string[] AlwaysShown = ["hair_default", "body"];

    /// <summary>The body's yaw when it looks to the right of the screen.</summary>
    [Authored] public float DefaultRotation { get; init; } = 45;

    [Authored] public NavigationAgent agent { get; set; } = null!;
    [Authored] public IsoObject isoObject { get; set; } = null!;
    [Authored] public required Animator bodyAnimator { get; init; }
    [Authored] public SceneObject? handParent { get; init; }
    [Authored] public List<SceneObject> Items { get; init; } = [];

    public SceneObject? activeItem { get; set; }

    /// <summary>Run by every clip that ends, until another takes its place.</summary>
    public Action? AnimationTriggerCallback { get; private set; }

    private SceneObject Body => bodyAnimator.Owner;

    protected override void OnCreated()
    {
        // An authored reference wins; only a missing one is searched for among the children.
        agent = agent.IfExists() ?? GetComponentInChildren<NavigationAgent>()!;
        isoObject = isoObject.IfExists() ?? GetComponentInChildren<IsoObject>()!;
    }

    protected override void OnEnabled()
    {
        // Each enabling hides all items but the two named in AlwaysShown, so an item shown earlier
        // has to be shown again.
        Items.ForEach(item => item.SetActive(AlwaysShown.Contains(item.Name)));

        // Here, because switching the house off would end a set-up that is still waiting for the server.
        if (clothedBodyParts.Count > 0 && clothedBodyPartsDict.Count == 0)
            Run(SetUpClothes());
    }

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Space))
            SmoothRotate(TestYaw, null);
        // A standing agent has no direction; a zero velocity would turn the body to
        // DefaultRotation.
        if (agent.Velocity != Vector2.Zero && NavigationMap.Current.IfExists() is { } map)
            TurnAlong(map.ToGround(agent.Velocity));
    }

    /// <summary>The callback comes when the walk ends, arrived or not, and never when it is stopped or replaced.</summary>
    public void MoveToPoint(Vector3 point, Action? callback) => agent.SetDestination(point.XY(), _ => callback?.Invoke());

    public void Stop() => agent.Stop();

    public void SetPosition(Vector3 position, float customZ)
    {
        var point = position.XY();
        // A point off the map is swapped for the closest edge point, so the character stays where
        // it can walk. With no map the point is used as given.
        if (NavigationMap.Current.IfExists() is { } map && !map.PointIsValid(point))
            point = map.ClosestEdgePoint(point);
        isoObject.ShowAt(point, customZ);
    }

    public void LookAt(SceneObject target) => LookAt(target.Position);

    public void LookAt(Vector3 position) => Rotate(YawTowards(position));

    /// <summary>
    /// Sets the yaw at once and zeroes the other two local angles.
    /// </summary>
    public void Rotate(float toAngle) => Body.LocalAngles = new Vector3(0, toAngle, 0);

    public void SmoothRotate(float toAngle, Action? onComplete) => Run(Turn(toAngle, onComplete));

    public void SmoothLookAt(Vector3 position, Action? onComplete) => SmoothRotate(YawTowards(position), onComplete);

    /// <summary>Turns the body one frame's worth towards a direction over the ground.</summary>
    public void TurnAlong(Vector2 heading)
    {
        var yaw = Body.LocalAngles.Y;
        // Adding the signed difference makes the turn take the short way: from 350 towards 10 the
        // goal is 370, not 10. A frame of a sixtieth of a second turns at most 12 degrees.
        Rotate(Maths.MoveTowards(yaw, yaw + Maths.DeltaAngle(yaw, YawOf(heading)), WalkingTurnDegreesPerSecond * Time.Delta));
    }

    public void SetSingleTrigger(string trigger) => SetTriggerWithCallback(trigger, null);

    public void SetTriggerWithCallback(string trigger, Action? callback)
    {
        // Clears triggers still pending, so that an earlier one does not fire alongside the new
        // one.
        bodyAnimator.ResetTriggers();
        // A null callback keeps the earlier one, so SetSingleTrigger does not clear what another
        // caller set.
        AnimationTriggerCallback = callback ?? AnimationTriggerCallback;
        bodyAnimator.SetTrigger(trigger);
    }

    public void RunTriggerCallback() => AnimationTriggerCallback?.Invoke();

    public void SetHandObject(SceneObject go, Vector3 positionOffset, Vector3 rotationOffset)
    {
        // Parent first, since the offsets are meant relative to the hand.
        go.SetParent(handParent);
        (go.LocalPosition, go.LocalAngles) = (positionOffset, rotationOffset);
    }

    public SceneObject? GetObjectFromItems(string objectName) => Items.Find(item => item.Name == objectName);

    public void OnLongClick()
    {
        // A long click does nothing while a popup is open, so the clothes popup is not stacked on
        // another.
        if (WorldManager.UIManager.OpenedPopupsCount > 0)
            return;

        // Direction (0, -1) is an angle of -90, so with the default rotation the yaw becomes 45 +
        // 90 = 135.
        SmoothRotate(YawOf(-Vector2.UnitY), null);
        WorldManager.UIManager.ShowClothesSelectionPopup(this, null);
    }

    /// <summary>
    /// Yaw runs against the angle of the direction: with the default of 45, (1, 0) gives 45, (0, 1)
    /// gives -45 and (-1, 0) gives -135.
    /// </summary>
    private float YawOf(Vector2 direction) => DefaultRotation - MathF.Atan2(direction.Y, direction.X) * Maths.RadiansToDegrees;

    /// <summary>
    /// Only X and Y count; a difference in height does not tilt or turn the body.
    /// </summary>
    private float YawTowards(Vector3 position) => YawOf((position - Owner.Position).XY());

    private IEnumerator<Wait> Turn(float toAngle, Action? onComplete)
    {
        var (from, to) = (Body.LocalRotation, Rotations.FromAngles(0, toAngle, 0));
        for (var t = 0f; t < 1;)
        {
            // Capped at 1, so that the last step lands on the target and ends the loop. The turn
            // takes 0.4 seconds whatever its angle.
            t = MathF.Min(1, t + Time.Delta / TurnSeconds);
            // The polynomial eases in and out, with no speed at either end: 0.25 gives about 0.10,
            // 0.5 gives 0.5, and 1 gives 1.
            Body.LocalRotation = Quaternion.Slerp(from, to, t * t * t * (t * (6 * t - 15) + 10));
            yield return Wait.NextFrame;
        }

        onComplete?.Invoke();
    }
}
