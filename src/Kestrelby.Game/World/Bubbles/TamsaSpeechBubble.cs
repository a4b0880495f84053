/*
 * Shows a list of texts one at a time in a single bubble: SetTexts loads them, Show scales the
 * bubble up, and a tap that reaches Released shrinks it and, if a text is left, grows it again
 * with the next. Taps count only from the end of the growth until the next Hide, which canClick
 * tracks.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.World.Bubbles;

/// <summary>A bubble that stays in its scene and pages through its texts on taps.</summary>
public sealed class TamsaSpeechBubble : SceneComponent
{
    private const float ScaleSeconds = 0.2f;

    private List<string> texts = [];
    private int currentTextIndex;
    private bool canClick;

    [Authored] public required WorldText speechText { get; init; }
    [Authored] public required BoxCollider collider { get; init; }
    [Authored] public required SceneObject textParent { get; init; }

    public void SetTexts(IEnumerable<string> texts)
    {
        (this.texts, currentTextIndex) = ([.. texts], 0);
        speechText.Text = this.texts.FirstOrDefault("");
        collider.Enabled |= this.texts.Count > 1;
    }

    public void Show()
    {
        if (texts.Count == 0)
            return;

        Tween.ScaleX(textParent, 1, ScaleSeconds).Eased(Ease.OutBack).OnComplete(() => canClick = true);
        Tween.ScaleY(textParent, 1, ScaleSeconds).Eased(Ease.InOutSine);
    }

    public void Hide()
    {
        canClick = false;
        Tween.Cancel(textParent);
        // UnitZ takes X and Y to zero but keeps Z at 1, so Show has only those two to restore.
        Tween.Scale(textParent, Vector3.UnitZ, ScaleSeconds).Eased(Ease.InOutSine);
    }

    public void Released()
    {
        if (canClick)
            NextText();
    }

    public void NextText()
    {
        Hide();
        if (++currentTextIndex < texts.Count)
            Run(TurnPage(texts[currentTextIndex]));
        else
            collider.Enabled = false;
    }

    private IEnumerator<Wait> TurnPage(string text)
    {
        // The text is swapped only once the shrinking has had its time.
        yield return Yielders.Get(ScaleSeconds);
        speechText.Text = text;
        // The last text cannot be tapped away: of three, index 1 leaves the collider as it is and
        // index 2 turns it off.
        collider.Enabled &= currentTextIndex < texts.Count - 1;
        Show();
    }
}
