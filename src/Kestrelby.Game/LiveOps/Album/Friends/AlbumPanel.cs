/*
 * Opening and closing animation for the album's panels. Switching the object on runs Show through
 * OnEnabled; Hide shrinks the content first and switches the object off at the end, which lets the
 * next switching on animate again.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.LiveOps.Album.Friends;

/// <summary>A small popup inside the book, which springs up whenever it is switched on.</summary>
public abstract class AlbumPanel : SceneComponent
{
    private const float MoveSeconds = 0.4f;
    private const float ShadeOutSeconds = 0.1f;

    [Authored] public required SceneObject content { get; init; }
    [Authored] public required SpriteRenderer bg { get; init; }

    protected override void OnEnabled() => Show();

    public void Show()
    {
        AudioHandler.Instance.PlayCenterMenuOpenSound();
        // Stops a closing animation still under way, whose completion would otherwise switch the
        // reopened panel off.
        Tween.Cancel(content);
        Tween.Alpha(bg, 1, MoveSeconds).From(0).Eased(Ease.InOutSine);
        Tween.Scale(content, 1, MoveSeconds).From(Vector3.Zero).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        AudioHandler.Instance.PlayCenterMenuCloseSound();
        Tween.Cancel(content);
        Tween.Alpha(bg, 0, ShadeOutSeconds);
        Tween.Scale(content, 0, MoveSeconds).Eased(Ease.InOutSine).OnComplete(() => Owner.SetActive(false));
    }
}
