using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Figures;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.House.Objects;

/// <summary>Gives every sprite, image and world text at or below it one opacity.</summary>
public sealed class AlphaScript : SceneComponent, IFadeable
{
    private const string IgnoredTag = "IgnoreAlphaScript";
    private const float StoryFadeSeconds = 0.4f;
    private const float Unapplied = -1;

    private float lastSetValue = Unapplied;
    private AlphaScript? parentRenderer;

    [Authored] public float alpha { get; set; } = 1;
    [Authored] public float maxAlpha { get; init; } = 1;

    /// <summary>Shows the product of its own alpha and that of the nearest fader above.</summary>
    [Authored] public bool inheritParent { get; init; }

    float IFadeable.Alpha
    {
        get => alpha;
        set => alpha = value;
    }

    private float Shown => inheritParent && parentRenderer.Exists() ? alpha * parentRenderer.Shown : alpha;

    protected override void OnEnabled() => Refresh();

    protected override void OnFirstFrame() => parentRenderer = Owner.Parent.IfExists()?.GetComponentInParent<AlphaScript>();

    protected override void OnFrame()
    {
        if (Shown != lastSetValue)
            Apply();
    }

    public void Refresh() => lastSetValue = Unapplied;

    public void SetAlpha(float value) => alpha = value;

    public void AnimateFromTaskchain(float to) => Animate(alpha, to, StoryFadeSeconds);

    /// <summary>Fades that are already running go on; stop the fader's tasks to reverse one.</summary>
    public void Animate(float from, float to, float time)
    {
        if (!Owner.ActiveInHierarchy)
        {
            alpha = to;
            return;
        }

        Run(Fade(from, to, time));
    }

    private IEnumerator<Wait> Fade(float from, float to, float time)
    {
        alpha = from;
        Apply();
        for (var start = Time.Now; Time.Now < start + time;)
        {
            alpha = Maths.Lerp(from, to, (Time.Now - start) / time);
            yield return Wait.NextFrame;
        }

        alpha = to;
    }

    // Collected afresh each time, so that parts which stream in during a fade are faded too.
    private void Apply()
    {
        lastSetValue = Shown;
        foreach (var part in GetComponentsInChildren<IColored>(includeInactive: true))
        {
            if (part is SpriteRenderer or ShapeRenderer or FigureRenderer or WorldText or UiImage or UiSlab
                && ((SceneComponent)part).Owner.Tag != IgnoredTag)
                part.Alpha = lastSetValue * maxAlpha;
        }
    }
}
