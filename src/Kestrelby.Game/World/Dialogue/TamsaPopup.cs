/*
 * Runs a conversation from its first line to its listener. SetSpeechText stages the first line,
 * Continue first finishes the writing and then moves on, and after the last line, or on
 * SkipDialogue, Close fades the panel, releases the task and reports to onComplete. An index equal
 * to texts.Count means that the dialogue is over. SetTaskProperties and onComplete belong after
 * SetSpeechText, which releases whatever task is set when it starts.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.UI.Widgets.Writing;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.World.Dialogue;

/// <summary>The dialogue panel, which types out a conversation a line at a time.</summary>
public sealed class TamsaPopup : SceneComponent
{
    private const float FadeSeconds = 0.3f;
    private const float ButtonLockSeconds = 1;
    private const float ClosingSeconds = 0.5f;
    private const float TaskDelaySeconds = 1;
    private const float SkipGap = 12;

    private List<string> texts = [];
    private int index;
    private bool canClick;
    private WorldTamsaTask? task;
    private WorldTamsaTaskChain? taskChain;
    private FrameTask? closing;
    private Vector2? skipHome;

    public static TamsaPopup? Instance { get; private set; }

    [Authored] public required UiText speechText { get; init; }
    [Authored] public required UiButton layoutButton { get; init; }
    [Authored] public required PortraitStage portraits { get; init; }

    /// <summary>Shown once the line is written out.</summary>
    [Authored] public required SceneObject nextMark { get; init; }

    [Authored] public UiRect? skipButton { get; init; }

    /// <summary>Set after opening; it runs once, when the dialogue has been read or skipped.</summary>
    public Action? onComplete { get; set; }

    public bool active { get; private set; }

    private SimpleRichWriter Writer => field = field.IfExists() ?? speechText.RequireComponent<SimpleRichWriter>();

    private UiGroup Group => RequireComponent<UiGroup>();

    protected override void OnEnabled()
    {
        Instance = this;
        speechText.GetComponent<AudioSource>()?.Play();
        SlideIn();
    }

    /// <summary>
    /// The mark waits for the button lock as well as for the writer.
    /// </summary>
    protected override void OnFrame() => nextMark.SetActive(active && layoutButton.Interactable && !Writer.writing);

    protected override void OnDisabled()
    {
        active = false;
        PutSkipBack();
    }

    public bool IsActive() => active;

    public void SetSpeechText(IEnumerable<string>? texts)
    {
        // Whoever waits for the dialogue that this one replaces must not wait for ever.
        var wasClosing = closing is { IsDone: false };
        // Stopping the close skips its last steps, so the release below and the report that
        // follows stand in for them.
        closing?.Stop();
        ReleaseTask();
        if (wasClosing)
        {
            Report();
            SlideIn();
        }

        portraits.Clear();
        PutSkipBack();
        // A null or empty list ends here, with the stage cleared and the old lines and index kept.
        if (texts?.ToList() is not [_, ..] lines)
            return;

        (this.texts, index) = (lines, 0);
        ShowLine();
    }

    public void AddSpeechText(IEnumerable<string> addition)
    {
        // Lines join a dialogue that is still being read; once it is over they start a new one.
        if (index < texts.Count)
            texts.AddRange(addition);
        else
            SetSpeechText(addition);
    }

    /// <summary>The side and the offsets have no effect: each line places its own portraits.</summary>
    public void SetTaskProperties(
        WorldTamsaTaskChain chain, WorldTamsaTask task, bool rightSide, Vector3 tamsaOffset, Vector3 dialogueOffset) =>
        (taskChain, this.task) = (chain, task);

    public void SlideIn()
    {
        // OnEnabled and SetSpeechText both come here, and an open panel must not fade in again.
        if (active || !IsActiveAndEnabled)
            return;

        (active, canClick, layoutButton.Interactable) = (true, false, false);
        Tween.Cancel(this);
        Tween.Alpha(Group, 1, FadeSeconds).From(0).OnComplete(() => canClick = true);
        // Taps count after the 0.3 second fade, but the button itself unlocks after a full second.
        Tween.After(this, ButtonLockSeconds, () => layoutButton.Interactable = active);
    }

    public void Continue()
    {
        if (!canClick || !active)
            return;

        // The first tap on an unfinished line completes it, and the next one moves on.
        if (Writer.writing)
            Writer.CompleteWriting();
        else if (++index < texts.Count)
            ShowLine();
        else
            closing = Run(Close());
    }

    public void SkipDialogue()
    {
        // Unlike Continue, this does not wait for the fade-in.
        if (!active)
            return;

        index = texts.Count;
        closing = Run(Close());
    }

    /// <summary>
    /// Stands the Skip just under a heading of the screen behind, which it would otherwise cover, until the panel closes or
    /// starts another dialogue.
    /// </summary>
    public void PlaceSkipBelow(UiRect heading)
    {
        if (!skipButton.Exists() || skipButton.Owner.Parent?.GetComponent<UiRect>() is not { } area)
            return;

        var headingBounds = heading.Bounds;
        var under = area.ScreenToLocal(heading.LocalToScreen(new(headingBounds.Center.X, headingBounds.Bottom)));
        var top = skipButton.Owner.LocalPosition.Y + skipButton.Bounds.Top;
        // Keeps the first place, so that a second call does not record an already lowered one as
        // home.
        skipHome ??= skipButton.AnchoredPosition;
        // Moves down or not at all: with the heading's bottom at 200 and the button's top at 210,
        // the shift is 200 - 12 - 210 = -22; with the bottom at 300 it would be 78, so 0 is taken.
        skipButton.AnchoredPosition += new Vector2(0, Math.Min(0, under.Y - SkipGap - top));
    }

    /// <summary>Takes the panel away without completing anything.</summary>
    public void EnsureComplete()
    {
        if (!active)
            return;

        (task, taskChain, index) = (null, null, texts.Count);
        portraits.Clear();
        Owner.SetActive(false);
    }

    private void PutSkipBack()
    {
        if (skipHome is { } home)
            skipButton.IfExists()?.AnchoredPosition = home;
        skipHome = null;
    }

    /// <summary>Stages whoever the text names, and gives its words.</summary>
    private string CheckMood(string text, int textIndex)
    {
        var line = DialogueLine.Parse(text, ChooseNamePopup.SpokenName());
        portraits.Present(line.Cast, isFirstText: textIndex == 0);
        return line.Words;
    }

    private void ShowLine()
    {
        speechText.Text = CheckMood(texts[index], index);
        Writer.Write();
        // A line can be set before the panel is enabled; OnEnabled then starts the sound.
        if (IsActiveAndEnabled)
            speechText.GetComponent<AudioSource>()?.Play();
    }

    private IEnumerator<Wait> Close()
    {
        // Set before the first wait, so that taps and skips during the fade are ignored.
        active = layoutButton.Interactable = false;
        Tween.Cancel(this);
        portraits.SlideOut();
        // The portraits leave first: the fade starts after 0.3 seconds and lasts 0.2, ending with
        // the 0.5 second wait below.
        Tween.Alpha(Group, 0, ClosingSeconds - FadeSeconds).Delay(FadeSeconds);
        yield return Yielders.Get(ClosingSeconds);
        ReleaseTask();
        portraits.Clear();

        // Hidden first, since the listener may open the next dialogue.
        Owner.SetActive(false);
        Report();
    }

    private void ReleaseTask()
    {
        // A chain that has moved on to another task is left alone, so a late release cannot
        // complete the wrong one.
        if (taskChain.Exists() && task is not null && taskChain.ActiveTask == task)
        {
            taskChain.IsWaitingOnText = false;
            taskChain.CompleteTask(task, TaskDelaySeconds);
        }

        (task, taskChain) = (null, null);
    }

    private void Report()
    {
        var listener = onComplete;
        // Cleared before the call, so that a listener which opens the next dialogue can set its
        // own onComplete without losing it here.
        onComplete = null;
        listener?.Invoke();
    }
}
