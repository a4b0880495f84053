namespace Kestrelby.Tools.Driving;

/// <summary>A temporary folder that is removed with all it holds.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("kestrelby-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
