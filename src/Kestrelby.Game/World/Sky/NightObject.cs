/*
 * Holds the evening and night tints and sets their alpha, with that of the lamps, from a share
 * between 0 and 1. The Make methods run that share over time through Fade, and JumpTo sets it at
 * once. Init must have gathered the lamps before a fade can reach them, so NightAndDayController
 * calls it early.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.World.Sky;

/// <summary>The tints that lie over the house in the evening and at night, and the lamps that shine through them.</summary>
public sealed class NightObject : SceneComponent
{
    public static NightObject? instance { get; private set; }

    [Authored] public required SpriteRenderer nightFade { get; init; }
    [Authored] public required SpriteRenderer eveningFade { get; init; }
    [Authored] public IsoWorld? lampContainer { get; init; }
    [Authored] public float nightAlpha { get; init; } = 0.9f;
    [Authored] public float eveningAlpha { get; init; } = 0.7f;

    public IReadOnlyList<NightLamp> Lamps => nightLamps;

    /// <summary>From 0 by day to 1 in the evening, at night and in between.</summary>
    public float Darkness => Maths.Clamp01(nightFade.Color.A / nightAlpha + eveningFade.Color.A / eveningAlpha);

    private List<NightLamp> nightLamps { get; set; } = [];

    protected override void OnFirstFrame() => Init();

    /// <summary>
    /// Can run more than once, as the list is replaced and not added to. Union keeps a lamp found
    /// by both searches from being listed twice.
    /// </summary>
    public void Init()
    {
        instance = this;
        var elsewhere = lampContainer.IfExists()?.GetComponentsInChildren<NightLamp>(includeInactive: true) ?? [];
        nightLamps = [.. GetComponentsInChildren<NightLamp>().Union(elsewhere)];
    }

    public void MakeEvening(float time) => Run(Fade(time, ShowEvening));

    /// <summary>
    /// A cross-fade that takes full evening as its start: a quarter of the way through, the evening
    /// stands at 0.75 of its alpha and the night at 0.25.
    /// </summary>
    public void MakeNight(float time) => Run(Fade(time, share =>
    {
        ShowEvening(1 - share);
        ShowNight(share);
    }));

    public void MakeDay(float time) => Run(Fade(time, share =>
    {
        nightLamps.ForEach(lamp => SetAlpha(lamp.glow, 0));
        ShowNight(1 - share);
    }));

    public void JumpTo(DayOrNight time)
    {
        // A fade still running would overwrite the new state on its next frame. Day and NightToDay
        // both leave the two tints at 0.
        StopAllTasks();
        ShowEvening(time == DayOrNight.Evening ? 1 : 0);
        ShowNight(time == DayOrNight.Night ? 1 : 0);
    }

    private static IEnumerator<Wait> Fade(float seconds, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            show(elapsed / seconds);
            yield return Wait.NextFrame;
        }

        // The loop stops short of the full share, so the end state is set here. A time of 0 skips
        // the loop, and its division, and shows the end at once.
        show(1);
    }

    private static void SetAlpha(SpriteRenderer sprite, float alpha) => sprite.Color = sprite.Color.WithAlpha(alpha);

    private void ShowNight(float share) => SetAlpha(nightFade, nightAlpha * share);

    /// <summary>
    /// The lamps follow the evening's share, not the night's, so they dim as MakeNight deepens and
    /// stand at 0 in full night.
    /// </summary>
    private void ShowEvening(float share)
    {
        SetAlpha(eveningFade, eveningAlpha * share);
        foreach (var lamp in nightLamps)
        {
            SetAlpha(lamp.fade, eveningAlpha * share);
            SetAlpha(lamp.glow, lamp.glowAlpha * share);
        }
    }
}
