/*
 * Checks that a picture drawn through a RecordingStore matches one read from its SVG text, and
 * that unusable entries are refused and replaced. Draw does the work: given no store it makes the
 * reference PNG, and given one it may read an entry or write a new one, then closes the store so
 * that the file is complete. Tests call Store() again for a new instance over the same folder, so
 * what it finds has come from disk and not from an earlier instance's memory.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Graphics.Pictures;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class RecordingStoreTests : IDisposable
{
    // Gradients, clips, blur, masks, shared shapes and text between them.
    private const string Lettered = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 60">
          <mask id="m"><rect width="120" height="60" fill="#fff"/><circle cx="100" cy="30" r="12"/></mask>
          <rect width="120" height="60" rx="8" fill="#35607A" mask="url(#m)"/>
          <text x="10" y="40" font-size="28" font-family="sans-serif" fill="#FFE9BC">Roof</text>
        </svg>
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with an
    /// empty folder and no entry left by another.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrelby-recordings-");

    public static TheoryData<string> Pictures =>
    [
        "art/brand/icon.svg",
        "bundles/scenes/map/art/sky/beams.svg",
        "bundles/scenes/map/art/story/kestrels.svg",
        "bundles/assets/expressions/art/Odile_happy.svg",
        "",
    ];

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Pictures))]
    public void APictureReadBackFromItsRecordingLooksTheSameAsOneReadFromItsText(string file)
    {
        // The row without a path draws Lettered, which adds a mask and text to the content
        // pictures.
        var text = file == "" ? Lettered : File.ReadAllText(Path.Combine(ContentFolder(), file));
        var fresh = Draw(text, null);

        var kept = Draw(text, Store());
        var store = Store();
        // Without this check the test could pass with nothing recorded, since Draw falls back to
        // the text.
        Assert.NotNull(store.Read(RecordingStore.KeyOf(text)));
        var readBack = Draw(text, store);

        Assert.Equal(fresh, kept);
        Assert.Equal(fresh, readBack);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("a byte of the drawing changed")]
    [InlineData("another picture's entry")]
    [InlineData("empty")]
    [InlineData("another build's entry")]
    public void ADamagedOrForeignEntryIsNeverTrustedAndIsWrittenAgain(string damage)
    {
        var text = File.ReadAllText(Path.Combine(ContentFolder(), "art/brand/icon.svg"));
        var key = RecordingStore.KeyOf(text);
        var fresh = Draw(text, null);
        Draw(text, Store());
        var path = Store().PathOf(key);
        var whole = File.ReadAllBytes(path);

        // Each case spoils the entry differently: cut to two thirds, one byte changed near the end
        // or at index 4, a well-formed entry made for other text, or no bytes at all.
        var damaged = damage switch
        {
            "truncated" => whole[..(whole.Length * 2 / 3)],
            "a byte of the drawing changed" => Flip(whole, whole.Length - 40),
            "another picture's entry" => EntryOf(Lettered),
            "another build's entry" => Flip(whole, 4),
            _ => [],
        };
        File.WriteAllBytes(path, damaged);

        Assert.Null(RecordingStore.Payload(damaged, key));
        // Payload judges the bytes alone; Read must reach the same answer through the file.
        Assert.Null(Store().Read(key));
        Assert.Equal(fresh, Draw(text, Store()));
        // The Draw just above found no usable entry, so it read the text and wrote the file again,
        // which now yields a payload for the key.
        Assert.NotNull(RecordingStore.Payload(File.ReadAllBytes(path), key));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyLeavesThePictureToBeReadAgain()
    {
        // A file already holds this path, so no folder can be made there and the write fails.
        // Drawing must still succeed, with nothing to read afterwards.
        var blocked = Path.Combine(folder.FullName, "blocked");
        File.WriteAllText(blocked, "a file where the folder would be");
        var store = new RecordingStore(blocked);

        Assert.Equal(Draw(Lettered, null), Draw(Lettered, store));
        Assert.Null(store.Read(RecordingStore.KeyOf(Lettered)));
    }

    [Fact]
    public void OnlyTheFoldersOfOtherBuildsAreRemoved()
    {
        // Just the second name goes: the first is the one to keep, "notes" is not sixteen hex
        // digits, and the last is in capitals. The folder inside each means that removal has to be
        // recursive.
        string[] names = ["0123456789abcdef", "fedcba9876543210", "notes", "0123456789ABCDEF"];
        foreach (var name in names)
            Directory.CreateDirectory(Path.Combine(folder.FullName, name, "inside"));

        RecordingStore.RemoveOtherBuilds(folder.FullName, keep: "0123456789abcdef");

        // Ordinal order puts capitals before small letters, hence the capital name first.
        Assert.Equal(["0123456789ABCDEF", "0123456789abcdef", "notes"],
            folder.GetDirectories().Select(found => found.Name).Order(StringComparer.Ordinal));
        RecordingStore.RemoveOtherBuilds(Path.Combine(folder.FullName, "missing"), keep: "0123456789abcdef");
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // Works on a copy, so the caller's bytes stay whole; XOR with a non-zero value is certain
        // to change the byte.
        var changed = (byte[])bytes.Clone();
        changed[at] ^= 0x5A;
        return changed;
    }

    private static string ContentFolder()
    {
        // Climbs from the test binaries towards the root and takes the nearest folder that holds
        // content/art.
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (Directory.Exists(Path.Combine(at.FullName, "content", "art")))
                return Path.Combine(at.FullName, "content");
        }

        throw new DirectoryNotFoundException("The game's content was not found above the tests.");
    }

    private RecordingStore Store() => new(folder.FullName);

    /// <summary>Draws the text at twice its size, and lets any write it started finish.</summary>
    private static byte[] Draw(string text, RecordingStore? store)
    {
        var size = SvgHeader.Read(text).Size;
        var pixels = new SvgArtwork("test", text, size, store).ReadPixels((int)size.X * 2, (int)size.Y * 2).ToPng();
        store?.Close();
        return pixels;
    }

    /// <summary>
    /// Leaves a valid entry for the text in the shared folder and returns its bytes.
    /// </summary>
    private byte[] EntryOf(string text)
    {
        Draw(text, Store());
        return File.ReadAllBytes(Store().PathOf(RecordingStore.KeyOf(text)));
    }
}
