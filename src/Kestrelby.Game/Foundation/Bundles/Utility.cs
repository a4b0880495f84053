using Kestrelby.Engine.Bundles;

namespace Kestrelby.Game.Foundation.Bundles;

/// <summary>Names the folder in which a host keeps the bundles of a platform.</summary>
public static class Utility
{
    // Bundles hold only data, so every desktop system reads the one set that the packer writes.
    public static string GetPlatformName() => GetPlatformForAssetBundles(BundlePlatform.LinuxPlayer)!;

    public static string? GetPlatformForAssetBundles(BundlePlatform platform) => platform switch
    {
        BundlePlatform.LinuxPlayer => BundlePacker.Platform,
        BundlePlatform.MacPlayer => "OSX",
        BundlePlatform.WindowsPlayer => "Windows",
        BundlePlatform.Iphone => "iOS",
        BundlePlatform.Android => "Android",
        BundlePlatform.WebPlayer => "WebGL",
        _ => null,
    };
}
