/*
 * Shows or hides a check mark through SetValue, which can animate its appearance and calls back
 * when that is done.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>A check mark that pops in.</summary>
public sealed class Checkbox : SceneComponent
{
    [Authored] public required UiRect check { get; init; }

    public bool Checked { get; set; }

    public void SetValue(bool checkedValue, bool showAnim = false, Action? onAnimationComplete = null)
    {
        check.Owner.SetActive(checkedValue);
        // The mark grows from 0 to 1.2 in 0.2 s and settles at 1 in 0.1 s, so the callback comes
        // after about 0.3 s; without animation it runs at once.
        if (checkedValue && showAnim)
            Tween.Scale(check, 1.2f, 0.2f).From(0).OnComplete(() => Tween.Scale(check, 1, 0.1f).OnComplete(onAnimationComplete));
        else
            onAnimationComplete?.Invoke();
        Checked = checkedValue;
    }
}
