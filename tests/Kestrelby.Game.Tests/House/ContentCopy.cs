/*
 * Copies the whole content folder into a scratch folder when created, lets a test replace text in
 * the copy, and deletes the scratch folder's hold on disposal.
 */
using Kestrelby.Hosting;

namespace Kestrelby.Game.Tests.House;

/// <summary>The game's content in a scratch folder, where a test may alter it.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public ContentCopy()
    {
        var content = ContentFolder.Find();
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            // Keeps each file's relative path, so paths inside the content still lead to the right
            // place.
            var target = Path.Combine(Folder, Path.GetRelativePath(content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Folder => scratch.Path;

    public void Replace(string path, string from, string to)
    {
        var file = Path.Combine(Folder, path);
        var text = File.ReadAllText(file);
        // Stops the test when the text is not there, as a replacement that changed nothing would
        // otherwise go unnoticed. When it is there, each occurrence is replaced.
        Assert.Contains(from, text);
        File.WriteAllText(file, text.Replace(from, to));
    }

    public void Dispose() => scratch.Dispose();
}
