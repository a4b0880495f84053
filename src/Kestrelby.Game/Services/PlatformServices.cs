namespace Kestrelby.Game.Services;

/// <summary>The outside services that the game uses, each with its desktop stand-in.</summary>
public static class PlatformServices
{
    public static ISocialNetwork Social { get; set; } = new LocalSocialNetwork();
}
