namespace Kestrelby.Game.Foundation.Devices;

/// <summary>Names the platform whose rules the game follows.</summary>
public static class ApplicationUtils
{
    private const int Handheld = 11;

    public static int Platform => Handheld;
}
