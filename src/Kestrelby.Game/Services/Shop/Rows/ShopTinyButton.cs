namespace Kestrelby.Game.Services.Shop.Rows;

/// <summary>A small button at the foot of the shop.</summary>
public sealed class ShopTinyButton : SceneComponent
{
    public void FollowInstagram() => Backend.FollowInstagram();

    public void LikeFacebook() => Backend.LikeFacebook();
}
