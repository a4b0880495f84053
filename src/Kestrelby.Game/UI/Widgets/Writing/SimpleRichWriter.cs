/*
 * Reveals a text by raising its VisibleCharacters, leaving the string itself alone. Write replaces
 * a running reveal with a new one, or leaves the start to OnEnabled.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;

namespace Kestrelby.Game.UI.Widgets.Writing;

/// <summary>Reveals a text one character a tick, without disturbing its markup.</summary>
public sealed class SimpleRichWriter : SceneComponent
{
    private FrameTask? reveal;
    private bool writeWhenEnabled;

    [Authored] public bool writeOnEnable { get; init; }

    public bool writing { get; private set; }

    private IText Text => field ??= RequireComponent<IText>();

    protected override void OnEnabled()
    {
        if (writeOnEnable || writeWhenEnabled)
            Write();
    }

    /// <summary>On an inactive object, the reveal starts when it is next enabled.</summary>
    public void Write()
    {
        reveal?.Stop();
        // Makes OnEnabled call Write again, which clears this once the object is active.
        writeWhenEnabled = !Owner.ActiveInHierarchy;
        if (!writeWhenEnabled)
            reveal = Run(Reveal());
    }

    public void CompleteWriting()
    {
        reveal?.Stop();
        writing = false;
        // The largest value also covers a text that grows later.
        Text.VisibleCharacters = int.MaxValue;
    }

    private IEnumerator<Wait> Reveal()
    {
        // An empty text is waited for, not counted as written.
        while (Text.CharacterCount == 0)
            yield return Wait.NextFrame;

        writing = true;
        // Runs from 0 up to the full count, so three characters take four ticks.
        for (var visible = 0; visible <= Text.CharacterCount; visible++)
        {
            Text.VisibleCharacters = visible;
            yield return Wait.FixedTick;
        }

        writing = false;
    }
}
