/*
 * Button with two moments to listen to: onPressed runs as the press is shown, onReleased when the
 * base class calls Act. Disabled blocks new presses through CanPress and also decides which face
 * is switched on.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.LiveOps.Album.Controls;

/// <summary>A button of the album or the camera view, with a face for each of its three states.</summary>
public sealed class AlbumButton : AlbumControl
{
    [Authored] public required SceneObject up { get; init; }
    [Authored] public required SceneObject down { get; init; }
    [Authored] public required SceneObject inactive { get; init; }
    [Authored] public Listeners onPressed { get; init; } = new();
    [Authored] public Listeners onReleased { get; init; } = new();

    public bool Disabled
    {
        get;
        set
        {
            field = value;
            // Needs the new value already stored, since ShowPressed reads Disabled: with true, up
            // and down both go off and inactive is the one face left.
            ShowPressed(false);
            inactive.SetActive(value);
        }
    }

    protected override bool CanPress => !Disabled;

    protected override void ShowPressed(bool isPressed)
    {
        up.SetActive(!isPressed && !Disabled);
        down.SetActive(isPressed);
        if (isPressed)
            onPressed.Invoke();
    }

    protected override void Act() => onReleased.Invoke();
}
