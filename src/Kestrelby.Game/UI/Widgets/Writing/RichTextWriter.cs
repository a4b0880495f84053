/*
 * Types a text out on fixed ticks. Init takes the shown text as the next one and blanks it; the
 * next tick then starts Reveal, unless startedWriting is still set from before, which Reset
 * clears. For another text, set ShownText, then call Init and Reset.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;

namespace Kestrelby.Game.UI.Widgets.Writing;

/// <summary>Types a text out two characters a tick, keeping the rest in place but transparent.</summary>
public sealed class RichTextWriter : SceneComponent
{
    private const int CharactersPerTick = 2;
    private const float SoundFadeSeconds = 0.1f;

    /// <summary>
    /// Stays true after the reveal has ended, so that the finished text is not typed again.
    /// </summary>
    private bool startedWriting;
    private string textToWrite = "";
    private Action? callback;
    private float startVolume = 1;

    /// <summary>True while the reveal runs.</summary>
    public bool loop { get; private set; }

    public string ShownText
    {
        get => Text.Text;
        set => Text.Text = value;
    }

    private IText Text => field ??= RequireComponent<IText>();

    private AudioSource? TypingSound => GetComponent<AudioSource>();

    protected override void OnFirstFrame()
    {
        // Kept for Reset, because each reveal ends by fading the volume to zero.
        startVolume = TypingSound.IfExists()?.Volume ?? startVolume;
        // If a tick has already begun the reveal, Init would take the half-written text, tags
        // included, as the next one.
        if (!startedWriting)
            Init();
    }

    protected override void OnFixedTick()
    {
        if (startedWriting || (ShownText == "" && textToWrite == ""))
            return;

        startedWriting = true;
        if (textToWrite == "")
            textToWrite = ShownText;
        Run(Reveal());
    }

    /// <summary>Takes the shown text as the next one, which <see cref="Reset"/> then sets going.</summary>
    public void Init()
    {
        // An empty text does not replace the one waiting, so a second Init loses nothing.
        if (ShownText != "")
            textToWrite = ShownText;
        ShownText = "";
    }

    public void SetCallback(Action? onWritten) => callback = onWritten;

    public void Reset()
    {
        // A reveal cut off here does not reach its callback.
        StopAllTasks();
        startedWriting = loop = false;
        if (TypingSound.IfExists() is { } sound)
        {
            // A fade still running would pull the volume down again.
            Tween.Cancel(sound);
            sound.Volume = startVolume;
        }
    }

    /// <summary>
    /// The reveal leaves its loop at its next step, then still shows the full text and runs the
    /// callback.
    /// </summary>
    public void CompleteWriting() => loop = false;

    private IEnumerator<Wait> Reveal()
    {
        var text = textToWrite;
        var color = Text.Color;
        // The text's own colour with an alpha of 00: red 1, green 0.5 and blue 0 give FF7F0000.
        var hidden = $"<color=#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}00>";
        loop = true;
        for (var shown = 0; loop;)
        {
            shown = Math.Min(shown + CharactersPerTick, text.Length);
            ShownText = text[..shown] + string.Concat(text[shown..].Select(character => $"{hidden}{character}</color>"));
            loop = shown < text.Length;
            yield return Wait.FixedTick;
        }

        if (TypingSound.IfExists() is { } sound)
            Tween.Value(sound, sound.Volume, 0, SoundFadeSeconds, volume => sound.Volume = volume).OnComplete(sound.Stop);
        yield return Wait.NextFrame;
        ShownText = text;
        callback?.Invoke();
    }
}
