/*
 * Runs the picture half of the intro as one task, Tell, which pans Position through three lists of
 * stops, changes the music between them and sets off the side sequences of portraits and calendar.
 * It keeps step with the captions through two shared values: IntroSpeech raises stopIndex, for
 * which Tell waits, and Tell sets canContinueToPart3, for which the captions wait. Tell and Skip
 * both finish in End, which starts HandOver only once. HandOver loads the loading overlay, whose
 * callback sets COMPLETE and destroys the intro's objects.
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
using Kestrelby.Game.Foundation.Overlays;

namespace Kestrelby.Game.World.Intro;

/// <summary>The picture side of the intro: pans from stop to stop under three pieces of music, and ends in the overlay.</summary>
public sealed class IntroHandler : SceneComponent
{
    private const float SetUpSeconds = 0.1f;
    private const float MusicChangeSeconds = 3;
    private const float MusicEndSeconds = 1;

    /// <summary>Within the cover's slide, at whose end the music goes with the intro's scene.</summary>
    private const float SkippedMusicEndSeconds = 0.5f;
    private const float MusicCheckSeconds = 0.2f;
    private const float Part2HoldSeconds = 8;
    private const float BrownHoldSeconds = 3;
    private const float BrownExtraFadeSeconds = 2;
    private const float TamsaDelaySeconds = 1;
    private const float TamsaFadeSeconds = 0.25f;
    private const int PageCount = 30;
    private const float PageSeconds = 0.075f;
    private const float CalendarDelaySeconds = 2;
    private const float CalendarFadeSeconds = 1;
    private const float CalendarHoldSeconds = 1.9f;

    private List<AudioSource> introSoundParts = [];
    private FrameTask? story;
    private bool ending;
    private bool skipped;

    /// <summary>
    /// IntroButton polls this after loading the intro's scene. Being static, it outlives that
    /// scene, so it must be false again before the wait begins, or a second viewing would end at
    /// once.
    /// </summary>
    public static bool COMPLETE { get; private set; }

    /// <summary>Canvas units a second.</summary>
    [Authored] public float speed { get; init; } = 2;

    [Authored] public float pauseTime { get; init; } = 1;
    [Authored] public required UiRect Position { get; init; }

    /// <summary>How many captions must have been read to leave part 1, and to end part 3.</summary>
    [Authored] public required int[] stopIndexRequirements { get; init; }

    [Authored] public UiRect[] part1StopPositions { get; init; } = [];
    [Authored] public UiRect[] part2StopPositions { get; init; } = [];
    [Authored] public UiRect[] part3StopPositions { get; init; } = [];
    [Authored] public float fadeGrandpaAfter { get; init; } = 10;
    [Authored] public float fadeGrandpaTime { get; init; } = 1;
    [Authored] public UiGroup[] grandpaCG { get; init; } = [];
    [Authored] public float fadeBrownGrandpaAfter { get; init; } = 10;
    [Authored] public float fadeBrownGrandpaTime { get; init; } = 1;
    [Authored] public UiGroup[] brownGrandpaCG { get; init; } = [];
    [Authored] public required ParticleEmitter leafParticles { get; init; }
    [Authored] public required SceneObject leafObject { get; init; }
    [Authored] public required UiGroup tamsaCG { get; init; }
    [Authored] public required SceneObject tamsaObject { get; init; }
    [Authored] public required UiGroup calendarCG { get; init; }
    [Authored] public required Template Page { get; init; }
    [Authored] public SceneObject[] objectsToDestroy { get; init; } = [];

    /// <summary>How many captions the player has finished.</summary>
    public int stopIndex { get; set; }

    // The intro can be watched again.
    protected override void OnCreated() => COMPLETE = IntroSpeech.canContinueToPart3 = false;

    protected override void OnFirstFrame()
    {
        // The story plays entries 0, 1 and 2 in turn, so the object needs at least three sources,
        // in the order of the parts.
        introSoundParts = GetComponents<AudioSource>();
        story = Run(Tell());
    }

    /// <summary>The cover comes at once, while the music fades under it: a press of Skip that left the picture standing for
    /// the second of the fade would seem unheard.</summary>
    public void Skip()
    {
        story?.Stop();
        // Set before End, because HandOver reads it. If the story has already ended and HandOver
        // is waiting for the music, End does nothing more, but this flag still breaks that wait.
        skipped = true;
        End();
    }

    private static Tween Fade(UiGroup picture, float to, float seconds, float after) =>
        Tween.Alpha(picture, to, seconds).Eased(Ease.InOutSine).Delay(after);

    private static void FadeOut(AudioSource music, float seconds) =>
        Tween.Value(music, music.Volume, 0, seconds, volume => music.Volume = volume).OnComplete(music.Stop);

    private IEnumerator<Wait> Tell()
    {
        // The markers are read once, so that the pans keep to where they stood when the story began.
        var (part1, part2, part3) = (StopsOf(part1StopPositions), StopsOf(part2StopPositions), StopsOf(part3StopPositions));
        yield return Yielders.Get(SetUpSeconds);
        introSoundParts[0].Play();
        yield return Wait.For(Pan(part1));
        yield return Wait.Until(() => stopIndex >= stopIndexRequirements[0]);

        ChangeMusic(to: 1);
        FadePictures();
        yield return Wait.For(Pan(part2));
        yield return Yielders.Get(Part2HoldSeconds);

        ChangeMusic(to: 2);
        IntroSpeech.canContinueToPart3 = true;
        yield return Wait.For(Pan(part3));
        // The count runs on from part 1 and is not reset, so this requirement is a total: with
        // requirements of 4 and 7, part 3 ends after three more captions.
        yield return Wait.Until(() => stopIndex >= stopIndexRequirements[1]);
        End();
    }

    private void ChangeMusic(int to)
    {
        FadeOut(introSoundParts[to - 1], MusicChangeSeconds);
        introSoundParts[to].Play();
    }

    private static Vector2[] StopsOf(UiRect[] markers) => Array.ConvertAll(markers, marker => marker.AnchoredPosition);

    private IEnumerator<Wait> Pan(Vector2[] stops)
    {
        foreach (var stop in stops)
        {
            // The picture moves against the marker in x but with it in y: a marker at (300, 50)
            // sends Position to (-300, 50).
            var (from, to) = (Position.AnchoredPosition, stop * new Vector2(-1, 1));
            // Distance sets the time, so 100 units at a speed of 2 take 50 seconds. A stop already
            // reached gives 0, which skips the loop and leaves just the pause.
            var seconds = Vector2.Distance(from, to) / speed;
            for (var elapsed = Time.Delta; elapsed < seconds; elapsed += Time.Delta)
            {
                Position.AnchoredPosition = Vector2.Lerp(from, to, Maths.SmoothStep(0, 1, elapsed / seconds));
                yield return Wait.NextFrame;
            }

            // The loop ends before the share reaches 1, so the last step is made here; the next
            // pan starts from this exact point.
            Position.AnchoredPosition = to;
            yield return Yielders.Get(pauseTime);
        }
    }

    private void FadePictures()
    {
        leafParticles.Play();
        Run(TurnCalendar());
        foreach (var picture in grandpaCG)
            Fade(picture, 0, fadeGrandpaTime, fadeGrandpaAfter);
        foreach (var picture in brownGrandpaCG)
            Run(Remember(picture));
    }

    /// <summary>
    /// With the default times, counted from the start of part 2, the picture fades in from 10 to 11
    /// seconds, holds until 13 and is gone at 16. The leaves come on then, and at 17 tamsaObject is
    /// switched on as tamsaCG begins to fade.
    /// </summary>
    private IEnumerator<Wait> Remember(UiGroup brownPicture)
    {
        Fade(brownPicture, 1, fadeBrownGrandpaTime, fadeBrownGrandpaAfter);
        yield return Yielders.Get(fadeBrownGrandpaAfter + BrownHoldSeconds);
        yield return Fade(brownPicture, 0, fadeBrownGrandpaTime + BrownExtraFadeSeconds, after: 0);
        leafObject.SetActive(true);
        Tween.Alpha(tamsaCG, 0, TamsaFadeSeconds).Delay(TamsaDelaySeconds);
        yield return Yielders.Get(TamsaDelaySeconds);
        tamsaObject.SetActive(true);
    }

    private IEnumerator<Wait> TurnCalendar()
    {
        var pages = Enumerable.Range(0, PageCount).Select(_ => Page.Instantiate(calendarCG.Owner)).ToList();
        yield return Yielders.Get(fadeBrownGrandpaAfter + CalendarDelaySeconds);
        // The second fade is started on completion, so that its hold counts from when the calendar
        // is fully visible.
        Fade(calendarCG, 1, CalendarFadeSeconds, after: 0)
            .OnComplete(() => Fade(calendarCG, 0, CalendarFadeSeconds, CalendarHoldSeconds));
        // Pages appear from the last index down, and ever faster: page 29 is followed by a wait of
        // about 0.148 seconds, page 0 by 0.075. The cast matters, since whole-number division
        // would make each wait the same.
        for (var page = PageCount - 1; page >= 0; page--)
        {
            pages[page].SetActive(true);
            yield return Yielders.Get(((float)page / PageCount + 1) * PageSeconds);
        }
    }

    private void End()
    {
        if (!ending)
            Run(HandOver());
        ending = true;
    }

    private IEnumerator<Wait> HandOver()
    {
        Tween.Cancel(this);
        introSoundParts.ForEach(music => FadeOut(music, skipped ? SkippedMusicEndSeconds : MusicEndSeconds));
        // FadeOut stops each source when its fade completes, which is what ends this wait. After a
        // skip the overlay is loaded without waiting for silence.
        while (!skipped && introSoundParts.Exists(music => music.IsPlaying))
            yield return Yielders.Get(MusicCheckSeconds);

        yield return Stage.Load(StringRepo.Scenes.Loading, LoadMode.Additive);
        LoadingHandler.instance!.PlayFirstAndSecondAnimation(() =>
        {
            // This releases IntroButton, which unloads the intro's scene and later lifts the
            // overlay. The owner is destroyed as well, so nothing of this component should be
            // needed afterwards.
            COMPLETE = true;
            foreach (var part in objectsToDestroy.Append(Owner))
                part.Destroy();
        });
    }
}
