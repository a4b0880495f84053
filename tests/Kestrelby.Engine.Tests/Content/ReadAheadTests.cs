/*
 * Checks reading content ahead of its load: which loads reuse the bytes already read, which reuse
 * scene objects already built, and how faults come out. CountingSource serves texts from memory
 * and counts the reads of each path, while Tally counts constructor calls and OnCreated calls. The
 * tests call ReadAhead, step the engine so that the work ahead can run, then load and compare the
 * counts or error texts. Tally's counters are static, so they must be reset before a test that
 * reads them.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Kestrelby.Engine.Tests.Content;

public sealed class ReadAheadTests
{
    private static readonly (string, string)[] Files =
    [
        ("scenes/Yard.yaml", "[{ name: Post, tag: post }]"),
        ("scenes/old/Shed.yaml", "[{ name: Door }]"),
        ("scenes/Broken.yaml", "[{ name: Gate"),
    ];

    [Fact]
    public void AFileReadAheadIsNotReadAgainUnlessItsNameDiffersAndABrokenOneIsLeftToItsLoad()
    {
        using var engine = new TestRuntime();
        var source = new CountingSource(Files);
        source.ReadAhead();
        engine.Step();
        // One read per path proves that reading ahead has finished, so any higher count below
        // comes from a load.
        Assert.All(Files, file => Assert.Equal(1, source.Reads(file.Item1)));

        Assert.Equal("Post", Assert.Single(source.Load<SceneFile>("Yard").Prototypes).Name);
        Assert.Equal("Door", Assert.Single(source.Load<SceneFile>("Shed").Prototypes).Name);
        var told = Assert.Throws<ContentException>(() => source.Load<SceneFile>("Broken")).Message;

        // Yard stays at 1 because its load took what was read ahead. Shed goes to 2 since its
        // path, scenes/old/Shed.yaml, is not the one its bare name gives, and Broken goes to 2
        // because its load reads it afresh.
        Assert.Equal([1, 2, 2], Files.Select(file => source.Reads(file.Item1)));
        Assert.Equal(told, Assert.Throws<ContentException>(() => new CountingSource(Files).Load<SceneFile>("Broken")).Message);
    }

    [Fact]
    public void ASceneReadAheadIsBuiltUnseenAndOnlyItsNextLoadTakesWhatWasBuilt()
    {
        using var engine = new TestRuntime();
        var source = new CountingSource([("scenes/Yard.yaml", "[{ name: Post, Tally: {} }, { name: Gate, Tally: {} }]")]);
        Tally.Reset();
        source.ReadAhead("Yard");
        engine.Step(3);
        // Two constructor calls without an OnCreated mean that both objects exist but have not
        // entered the stage.
        Assert.Equal((2, 0), (Tally.Made, Tally.Created));
        Assert.Null(Stage.Find("Post"));

        var first = Stage.Load("Yard", LoadMode.Additive, source);
        engine.Step();
        Assert.Equal((2, 2), (Tally.Made, Tally.Created));
        Assert.Equal(["Post", "Gate"], first.Scene!.RootList.Select(root => root.Name));

        // What was built ahead is used up by the first load, so this one constructs two more and
        // both counts go from 2 to 4.
        Stage.Load("Yard", LoadMode.Additive, source);
        engine.Step();
        Assert.Equal((4, 4), (Tally.Made, Tally.Created));
    }

    [Fact]
    public void AFaultMetWhileBuildingAheadIsToldByTheLoadAsWithoutIt()
    {
        (string, string)[] files = [("scenes/Yard.yaml", "[{ name: Post, Tally: { height: 3 } }]")];
        // This engine loads the scene without reading ahead, which gives the error text to compare
        // with.
        using var engine = new TestRuntime(files);
        Stage.Load("Yard");
        engine.Step();
        var told = Assert.Single(engine.TakeErrors());

        var source = new CountingSource(files);
        source.ReadAhead("Yard");
        engine.Step(3);
        Assert.Empty(engine.TakeErrors());
        var load = Stage.Load("Yard", LoadMode.Additive, source);
        engine.Step();

        Assert.Null(load.Scene);
        Assert.Equal(told, Assert.Single(engine.TakeErrors()));
    }

    private sealed class Tally : SceneComponent
    {
        /// <summary>
        /// A count per thread keeps tests on other threads out of it, and also means that a Tally
        /// constructed on another thread would not show here.
        /// </summary>
        [ThreadStatic]
        private static int made;

        [ThreadStatic]
        private static int created;

        public Tally() => made++;

        public static int Made => made;

        public static int Created => created;

        public static void Reset() => (made, created) = (0, 0);

        protected override void OnCreated() => created++;
    }

    private sealed class CountingSource((string Path, string Text)[] files) : AssetSource
    {
        private readonly ConcurrentDictionary<string, int> reads = new();

        public override string Location => "content";

        public override IReadOnlyCollection<string> Paths { get; } = [.. files.Select(file => file.Path)];

        public int Reads(string path) => reads.GetValueOrDefault(path);

        public override byte[] ReadBytes(string path)
        {
            // AddOrUpdate loses no count when several threads read at once.
            reads.AddOrUpdate(path, 1, (_, count) => count + 1);
            return Encoding.UTF8.GetBytes(files.First(file => file.Path == path).Text);
        }
    }
}
