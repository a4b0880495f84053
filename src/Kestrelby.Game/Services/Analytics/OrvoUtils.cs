namespace Kestrelby.Game.Services.Analytics;

/// <summary>What requests say about the device, and the share sheet.</summary>
public static class OrvoUtils
{
    public static string GetPlatform() => "android";

    public static string GetDeviceId() => Device.Id;

    /// <summary>Empty: a desktop has no advertising id.</summary>
    public static string GetAdvertisingIdentifier() => "";

    public static string GetPhoneLocale() => "en_US";

    public static void ShareText(string title, string subject, string body) => Clipboard.Copy(body);
}
