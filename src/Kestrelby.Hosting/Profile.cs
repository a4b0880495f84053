using Kestrelby.Files;

namespace Kestrelby.Hosting;

/// <summary>The folder that holds all of one player's state, locked against a second copy of the game while it is open.</summary>
public sealed class Profile : IDisposable
{
    private readonly FileStream lockFile;

    private Profile(string folder, FileStream lockFile, LogFile log) => (Folder, this.lockFile, Log) = (folder, lockFile, log);

    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kestrelby");

    public string Folder { get; }

    public string ServerFolder => Path.Combine(Folder, "server");

    public string BundleFolder => Path.Combine(ServerFolder, "bundles");

    public LogFile Log { get; }

    /// <exception cref="StartupException">The folder cannot be written, or another copy of the game has it.</exception>
    public static Profile Open(string folder)
    {
        FileStream? lockFile = null;
        try
        {
            folder = PrivateFolder.Create(folder).FullName;
            lockFile = Lock(folder);
            PrivateFolder.Tighten(folder);
            return new Profile(folder, lockFile, new LogFile(Path.Combine(folder, "logs")));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            lockFile?.Dispose();
            throw new StartupException($"Cannot write to the profile \"{folder}\": {exception.Message}", exception);
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        lockFile.Dispose();
    }

    // The system drops the lock with the process, so a killed game leaves none behind.
    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, "lock");
        try
        {
            return new FileStream(path, PrivateFolder.OwnFile(FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException exception) when (File.Exists(path))
        {
            throw new StartupException($"Kestrelby is already running on the profile \"{folder}\".", exception);
        }
    }
}
