using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Kestrelby.Engine.Platform;

/// <summary>The computer that the game runs on.</summary>
public static class Device
{
    private const string IdFile = "device-id";
    private const int IdDigits = 32;

    /// <summary>
    /// Random, never taken from the hardware. It has a file of its own, and so outlives a wipe of the preferences.
    /// </summary>
    public static string Id => Runtime.Current.DeviceId;

    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static string Model => $"{Platform} {RuntimeInformation.OSArchitecture}";

    /// <summary>How the device is tilted. A desktop has no gyroscope, and lies level.</summary>
    public static Quaternion Attitude => Quaternion.Identity;

    internal static string LoadOrMakeId(string profileFolder)
    {
        var path = Path.Combine(profileFolder, IdFile);
        if (File.Exists(path))
        {
            if (File.ReadAllText(path).Trim() is { Length: IdDigits } stored && stored.All(char.IsAsciiHexDigit))
                return stored;

            // The server knows the player by this id, so the old one may yet be wanted to find a lost account.
            Log.Warning($"The device's id was damaged and is kept as \"{DamagedFile.SetAside(path)}\"; this is now a new device.");
        }

        var id = RandomNumberGenerator.GetHexString(IdDigits, lowercase: true);
        try
        {
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(id));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game, which says so once the server cannot save either.
            Log.Warning($"The device's id could not be saved, and holds for this run only: {error.Message}");
        }

        return id;
    }
}
