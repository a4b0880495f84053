/*
 * Checks the store that keeps built models on disk between launches of the game. `Launch` opens a
 * runtime on the shared profile folder, loads every model and lists what it shows. Launching twice
 * with the same texts therefore compares a fresh build with one read back. A piece whose `Sketch`
 * is null was not built in this run, and the tests use that to tell the two apart. Other tests
 * damage, move or delete the stored file between launches, or take the pending writes and run them
 * by hand.
 */
using Kestrelby.Engine.Graphics.Pictures;
using Kestrelby.Engine.Isometry.Models;

namespace Kestrelby.Engine.Tests.Isometry;

public sealed class ModelStoreTests : IDisposable
{
    /// <summary>
    /// These shapes cover what a stored piece has to carry: parameters, mirroring, named pieces, a
    /// layer, a palette colour, a range and rounding. In `block` the width goes through
    /// `$width*2-1`, so 2 gives a box 3 long and the default of 1 gives 1.
    /// </summary>
    private const string Things = """
        place: [den, 1, 0]
        block:
          takes: { width: 1, color: "#FF0000" }
          box: [$width*2-1, 1, 1]
          color: $color
        set:
          shapes:
            - { use: .block, width: 2, mirror: true }
            - { use: .block, piece: Shelf, at: [4, 0, 2], color: oak }
            - { floor: [5, 5], layer: rug, color: "#00FF00" }
            - { box: [1, 1, 0.5], at: [0.5..2.5, 3], round: 0.1, neglect: full }
        """;

    private const string Palette = "oak: \"#DDA468\"";

    /// <summary>
    /// Each test case gets its own folder, and every runtime it opens shares it. That is how one
    /// launch finds what another stored.
    /// </summary>
    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("kestrelby-models-");

    private string Folder => Path.Combine(profile.FullName, "cache", "models");

    public void Dispose() => profile.Delete(recursive: true);

    [Fact]
    public void ALaterLaunchReadsBackExactlyWhatWasBuilt()
    {
        var built = Launch(Things, Palette);
        var file = Assert.Single(Directory.GetFiles(Folder));

        var read = Launch(Things, Palette, expectStored: true);
        // The lists hold names, boxes, pivots and SVG text, so anything lost or rounded on the way
        // through the file shows up here.
        Assert.Equal(built, read);
        Assert.Equal(file, Assert.Single(Directory.GetFiles(Folder)));
    }

    [Fact]
    public void AFileReadAheadIsWhatTheModelsComeFrom()
    {
        var built = Launch(Things, Palette);
        var file = Assert.Single(Directory.GetFiles(Folder));

        using (var game = Open(Things, Palette))
        {
            Assets.BuiltIn.ReadAhead();
            game.Step();
            // With the file out of reach, the models can only come from what was read ahead. The
            // reading must be over when the step returns.
            File.Move(file, file + ".away");
            Assert.True(Assets.Load<ModelFile>("things")["set"].Pieces.All(piece => piece.Sketch is null), "built again");
            // The launch below expects to read the stored file, so it has to be back in place.
            File.Move(file + ".away", file);
        }

        Assert.Equal(built, Launch(Things, Palette, expectStored: true, readAhead: true));
    }

    [Theory]
    [InlineData("cut short", false)]
    [InlineData("a byte changed", false)]
    [InlineData("not ours", false)]
    [InlineData("empty", false)]
    [InlineData("cut short", true)]
    [InlineData("a byte changed", true)]
    [InlineData("not ours", true)]
    [InlineData("a picture that is not one", false)]
    [InlineData("a picture that is not one", true)]
    [InlineData("a picture that is not UTF-8", false)]
    public void ADamagedFileIsBuiltAgainAndReplaced(string damage, bool readAhead)
    {
        var built = Launch(Things, Palette);
        var file = Assert.Single(Directory.GetFiles(Folder));
        var bytes = File.ReadAllBytes(file);
        // The first kinds of damage hit the file as a whole: half of it, one flipped bit in the
        // middle byte, or foreign text. "empty" falls through to the last arm. The two picture
        // cases are written as complete files, so the fault only shows when the picture itself is
        // read.
        File.WriteAllBytes(file, damage switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "a byte changed" => [.. bytes[..(bytes.Length / 2)], (byte)(bytes[bytes.Length / 2] ^ 1), .. bytes[(bytes.Length / 2 + 1)..]],
            "not ours" => "<svg/>"u8.ToArray(),
            "a picture that is not one" => WithBrokenPicture(bytes, ReadFingerprint(file), "<svg width=\"4\""u8.ToArray()),
            "a picture that is not UTF-8" => WithBrokenPicture(bytes, ReadFingerprint(file), [.. "<svg width='4' height='4'>"u8, 0xC3, 0x28, .. "</svg>"u8]),
            _ => [],
        });

        // With `expectStored` false, `Launch` insists that each model was built anew, so a damaged
        // file that was partly used would fail here.
        Assert.Equal(built, Launch(Things, Palette, readAhead: readAhead));
        // The replacement must match byte for byte, so writing the same models has to give the
        // same bytes each time.
        Assert.Equal(bytes, File.ReadAllBytes(file));
        Assert.Equal(built, Launch(Things, Palette, expectStored: true));
    }

    [Theory]
    [InlineData("a model's text", Things + "\nextra: { box: 1 }", Palette)]
    [InlineData("a colour that it uses", Things, "oak: \"#112233\"")]
    public void AChangeToWhatModelsAreBuiltFromIsBuiltAfresh(string change, string things, string palette)
    {
        Launch(Things, Palette);
        var old = Assert.Single(Directory.GetFiles(Folder));

        // The new text or palette must lead to a new file that takes the old one's place. The
        // palette row counts because the Shelf piece is coloured `oak`.
        var changed = Launch(things, palette);
        Assert.False(File.Exists(old), $"the file for the old {change} is left behind");
        Assert.Single(Directory.GetFiles(Folder));
        Assert.Equal(changed, Launch(things, palette, expectStored: true));
    }

    [Fact]
    public void ModelsAreWrittenOffTheFrameLoopOnceBuildingSettles()
    {
        using var game = Open(Things, Palette);
        _ = Assets.Load<ModelFile>("things")["set"];
        game.Pass(1);
        // `GetFiles` throws on a missing folder, and the folder may not have been made yet, so its
        // existence is tested first.
        Assert.False(Directory.Exists(Folder) && Directory.GetFiles(Folder).Length > 0, "written while building goes on");

        // 2.5 seconds have now passed since building, so the quiet time before a write lies
        // between 1 and 2.5 seconds. The write runs in the background and has to be awaited before
        // the folder is read.
        game.Pass(1.5);
        game.Runtime.AwaitBackgroundWork();
        var file = Assert.Single(Directory.GetFiles(Folder));
        Assert.NotNull(StoredModelFile.Read(new MemoryStream(File.ReadAllBytes(file)), ReadFingerprint(file)));
    }

    [Fact]
    public void APictureThatWasNotKeptIsDrawnAgainTheSame()
    {
        var built = Launch(Things, Palette);
        Directory.Delete(Folder, recursive: true);

        // This launch never asks for a whole picture, so the stored file holds the pieces without
        // one.
        var withoutPictures = Launch(Things, Palette, wholePictures: false);
        // The lines for whole models start with the model's name, "things." and so on. Without
        // them only the lines for pieces are left to compare.
        Assert.Equal(built.Where(line => !line.StartsWith("things.", StringComparison.Ordinal)), withoutPictures);
        Assert.Equal(built, Launch(Things, Palette, expectStored: true));

        // Drawn again, the pictures were kept this time.
        var file = Assert.Single(Directory.GetFiles(Folder));
        Assert.All(StoredModelFile.Read(new MemoryStream(File.ReadAllBytes(file)), ReadFingerprint(file))!.Values, model => Assert.NotNull(model.Picture));
    }

    [Fact]
    public void AWriteTakenEarlierButEndingLaterLeavesThePicturesDrawnMeanwhile()
    {
        string name;
        using (var game = Open(Things, Palette))
        {
            var model = Assets.Load<ModelFile>("things")["set"];
            name = model.Name;
            // This write is taken before the picture is drawn and the next one after. They are
            // then run in the opposite order, so the older one finishes last and must not
            // overwrite the picture.
            var earlier = Assert.Single(game.Runtime.Models.TakeWrites());
            _ = model.Picture;
            var later = Assert.Single(game.Runtime.Models.TakeWrites());
            Assert.True(later());
            Assert.True(earlier());
        }

        var file = Assert.Single(Directory.GetFiles(Folder));
        Assert.NotNull(StoredModelFile.Read(new MemoryStream(File.ReadAllBytes(file)), ReadFingerprint(file))![name].Picture);
    }

    [Fact]
    public void ABundleLoadedAgainTakesWhatItsFirstLoadMadeAndBothAreKeptInOneFile()
    {
        using (var game = Open(Things, Palette))
        {
            // A bundle that is let go and loaded again is a new source of the same files, here before anything was written.
            var first = new CopyOf(Assets.BuiltIn).Load<ModelFile>("things")["set"];
            _ = first.Picture;
            var again = new CopyOf(Assets.BuiltIn).Load<ModelFile>("things");
            var set = again["set"];
            // Nothing is on disk yet, so pieces without a sketch can only have come from the first
            // load.
            Assert.True(set.Pieces.All(piece => piece.Sketch is null), "built again");
            Assert.Equal(first.PictureSvg, set.PictureSvg);
            Assert.Equal(first.Pieces.Select(piece => piece.Svg.ToString()), set.Pieces.Select(piece => piece.Svg.ToString()));
            // Only the second source makes `block`, while the picture of `set` was drawn by the
            // first. The single file has to hold both.
            _ = again["block"];
        }

        var file = Assert.Single(Directory.GetFiles(Folder));
        var kept = StoredModelFile.Read(new MemoryStream(File.ReadAllBytes(file)), ReadFingerprint(file))!;
        Assert.NotNull(kept["things.set"].Picture);
        Assert.Contains("things.block", kept.Keys);
    }

    /// <summary>Everything that a built model shows, and whether it was read back rather than built.</summary>
    private List<string> Launch(
        string things, string palette, bool expectStored = false, bool wholePictures = true, bool readAhead = false)
    {
        // Disposing the game when the method ends is what gets the models written, as no time
        // passes here for the delayed write.
        using var game = Open(things, palette);
        if (readAhead)
        {
            Assets.BuiltIn.ReadAhead();
            game.Step();
        }

        var file = Assets.Load<ModelFile>("things");
        var shown = new List<string>();
        foreach (var model in file.Names.Select(name => file[name]))
        {
            // False asks for at least one piece with a sketch in each model, true for none at all.
            Assert.Equal(expectStored, model.Pieces.All(piece => piece.Sketch is null));
            if (wholePictures)
                shown.Add($"{model.Name} {model.Picture.Size} {model.Picture.Pivot} {model.PictureSvg}");
            shown.AddRange(model.Pieces.Select(piece =>
                $"{piece.Name} {piece.Layer} {piece.Box} {piece.Footprint} {piece.Svg} {piece.Sprite.Name} {piece.Sprite.Pivot}"));
        }

        return shown;
    }

    private TestRuntime Open(string things, string palette) => new(
        options => options with { ProfileFolder = profile.FullName },
        ("models/things.yaml", things), ("styles/places.yaml", "den: [10, 20]"), ("styles/palette.yaml", palette));

    /// <summary>Another source of the same files, as a bundle loaded again is.</summary>
    private sealed class CopyOf(AssetSource source) : AssetSource
    {
        public override string Location => source.Location;

        public override IReadOnlyCollection<string> Paths => source.Paths;

        public override byte[] ReadBytes(string path) => source.ReadBytes(path);
    }

    // Whole by its checksum, as a faulty write would leave it, but one piece's picture does not read.
    private static byte[] WithBrokenPicture(byte[] bytes, byte[] fingerprint, byte[] picture)
    {
        var models = StoredModelFile.Read(new MemoryStream(bytes), fingerprint)!.Values.ToList();
        // `with` makes changed copies, so only the first piece of the first model gets the broken
        // picture.
        var first = models[0];
        models[0] = first with { Pieces = [first.Pieces[0] with { Svg = SvgText.FromUtf8(picture) }, .. first.Pieces.Skip(1)] };
        using var written = new MemoryStream();
        // Keeping the same fingerprint makes the file count as current, so it isn't turned down
        // before its pictures are looked at.
        StoredModelFile.Write(written, fingerprint, models);
        return written.ToArray();
    }

    // The fingerprint follows the header; the test reads it back rather than recomputing it.
    private static byte[] ReadFingerprint(string file)
    {
        // The reads must keep this order: a string, a 32-bit number, then a length and that many
        // bytes.
        using var reader = new BinaryReader(File.OpenRead(file));
        _ = (reader.ReadString(), reader.ReadInt32());
        return reader.ReadBytes(reader.ReadInt32());
    }
}
