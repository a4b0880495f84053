using System.Text;

namespace Kestrelby.Engine.Content;

/// <summary>One file of an asset source. <c>Path</c> is within the source; <c>Name</c> is what content calls it.</summary>
public sealed record AssetFile(AssetSource Source, string Path, string Name)
{
    /// <summary>Where a developer finds the file, for messages.</summary>
    public string Location => $"{Source.Location}/{Path}";

    public byte[] ReadBytes() => Source.ReadBytes(Path);

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes()).TrimStart('\uFEFF');

    public ContentNode Parse() => Source.Parse(this);

    /// <summary>Reads the whole file as one authored value.</summary>
    public T ReadAs<T>() => ContentReader.Plain.Read<T>(Parse());

    public ContentException Error(string reason, int line = 1) => new($"{Location}:{line}: {reason}");
}
