using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Server;

namespace Kestrelby.Game.LiveOps.Album.Friends;

/// <summary>A friend's picture in a frame; both stay unseen until the picture has arrived.</summary>
public sealed class FriendPicture : SceneComponent
{
    private const float FadeSeconds = 1;

    [Authored] public required SpriteRenderer profileSprite { get; init; }
    [Authored] public required SpriteRenderer meassureSprite { get; init; }

    /// <summary>How much the frame grows once the picture is fitted to it, which leaves a rim.</summary>
    [Authored] public float frameGrowth { get; init; } = 1.025f;

    protected override void OnCreated() => GetComponentsInChildren<SpriteRenderer>().ForEach(part => part.Alpha = 0);

    public void Load(string url) => Run(WwwManager.Instance.GetSpriteFromURL(url, Show));

    private void Show(Sprite sprite)
    {
        profileSprite.Sprite = sprite;
        var ratio = meassureSprite.Size / profileSprite.Size;
        profileSprite.Owner.LocalScale = new(Math.Min(ratio.X, ratio.Y));
        meassureSprite.Owner.LocalScale = new(frameGrowth);
        Tween.Alpha(Owner, 1, FadeSeconds).Eased(Ease.InOutSine);
    }
}
