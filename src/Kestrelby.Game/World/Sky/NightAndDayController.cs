/*
 * Runs the house's change from day to evening, night and back as timed tasks, with camera moves on
 * request. SetDayState chooses the sequence; Darken and Morning keep the timing and leave the
 * tints to the NightObject on NightOverlay, while Slide moves the sunset and sunrise pictures.
 * ShownDayTime changes when a sequence is asked for, not when its fade ends, and the callback
 * follows later. JumpTo drops all sequences and sets a state directly, which is also how a
 * disabled house is left settled.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.View;

namespace Kestrelby.Game.World.Sky;

/// <summary>Turns the house's day into evening and night, and back.</summary>
public sealed class NightAndDayController : SceneComponent
{
    private const float LeadInSeconds = 0.4f;
    private const float DuskSeconds = 1.2f;
    private const float SleepSeconds = 5;
    private const float DawnSeconds = 1.4f;
    private const float WakingSeconds = 1;
    private const float NightZoomPercent = 140;
    private const float CameraOutSeconds = 2;
    private const float CameraBackSeconds = 1;
    private const float SunriseFadeSeconds = 1.8f;

    private static readonly Passage SunrisePassage = new(From: 184, To: -106.4f, Seconds: 2.4f);
    private static readonly Passage SunsetPassage = new(From: -225, To: -81, Seconds: 1.8f);

    public static NightAndDayController? Instance { get; private set; }

    [Authored] public required SceneObject NightOverlay { get; init; }
    [Authored] public UiImage? SunriseObject { get; init; }
    [Authored] public SceneObject? SunsetObject { get; init; }
    [Authored] public required ParticleEmitter SunriseSleepingParticles { get; init; }
    [Authored] public float maxAlphaValueNight { get; init; }

    /// <summary>What the scene shows, or is fading to.</summary>
    public DayOrNight ShownDayTime { get; private set; }

    /// <summary>
    /// True from a request for NightToDay until its morning is over, while ShownDayTime passes
    /// through Night and then Day.
    /// </summary>
    public bool RunningDayShift { get; private set; }

    private NightObject Overlay => NightOverlay.RequireComponent<NightObject>();

    protected override void OnCreated()
    {
        Instance = this;
        // The overlay sleeps until the first evening, but the roof asks for its lamps long before.
        Overlay.Init();
        if (!SunsetObject.Exists())
            Log.Error("Sunset object is null.");
        if (!SunriseObject.Exists())
            Log.Error("Sunrise object is null.");
        HidePictures();
    }

    // The sequences die with the hidden house, which must not come back half dark or with its camera locked.
    protected override void OnDisabled()
    {
        // A night that was to end in morning is settled as day, since that is where it was
        // leading: a house hidden during the sleep comes back in daylight. Any other fade is
        // settled at its target. The overlay may already be destroyed when the scene goes.
        if (NightOverlay.Exists())
            JumpTo(RunningDayShift ? DayOrNight.Day : ShownDayTime);
    }

    /// <summary>Asking for the day changes nothing and is never answered.</summary>
    public void SetDayState(DayOrNight state, Action? callback, bool withCameraMotions)
    {
        switch (state)
        {
            case DayOrNight.Evening:
                MakeEvening(callback);
                break;
            case DayOrNight.Night:
                MakeNight(callback, withCameraMotions, nightFreeze: 0);
                break;
            case DayOrNight.NightToDay:
                RunningDayShift = true;
                // The morning is chained to the night's callback. Darkening takes 0.4 + 1.2
                // seconds, then sleep, lead-in and waking take 5 + 0.4 + 1, so Woken comes after
                // about 8 seconds, or once the camera is done if it moves.
                MakeNight(() => MakeDay(Woken, withCameraMotions, SleepSeconds), withCameraMotions, nightFreeze: 0);
                break;
        }

        void Woken()
        {
            RunningDayShift = false;
            callback?.Invoke();
        }
    }

    public void MakeEvening(Action? callback)
    {
        // ShownDayTime is set as the fade starts, so a second request during the fade is answered
        // at once, before the evening is fully there.
        if (ShownDayTime == DayOrNight.Evening)
        {
            callback?.Invoke();
            return;
        }

        ShownDayTime = DayOrNight.Evening;
        Run(Darken(Overlay.MakeEvening, 0, callback));
    }

    public void MakeNight(Action? callback, bool withCameraMotions, float nightFreeze)
    {
        ShownDayTime = DayOrNight.Night;
        Run(Darken(Overlay.MakeNight, nightFreeze, callback));
        if (!withCameraMotions)
            return;

        HouseCameraMovement.instance.Zoom(NightZoomPercent, null, CameraOutSeconds);
        HouseCameraMovement.instance.MoveToPoint(Vector3.Zero, null, CameraOutSeconds);
    }

    /// <summary>
    /// The time given in fadeOutNightTime is how long the sleep lasts before dawn; the fade itself
    /// takes DawnSeconds. An overlay that was never switched on has no tint to clear, so the
    /// callback runs directly.
    /// </summary>
    public void MakeDay(Action? callback, bool withCameraMotions, float fadeOutNightTime)
    {
        ShownDayTime = DayOrNight.Day;
        if (NightOverlay.ActiveSelf)
            Run(Morning(fadeOutNightTime, withCameraMotions, callback));
        else
            callback?.Invoke();
    }

    public void ShowSunset() => Run(Slide(SunsetObject, SunsetPassage));

    /// <summary>Drops whatever sequence is running, with its callback.</summary>
    public void JumpTo(DayOrNight time)
    {
        // The stopped tasks can no longer tidy up after themselves, so the flag that Woken would
        // clear and the pictures that Slide and Morning would hide are reset here.
        StopAllTasks();
        (ShownDayTime, RunningDayShift) = (time, false);
        HidePictures();
        Overlay.JumpTo(time);
    }

    private static IEnumerator<Wait> Slide(SceneObject? picture, Passage passage)
    {
        if (!picture.Exists())
            yield break;

        picture.SetActive(true);
        yield return Tween.MoveLocalX(picture, passage.To, passage.Seconds).From(passage.From);
        picture.SetActive(false);
    }

    private void HidePictures()
    {
        SunsetObject.IfExists()?.SetActive(false);
        SunriseObject.IfExists()?.Owner.SetActive(false);
        SunriseSleepingParticles.IfExists()?.Owner.SetActive(false);
    }

    private IEnumerator<Wait> Darken(Action<float> fade, float freezeSeconds, Action? callback)
    {
        NightOverlay.SetActive(true);
        yield return Yielders.Get(LeadInSeconds);
        fade(DuskSeconds);
        // The freeze delays the callback without slowing the fade: a freeze of 2 answers 3.6
        // seconds after the start, lead-in included.
        yield return Yielders.Get(DuskSeconds + freezeSeconds);
        callback?.Invoke();
    }

    private IEnumerator<Wait> Morning(float sleepSeconds, bool withCameraMotions, Action? callback)
    {
        var sleep = SunriseSleepingParticles;
        // The object is still hidden, hence includeInactive; its sound is disabled before it is
        // shown, so that it cannot start with it.
        sleep.GetComponentInChildren<AudioSource>(includeInactive: true)?.Enabled = false;
        sleep.Owner.SetActive(true);
        sleep.Play();
        yield return Yielders.Get(sleepSeconds);

        sleep.Stop();
        ShowSunrise();
        yield return Yielders.Get(LeadInSeconds);
        Overlay.MakeDay(DawnSeconds);
        // Shorter than the dawn: the callback or camera move comes 1.4 seconds after the sunrise
        // starts, while the tint clears at 1.8 and the picture is hidden at 2.4.
        yield return Yielders.Get(WakingSeconds);

        sleep.Owner.SetActive(false);
        if (withCameraMotions)
            HouseCameraMovement.instance.FocusOnTamsa(callback, cameraSpeed: CameraBackSeconds);
        else
            callback?.Invoke();
    }

    private void ShowSunrise()
    {
        if (!SunriseObject.Exists())
            return;

        SunriseObject.Color = Color.White;
        Run(Slide(SunriseObject.Owner, SunrisePassage));
        SunriseObject.RequireComponent<AlphaScript>().Animate(1, 0, SunriseFadeSeconds);
    }

    private readonly record struct Passage(float From, float To, float Seconds);
}
