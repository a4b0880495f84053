/*
 * Switches a full-area button and its image on and off as a pair, starting off so that it catches
 * no taps until asked; cancelling passes CancelClick to the listed booster buttons, then switches
 * the catcher off.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>The screen-wide catcher behind an enlarged booster button; a tap on it cancels.</summary>
public sealed class FillerBoosterButtons : SceneComponent
{
    [Authored] public List<BoosterButton> boosterButtons { get; init; } = [];

    private UiButton button => RequireComponent<UiButton>();
    private UiImage image => RequireComponent<UiImage>();

    protected override void OnCreated() => Switch(false);

    public void Switch(bool on) => button.Enabled = image.Enabled = on;

    public void CancelBooster()
    {
        boosterButtons.ForEach(booster => booster.CancelClick());
        Switch(false);
    }
}
