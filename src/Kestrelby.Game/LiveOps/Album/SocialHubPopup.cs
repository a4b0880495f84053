namespace Kestrelby.Game.LiveOps.Album;

/// <summary>The panel of the album and the player's friends.</summary>
public sealed class SocialHubPopup : SceneComponent
{
    public static int startPage { get; set; }
}
