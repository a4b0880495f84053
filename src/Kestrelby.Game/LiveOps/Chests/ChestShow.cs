/*
 * Drives the look of a popup through its life: Fill loads the items, Appear brings the popup in,
 * Raise and CountUp present the rewards, and ShrinkItems and Disappear clear the stage. It pays
 * nothing and keeps no state beyond the scene parts it is given, so the caller decides the order
 * and waits on the returned tweens.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Extensions;

namespace Kestrelby.Game.LiveOps.Chests;

/// <summary>The parts of the chest popup or of the gift popup, and how they move.</summary>
internal sealed record ChestShow(SceneObject Popup, UiImage Fade, Animator Lid, SceneObject Spawn, UiText Counter, float Scale)
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    private const float FadeSeconds = 0.25f;
    private const float GrowSeconds = 0.4f;
    private const float FadeOutDelay = 0.4f;
    private const float ShrinkDelay = 0.5f;
    private const float ItemSeconds = 0.3f;
    private const float ItemHeight = 1.5f;
    private const float CountSeconds = 1;

    /// <summary>
    /// The lid's parent is what grows and shrinks, so the lid must not sit at the root of the
    /// scene.
    /// </summary>
    private SceneObject Stand => Lid.Owner.Parent!;

    public void Fill(ChestItem[] items)
    {
        // Items of an earlier opening go first. The new ones stay inactive until the caller
        // enables them, which is also when a ChestItem prepares its look.
        Spawn.Clear();
        foreach (var item in items.Select(item => item.Owner))
        {
            item.SetActive(false);
            item.SetParent(Spawn, keepWorldPlacement: false);
            (item.LocalPosition, item.LocalScale) = (Vector3.Zero, Vector3.One);
        }
    }

    public Tween Appear(long coins)
    {
        // A closing tween from the last use could still be driving these two, and would fight the
        // new fade and growth.
        Tween.Cancel(Fade);
        Tween.Cancel(Stand);
        Counter.Text = $"{coins}";
        Fade.Color = Color.White.WithAlpha(0);
        Stand.LocalScale = Vector3.Zero;
        Popup.SetActive(true);
        Tween.Alpha(Fade, 1, FadeSeconds);
        return Tween.Scale(Stand, Scale, GrowSeconds).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Waits one second, then counts for one second. From 100 with an amount of 50, the halfway
    /// text is 100 + (long)(50 * 0.5) = 125. The cast to double keeps large amounts from being
    /// rounded to float precision.
    /// </summary>
    public void CountUp(long from, long amount) =>
        Tween.Value(Counter, 0f, 1f, CountSeconds, part => Counter.Text = $"{from + (long)(amount * (double)part)}")
            .Delay(CountSeconds);

    public static void Raise(ChestItem item, float x)
    {
        Tween.MoveLocal(item, new Vector2(x, ItemHeight), ItemSeconds);
        item.GetComponentsInChildren<ParticleEmitter>().ForEach(sparks => sparks.Stop());
    }

    public void ShrinkItems()
    {
        foreach (var item in Spawn.Children)
            Tween.Scale(item, 0, ItemSeconds);
    }

    /// <summary>Answers with the fade, which ends a moment before the popup goes.</summary>
    public Tween Disappear()
    {
        Lid.SetTrigger(CloseTrigger);
        Tween.Scale(Stand, 0, FadeSeconds).Delay(ShrinkDelay).Eased(Ease.OutBack).OnComplete(() => Popup.SetActive(false));
        // The fade ends at 0.4 + 0.25 = 0.65 seconds and the shrink at 0.5 + 0.25 = 0.75, so
        // whoever waits on this tween continues about 0.1 seconds before the popup is switched
        // off.
        return Tween.Alpha(Fade, 0, FadeSeconds).Delay(FadeOutDelay);
    }
}
