using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.Services.Shop.Rows;

/// <summary>A small button at the foot of the shop.</summary>
public sealed class ShopTinyButton : SceneComponent
{
    public void FollowInstagram() => Backend.FollowInstagram();

    public void LikeFacebook() => Backend.LikeFacebook();

    // The shop has no ad placement of its own, so these two lead nowhere.
    public void ShowRewardVideo() { }

    public void ShowOfferWall() { }
}
