/*
 * Passes pointer events to the listener lists of PointerRelay while the engine button is
 * interactable, with optional press and release sounds. It plays no animation of its own, except
 * that a pointer leaving a 3D button makes the shrunken object spring back. OnLocalize sets the
 * pressed sprite, at creation and whenever it is called again.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>A light relay of pointer events, for buttons whose feedback is given by another object.</summary>
public sealed class ExtendedButton : PointerRelay
{
    private const string PressedSpriteTerm = "LanguageIconDown";

    [Authored] public string localizationTerm { get; init; } = "";
    [Authored] public SceneObject? objectToScale { get; set; }
    [Authored] public bool object3D { get; init; }
    [Authored] public bool playButtonSound { get; init; }

    protected override void OnCreated() => OnLocalize();

    public void OnLocalize()
    {
        // The term only decides whether a pressed sprite is set; the sprite itself is fetched
        // under PressedSpriteTerm.
        if (localizationTerm.Length > 0)
            Button.PressedSprite = GameHandler.GetAsset<Sprite>(PressedSpriteTerm);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!Button.IsInteractable)
            return;

        OnClickDown.Invoke();
        if (playButtonSound)
            AudioHandler.Instance.PlayButtonPressSound();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // A release after the pointer has slid off invokes no listener and plays no sound.
        if (!Button.IsInteractable || !mouseover)
            return;

        OnClickUp.Invoke();
        if (playButtonSound)
            AudioHandler.Instance.PlayButtonReleaseSound();
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (!Button.IsInteractable)
            return;

        OnClickEnter.Invoke();
        mouseover = true;
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        if (!Button.IsInteractable)
            return;

        mouseover = false;
        OnClickExit.Invoke();
        // OnPointerUp ignores a release outside, so the object has to be let go here.
        if (object3D && objectToScale.Exists())
            ReleaseScaled(objectToScale);
    }

    private static void ReleaseScaled(SceneObject pressed)
    {
        // The object's own scaler is preferred; failing that, a ScaleObjectChild above it, which
        // scales a child in its place.
        var scaler = pressed.GetComponent<ScaleObject>() ?? pressed.GetComponentInParent<ScaleObjectChild>();
        // A pointer that merely passes over has shrunk nothing, and Expand would make the object
        // bounce for no reason.
        if (scaler.Exists() && scaler.IsShrunk)
            scaler.Expand();
    }
}
