namespace Kestrelby.Files;

/// <summary>Tells a write that failed for want of room from one that failed for any other reason.</summary>
public static class DiskFull
{
    // The errno values of a full disk and of a spent quota, as .NET reports them on Linux and macOS.
    private const int NoSpace = 28;
    private const int QuotaLinux = 122;
    private const int QuotaMac = 69;

    // The Windows errors of a full disk, as HRESULTs.
    private const int DiskFullWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullWindows = unchecked((int)0x80070027);

    /// <summary>Whether the exception, or one that it wraps, is the system saying that the disk has no room.</summary>
    public static bool Is(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is IOException { HResult: var code } && IsRoomCode(code))
                return true;
        }

        return false;
    }

    private static bool IsRoomCode(int code) => OperatingSystem.IsWindows()
        ? code is DiskFullWindows or HandleDiskFullWindows
        : code is NoSpace || (OperatingSystem.IsMacOS() ? code == QuotaMac : code == QuotaLinux);
}
