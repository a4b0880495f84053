/*
 * Writes a minimal set of levels, definitions and word lists into a new temporary directory, which
 * tests then alter through Write or Edit and read through Load. The constructor fills the folder,
 * so a new instance is ready to use, and Dispose removes the directory with everything in it.
 */
using Kestrelby.GameServer.Levels;

namespace Kestrelby.Game.Tests.Levels;

/// <summary>A throwaway content folder with two sound levels, for tests to break.</summary>
internal sealed class LevelFolder : IDisposable
{
    public const string Track = "levels/en/track/001.yaml";
    public const string Definitions = "levels/en/definitions/all.yaml";

    private const string Answers = "ten net nest top pot stop spot tent";

    public LevelFolder()
    {
        Write(Track, """
            - id: 1
              answers: ten net nest
              coin: net
              grid: |
                T . . N
                E . . E
                N E S T
              extras: set sent
            - id: 2
              answers: pot top stop
              extras: spot
            """);
        Write(Definitions, string.Concat(Answers.Split(' ').Select(word => $"{word}: (noun) A word.\n")));
        Write("words/en/opening.txt", "ten net nest");
        Write("words/en/answers.txt", Answers);
        Write("words/en/fair.txt", Answers + " set sent");
        // A single wheel word, too few to generate a track from; the generator's test depends on
        // that.
        Write("words/en/wheels.txt", "stop");
    }

    /// <summary>
    /// Set by an initializer, which runs before the constructor body, so Write can already use it
    /// there.
    /// </summary>
    public string Root { get; } = Directory.CreateTempSubdirectory("kestrelby-levels").FullName;

    public LevelCatalog Load() => LevelCatalog.Load(Root, "en");

    public void Write(string file, string text)
    {
        var path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Replaces every match, and changes nothing without an error if the text is not found, so the
    /// wanted text must match exactly.
    /// </summary>
    public void Edit(string file, string from, string to) =>
        Write(file, File.ReadAllText(Path.Combine(Root, file)).Replace(from, to));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
