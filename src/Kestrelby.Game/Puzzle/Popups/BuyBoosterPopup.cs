/*
 * Shows a booster's title, icon and description over animations that run without end. OnCreated
 * starts the four tweens from the authored values, and Set fills in the booster. Set touches only
 * the texts and the sprite, so it leaves the tweens running.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Presents one kind of booster over a turning starburst.</summary>
public sealed class BuyBoosterPopup : Popup
{
    [Authored] public required UiImage boosterImg { get; init; }
    [Authored] public required UiText boosterDescriptionText { get; init; }
    [Authored] public required SceneObject starburst { get; init; }
    [Authored] public float scaleAnimDuration { get; init; } = 2;
    [Authored] public float scaleAnimAmountMultiplier { get; init; } = 1.2f;
    [Authored] public float rotAnimDuration { get; init; } = 2;
    [Authored] public float rotAnimAmount { get; init; } = -8;
    [Authored] public float delayBetweenScaleRot { get; init; } = 1;
    [Authored] public float starburstScaleAnimDuration { get; init; } = 1;
    [Authored] public float starburstRotAnimDuration { get; init; } = 8;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A full 360 degrees ends where it began, so the loop repeats without a visible jump.
        Tween.Turn(starburst, Vector3.UnitZ, 360, starburstRotAnimDuration).Loop();
        Tween.Scale(starburst, scaleAnimAmountMultiplier, starburstScaleAnimDuration).Eased(Ease.InOutSine).PingPong();
        Tween.Scale(boosterImg, scaleAnimAmountMultiplier, scaleAnimDuration).Eased(Ease.InOutSine).PingPong();
        // The delay starts the tilt after the scaling, by default 1 second into a swing of 2, so
        // that the two do not peak together.
        Tween.RotateZ(boosterImg, rotAnimAmount, rotAnimDuration).Delay(delayBetweenScaleRot).Eased(Ease.InOutSine).PingPong();
    }

    public void Set(CurrencyManager.BoosterData boosterData)
    {
        // Where no term is found, the booster's own text is shown as it stands, here and for the
        // description.
        SetTitle(Terms.Find(boosterData.name) ?? boosterData.name);
        boosterImg.Sprite = boosterData.icon;
        boosterDescriptionText.Text = Terms.Find(boosterData.description) ?? boosterData.description;
    }
}
