/*
 * Switches the house between roof on and roof off, fading the roof and covering or uncovering the
 * rooms over the same time. ChangeRoof respects UseRoofFunctionality and passes on to ActivateRoof
 * or InactivateRoof, which can also be called directly. RoofOn is the shared state, and both
 * return early when it already has the wanted value.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.World.Sky;

namespace Kestrelby.Game.House.Rooms;

/// <summary>Puts the roof on the house and takes it off.</summary>
public sealed class HouseRoofController : SceneComponent
{
    private const float QuickSeconds = 0.1f;

    public static HouseRoofController? Instance { get; private set; }

    [Authored] public bool UseRoofFunctionality { get; init; } = true;
    [Authored] public required SceneObject RoofObject { get; init; }
    [Authored] public float fadingTime { get; init; } = 0.3f;

    /// <summary>
    /// Setting it also turns lamps marked hideUnderRoof the opposite way and the colliders below
    /// this object the same way; it neither fades the roof nor touches the rooms.
    /// </summary>
    public bool RoofOn
    {
        get;
        set
        {
            field = value;
            foreach (var lamp in NightObject.instance.IfExists()?.Lamps.Where(lamp => lamp.hideUnderRoof) ?? [])
                lamp.Owner.SetActive(!value);
            GetComponentsInChildren<IsoBoxCollider>().ForEach(collider => collider.Enabled = value);
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        // Set first because InactivateRoof returns at once while RoofOn is false, and the roof
        // would then never be taken off at the start.
        RoofOn = true;
        InactivateRoof(withFading: false);
    }

    /// <summary>
    /// With the roof off, WhenRoofOff gives false == false and so takes taps, while WhenRoofOn
    /// gives false == true and does not.
    /// </summary>
    public bool IsClickable(ClickableStates state) =>
        !UseRoofFunctionality || state == ClickableStates.Anytime || RoofOn == (state == ClickableStates.WhenRoofOn);

    /// <summary>True when that was a change.</summary>
    public bool ChangeRoof(bool value, bool withFading)
    {
        if (!UseRoofFunctionality || value == RoofOn)
            return false;

        if (value)
            ActivateRoof(withFading);
        else
            InactivateRoof(withFading);
        return true;
    }

    public void ActivateRoof(bool withFading)
    {
        if (RoofOn)
            return;

        RoofObject.SetActive(true);
        var seconds = FadeRoof(0, 1, withFading);
        RoofOn = true;
        foreach (var room in HouseHandler.instance.Rooms)
            room.Cover(seconds, fadingOnesOnly: !withFading);
    }

    public void InactivateRoof(bool withFading)
    {
        if (!RoofOn)
            return;

        var seconds = FadeRoof(1, 0, withFading);
        RoofOn = false;
        // Hidden only when the fade is over, or it would vanish at once. Only unlocked rooms are
        // then uncovered, though ActivateRoof covers them all.
        CallAfter(seconds, () => RoofObject.SetActive(false));
        foreach (var room in HouseHandler.instance.Rooms.Where(room => room.Unlocked))
            room.Uncover(seconds);
    }

    private float FadeRoof(float from, float to, bool withFading)
    {
        // Drops a hiding still pending from InactivateRoof: a roof taken off with a 0.3 second
        // fade and put back after 0.1 would otherwise disappear at 0.3.
        CancelCalls();
        var seconds = withFading ? fadingTime : QuickSeconds;
        if (RoofObject.GetComponent<AlphaScript>() is { } fader)
        {
            fader.StopAllTasks();
            fader.Animate(from, to, seconds);
        }

        return seconds;
    }
}
