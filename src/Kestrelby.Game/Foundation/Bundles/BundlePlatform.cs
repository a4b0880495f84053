namespace Kestrelby.Game.Foundation.Bundles;

/// <summary>The platforms for which a host may keep a set of bundles.</summary>
public enum BundlePlatform
{
    LinuxPlayer,
    MacPlayer,
    WindowsPlayer,
    Iphone,
    Android,
    WebPlayer,
}
