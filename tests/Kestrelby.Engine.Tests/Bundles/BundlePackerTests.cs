/*
 * Packs a small tree of bundles in a temporary folder and checks the files, hashes and manifest
 * that come out. The constructor writes the tree, Write changes it, Pack runs the packer into a
 * named output and returns the bundles it zipped, and Manifest reads back the result. Other tests
 * check the same tree unpacked, or give the manifest parser texts of their own. Dispose deletes
 * the whole folder, outputs included.
 */
using System.Text;
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Localisation;

namespace Kestrelby.Engine.Tests.Bundles;

public sealed class BundlePackerTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("kestrelby-test-");

    /// <summary>
    /// The bundles form a chain: rooms/hall needs props, which needs words. The hall's corner uses
    /// the lamp from props, so it is sound only through that dependency.
    /// </summary>
    public BundlePackerTests()
    {
        Write("rooms/hall/bundle.yaml", "dependencies: props");
        Write("rooms/hall/templates/corner.yaml", "template: lamp");
        Write("props/bundle.yaml", "dependencies: words\nvariants: [hd, sd]");
        Write("props/templates/lamp.yaml", "children: [{ name: Shade }]");
        Write("words/bundle.yaml", "");
        Write("words/text/en/a.yaml", "Lamp: A lamp");
    }

    private string Content => Path.Combine(scratch.FullName, "content");

    [Fact]
    public void TheSameFilesGiveTheSameBytesAndOnlyChangesAreZippedAgain()
    {
        Assert.Equal(["props", "rooms/hall", "words"], Pack("out"));
        // Nothing has changed since the first run, so no bundle is zipped again.
        Assert.Empty(Pack("out"));
        var before = Manifest("out");
        Assert.Equal(["props.hd", "props.sd"], before.WithVariants);
        // Dependencies of dependencies are included, and a bundle with variants is stood for by
        // its first, here hd.
        Assert.Equal(["props.hd", "words"], before.AllDependenciesOf("rooms/hall"));
        foreach (var name in before.Names)
            Assert.Equal(before.HashOf(name), BundleHash.Of(File.ReadAllBytes(Served("out", name))));

        // A file's date must not reach the packed bytes. The new output folder forces a full pack,
        // so equal manifests mean equal hashes for every bundle.
        File.SetLastWriteTime(Path.Combine(Content, "bundles/words/text/en/a.yaml"), new DateTime(2011, 1, 1));
        Pack("elsewhere");
        Assert.Equal(before.ToBytes(), Manifest("elsewhere").ToBytes());

        Write("words/text/en/a.yaml", "Lamp: A lump");
        File.Delete(Served("out", "props.sd"));
        // Words is zipped for its new text and props because one of its served files is gone. The
        // hall is left alone although it depends on both.
        Assert.Equal(["props", "words"], Pack("out"));
        // Packing props again gave the same bytes, so only the hash of words differs.
        Assert.Equal(["words"], before.Names.Where(name => before.HashOf(name) != Manifest("out").HashOf(name)));
    }

    [Fact]
    public void ABundleCanTakeTheNameOfAFormerFolder()
    {
        // Leaves a served folder named rooms with hall inside it, exactly where the file for the
        // new bundle rooms has to go.
        Pack("out");
        Directory.Delete(Path.Combine(Content, "bundles/rooms/hall"), recursive: true);
        Write("rooms/bundle.yaml", "");
        Assert.Equal(["rooms"], Pack("out"));
        Assert.True(File.Exists(Served("out", "rooms")));
    }

    /// <summary>
    /// The first description starts with an empty line to prove that the real line is reported. The
    /// second closes a circle from words to props and back, and is reported at props.
    /// </summary>
    [Theory]
    [InlineData("words", "\ndependencies: [nowhere]", "words/bundle.yaml:2: there is no bundle 'nowhere'")]
    [InlineData("words", "dependencies: props", "props/bundle.yaml:1: the bundle depends on itself")]
    [InlineData("words", "variant: hd", "words/bundle.yaml:1: a bundle has no field 'variant'")]
    [InlineData("words", "variants: ../x", "words/bundle.yaml:1: a variant's name")]
    [InlineData("words/more", "", "words/more/bundle.yaml:1: a bundle cannot lie inside another")]
    [InlineData("a.b", "", "a.b/bundle.yaml:1: a bundle's path")]
    public void ABadDescriptionIsNamed(string bundle, string description, string finding)
    {
        Write(bundle + "/bundle.yaml", description);
        Assert.StartsWith("content/bundles/" + finding, Assert.Throws<ContentException>(() => Pack("out")).Message);
    }

    [Fact]
    public void UnpackedBundlesAreCheckedWithTheirDependenciesAndTerms()
    {
        // Words does not depend on props, so the lamp is out of its reach. The hall's corner uses
        // the same lamp without a finding.
        Write("words/templates/stray.yaml", "template: lamp");
        using var game = new TestRuntime();
        var check = new ContentCheck();
        BundleFolder.OpenAll(Content).ForEach(check.Visit);

        Assert.StartsWith("content/bundles/words/templates/stray.yaml:1: ", Assert.Single(check.Findings));
        Assert.Equal("A lamp", Terms.Get("Lamp"));
        Assert.Null(BundleCheck.Missing<Template>("props.hd", "lamp"));
        // The lamp lies in props and not in the hall itself, and a dependency does not count here.
        Assert.NotNull(BundleCheck.Missing("rooms/hall", "lamp"));
    }

    /// <summary>
    /// Names, hashes and dependencies that could step outside a folder are refused, as are missing
    /// fields. Text that is not JSON at all gives null and no exception.
    /// </summary>
    [Theory]
    [InlineData("""[{"name":"a/b.hd","hash":"1f","dependencies":["c"]}]""", true)]
    [InlineData("""[{"name":"a/../b","hash":"1f","dependencies":[]}]""", false)]
    [InlineData("""[{"name":"/etc/b","hash":"1f","dependencies":[]}]""", false)]
    [InlineData("""[{"name":"a","hash":"1f","dependencies":["C:\\b"]}]""", false)]
    [InlineData("""[{"name":"a","hash":"../x","dependencies":[]}]""", false)]
    [InlineData("""[{"name":"a"}]""", false)]
    [InlineData("""{"error":1}""", false)]
    [InlineData("<html>", false)]
    public void OnlyASoundManifestIsAccepted(string text, bool accepted) =>
        Assert.Equal(accepted, BundleManifest.Parse(Encoding.UTF8.GetBytes(text)) is not null);

    public void Dispose() => scratch.Delete(recursive: true);

    private IReadOnlyList<string> Pack(string output) => BundlePacker.Pack(Content, Path.Combine(scratch.FullName, output));

    /// <summary>
    /// The packer puts its output in a folder named after the platform, and the manifest in there
    /// bears that same name.
    /// </summary>
    private string Served(string output, string name) => Path.Combine(scratch.FullName, output, "Linux", name);

    private BundleManifest Manifest(string output) => BundleManifest.Parse(File.ReadAllBytes(Served(output, "Linux")))!;

    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Content, "bundles", path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
