using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Puzzle.Wheel.Line;

namespace Kestrelby.Game.Puzzle.Wheel.Bricks;

/// <summary>A letter brick: on the ring, in the preview row, or on the grid as part of a word or as a hint.</summary>
public sealed class BrickLetter : SceneComponent
{
    private const float PressableAlpha = 0.9f;
    // A shadow is as faint as its brick, but never darker than this.
    private const float ShadowAlpha = 0.3f;
    private const float AnimationSeconds = 0.2f;
    private const int MostSway = 18;

    private BrickSpawner? brickSpawner;

    [Authored] public required SpriteRenderer meshRenderer { get; init; }
    [Authored] public required WorldText letterText { get; init; }
    [Authored] public required ParticleEmitter starsParticle { get; init; }
    [Authored] public required BoxCollider pressBox { get; init; }
    [Authored] public required BoxCollider hitBox { get; init; }
    [Authored] public required BrickMaterial litMaterial { get; init; }
    [Authored] public SpriteRenderer[] shadows { get; init; } = [];
    [Authored] public Color StandardColorTint { get; init; } = Color.White;
    [Authored] public Color clueColor { get; init; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>The pose on the ring that a release returns to.</summary>
    public Vector3 savedScale { get; set; }

    public Vector3 savedRot { get; set; }

    public char Letter { get; set => letterText.Text = $"{char.ToUpperInvariant(field = value)}"; } = 'q';

    /// <summary>It is on the ring, where it can be pressed and swiped over.</summary>
    public bool canCollideWithLine { get; set => pressBox.Enabled = hitBox.Enabled = field = value; }

    /// <summary>It shows a letter of an answer that is still to be found.</summary>
    public bool isClue { get; set => Restyle(ref field, value); }

    /// <summary>It is part of the word being spelled.</summary>
    public bool Lit { get; set => Restyle(ref field, value); }

    public float Alpha { get; set => Restyle(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>Setting it puts the light out.</summary>
    public BrickMaterial? Material
    {
        get;
        set
        {
            field = value;
            Lit = false;
        }
    }

    protected override void OnCreated()
    {
        brickSpawner = GetComponentInParent<BrickSpawner>();
        hitBox.Entered += other =>
        {
            if (canCollideWithLine && other.Owner.Name == LineHandler.TriggerName)
                brickSpawner.IfExists()?.MovedOver(this);
        };
    }

    /// <summary>Clears whatever its last use left, and switches it on at scale 0.</summary>
    public void Prepare(char letter, BrickMaterial material, bool isHint)
    {
        (Letter, Material, isClue, Alpha, canCollideWithLine) = (letter, material, isHint, 1, false);
        Owner.LocalScale = Vector3.Zero;
        Owner.LocalRotation = Quaternion.Identity;
        SetParticlesActive(false);
        starsParticle.Clear();
        Owner.SetActive(true);
    }

    public void Pressed()
    {
        if (canCollideWithLine && Alpha >= PressableAlpha)
            brickSpawner.IfExists()?.ClickedBrick(this);
    }

    public void SetParticlesActive(bool active)
    {
        starsParticle.Emitting = active;
        if (active)
            starsParticle.Play();
    }

    /// <param name="place">The letter's index in the word, by which its sound rises.</param>
    public void SelectAnimation(int place)
    {
        Lit = true;
        Tween.Scale(this, 0.9f * savedScale, AnimationSeconds).Eased(Ease.OutBack);
        Tween.Rotate(this, new Vector3(0, Chance.Range(-MostSway, MostSway), 0), AnimationSeconds).PingPong(1);
        AudioHandler.Instance.PlayLetterSound(place);
    }

    public void ReleaseAnimation()
    {
        Lit = false;
        Tween.Cancel(this);
        Tween.Scale(this, savedScale, AnimationSeconds).Eased(Ease.OutBack);
        Tween.Rotate(this, savedRot, AnimationSeconds);
    }

    public void WrongAnimation()
    {
        FadeOut(AnimationSeconds, () => Owner.SetActive(false));
        Tween.MoveLocalX(this, Owner.LocalPosition.X + 0.2f, AnimationSeconds).Eased(Ease.Punch);
    }

    /// <summary>Calls back at once when the brick is off.</summary>
    public void FadeOut(float time, Action? onComplete)
    {
        if (Owner.ActiveInHierarchy)
            FadeTo(0, time, onComplete);
        else
            onComplete?.Invoke();
    }

    /// <summary>Never calls back when the brick is off. A fade can count as begun a while ago, and goes on from there.</summary>
    public void FadeIn(float time, Action? onComplete, float begunSecondsAgo = 0)
    {
        if (Owner.ActiveInHierarchy)
            Run(Fade(Alpha, 1, time, onComplete, begunSecondsAgo));
    }

    public IEnumerator<Wait> Fade(float from, float to, float fadeTime, Action? onComplete, float begunSecondsAgo = 0)
    {
        var elapsed = begunSecondsAgo;
        do
        {
            elapsed += Time.Delta;
            Alpha = elapsed < fadeTime ? Maths.Lerp(from, to, elapsed / fadeTime) : to;
            yield return Wait.NextFrame;
        }
        while (elapsed < fadeTime);
        onComplete?.Invoke();
    }

    private void FadeTo(float alpha, float time, Action? onComplete) => Run(Fade(Alpha, alpha, time, onComplete));

    private void Restyle<T>(ref T property, T value)
    {
        property = value;
        if ((Lit ? litMaterial : Material) is not { } look)
            return;

        meshRenderer.Sprite = look.face;
        meshRenderer.Color = (isClue ? clueColor : StandardColorTint).WithAlpha(Alpha);
        letterText.Color = (isClue ? Color.Lerp(look.ink, clueColor, 0.35f) : look.ink).WithAlpha(Alpha);
        letterText.Outline = look.outline;
        starsParticle.Alpha = Alpha;
        foreach (var shadow in shadows)
            shadow.Alpha = Math.Min(Alpha, ShadowAlpha);
    }
}
