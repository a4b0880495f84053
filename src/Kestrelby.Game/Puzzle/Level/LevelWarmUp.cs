using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Grid.Crosswords;
using Kestrelby.Game.Puzzle.Wheel;
using Kestrelby.Game.Puzzle.Wheel.Bricks;
using Kestrelby.Game.Services.Ads;

namespace Kestrelby.Game.Puzzle.Level;

/// <summary>
/// Lays out a made-up level with the grid's and the wheel's plain functions, and builds a brick and a tile unseen,
/// touching nothing else, so that the first level of a launch finds their code compiled: much of it is queries over
/// small value types and the setters of authored fields, which are compiled on first use. From the splash's last rests
/// on it also has the graphics driver meet a brick and a tile, unseen, or else draws them under the first puzzle's cover.
/// </summary>
public static class LevelWarmUp
{
    /// <summary>The root of what <see cref="DrawUnderCover"/> shows.</summary>
    public const string PiecesName = "Level warm-up";

    private const string Brick = "puzzle/brick";
    private const string Tile = "puzzle/tile";
    private const string LooseBrick = "loose";
    private const string Layer = "LevelWarmUp";
    private const string PuzzleNamespace = "Kestrelby.Game.Puzzle";
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // As the puzzle's cameras, so that the pictures are made at the sizes a level draws them.
    private const float PuzzleOrthographicSize = 6.4f;
    private static readonly Vector3 CameraPlace = new(0, 0, -100);

    // Behind every other camera, which look along +z from near the origin and so leave out what lies behind them: a view
    // that draws every layer would draw the pieces too.
    private static readonly Vector3 OutOfEveryOtherView = new(0, 0, -10_000);
    private static readonly Vector3 RingLean = new(30, 0, 5);
    private static readonly Vector3 BesideBrick = new(2, 0, 0);

    // Drawn before every other view, so that whatever they draw paints it over.
    private const float BeneathEveryView = -1000;
    private const float HalfClear = 0.5f;

    // The driver keeps what it made for as long as the window lasts, which is as long as the process.
    private static SceneObject? stand;
    private static bool shownAhead;
    private static bool shownUnderCover;

    public static void Run()
    {
        _ = Template.BuiltIn(Brick).Prototype;
        _ = Template.BuiltIn(Tile).Prototype;

        // Large enough that the sets and lists of a real level grow, since growing is compiled apart.
        var layout = CrosswordLayout.Parse(CrosswordLayout.Write(
        [
            new CrossedWord("rotate", new(0, 0), Direction.Horizontal),
            new CrossedWord("ore", new(1, 0), Direction.Vertical),
            new CrossedWord("tore", new(4, 0), Direction.Vertical),
            new CrossedWord("eat", new(5, 0), Direction.Vertical),
            new CrossedWord("tear", new(0, -2), Direction.Horizontal),
        ]));
        if (layout is null)
            return;

        string[] answers = [.. layout.Select(word => word.Word)];
        _ = CrosswordLayout.Shows(layout, answers);
        _ = CrosswordLayout.Centre(layout);
        _ = CrosswordLayout.Step(layout[0]);
        _ = RowLayout.Place(RowLayout.Pack(answers)).ToList();
        _ = answers.ElementAtOrDefault(answers.Length);
        _ = RingLayout.Letters(answers);
        WarmPlacing();
        WarmCreation();
        new Listeners<long>().Invoke(0);
        _ = Task.Run(PrepareCode);
    }

    /// <summary>
    /// Has the runtime make ready, on a worker, the ahead-of-time code of the puzzle and of every component, with what each
    /// method needs found and resolved, which it would otherwise do on the frame loop at each method's first call: the
    /// first level of a launch called some two hundred such methods for the first time in the two frames that create the
    /// puzzle and lay it out. It runs nothing of the game's; a method that cannot be made ready is left to its first call,
    /// as before. The engine's own are left out: most are in use by then, and making them ready too held a few megabytes.
    /// </summary>
    private static void PrepareCode()
    {
        // Without ahead-of-time code, as in tests and in the tools' later copies of the game in one process, everything
        // would be compiled here for nothing.
        if (!HasCodeAhead())
            return;

        try
        {
            Prepare(typeof(LevelWarmUp).Assembly.GetTypes()
                .Where(type => IsPuzzle(type) || typeof(SceneComponent).IsAssignableFrom(type)));
        }
        catch (Exception)
        {
            // A type that cannot be read is compiled where it is first used, as without this.
        }

        static bool IsPuzzle(Type type) => type.Namespace?.StartsWith(PuzzleNamespace, StringComparison.Ordinal) == true;
    }

    private static bool HasCodeAhead()
    {
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        RuntimeHelpers.PrepareMethod(typeof(LevelWarmUp).GetMethod(nameof(Probe), Declared)!.MethodHandle);
        return JitInfo.GetCompiledMethodCount(currentThread: true) == compiled;
    }

    // Never called, so that making it ready tells whether it had to be compiled.
    private static void Probe()
    {
    }

    private static void Prepare(IEnumerable<Type> types)
    {
        foreach (var type in types.SelectMany(Nested).Distinct())
        {
            if (type.ContainsGenericParameters || type.IsInterface)
                continue;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters)
                    continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception)
                {
                    // Its first call meets whatever this met.
                }
            }
        }

        // Closures and state machines are nested in the type whose code they are.
        static IEnumerable<Type> Nested(Type type) => type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public)
            .SelectMany(Nested).Prepend(type);
    }

    /// <summary>
    /// Shows two bricks and a tile where only the graphics driver meets them, ahead of the first level, from the splash's
    /// last rests on: the first frame that draws a leaning brick has the driver make what it needs for that, 5 to 7 ms a
    /// program, which the level's start would pay under its cover otherwise. They are met in the first window frames that
    /// come, which are the splash's, and then dropped; until then they stay, across scenes, and nothing of them is drawn.
    /// </summary>
    public static void ShowAhead()
    {
        if (shownAhead)
            return;
        shownAhead = true;
        stand = Show();
        stand.KeepAcrossScenes();
        var camera = stand.GetComponentInChildren<Camera>()!;
        (camera.MeetsInTurns, camera.OnlyMeets) = (true, true);
        camera.Run(DropOnceMet(camera));
    }

    /// <summary>
    /// For the first puzzle of a launch, whether it is that, and the pieces to show under the cover that hides the house:
    /// those shown ahead if no window has met them yet, as where there is no window, or else none; new ones if none were
    /// shown ahead. <see cref="DrawUnderCover"/> shows them in the frame that creates the puzzle's objects, which is long
    /// anyway, and then drops them. The first frame has their pictures made, the second pays the driver, and the level's
    /// own bricks then draw without. Nothing about them can be pressed, and none of the game's chance is drawn.
    /// </summary>
    public static (bool First, SceneObject? Pieces) ShowOnce()
    {
        if (shownUnderCover)
            return (false, null);
        shownUnderCover = true;
        if (!shownAhead)
            return (true, Show());
        if (stand.IfExists() is not { } waiting)
            return (true, null);
        var camera = waiting.GetComponentInChildren<Camera>()!;
        camera.StopAllTasks();
        (camera.MeetsInTurns, camera.OnlyMeets) = (false, false);
        return (true, waiting);
    }

    /// <summary>Hides what <see cref="ShowOnce"/> showed until the load creates its objects, and drops it a frame later.</summary>
    public static IEnumerator<Wait> DrawUnderCover(SceneObject pieces, SceneChange load)
    {
        pieces.SetActive(false);
        if (!load.IsDone)
            load.Then(_ => pieces.IfExists()?.SetActive(true));
        yield return load;
        yield return Wait.NextFrame;
        pieces.Destroy();
    }

    private static IEnumerator<Wait> DropOnceMet(Camera camera)
    {
        while (!camera.HasMetAll)
            yield return Wait.NextFrame;
        camera.Owner.Parent?.Destroy();
    }

    private static SceneObject Show()
    {
        var stand = new SceneObject(PiecesName) { Position = OutOfEveryOtherView };
        new SceneObject("Camera", stand) { LocalPosition = CameraPlace }
            .AddComponent<Camera>(camera => (camera.OrthographicSize, camera.Layers, camera.DrawsUnderCover, camera.Depth) =
                (PuzzleOrthographicSize, [Layer], true, BeneathEveryView));

        // Half clear and wholly opaque, a leaning brick asks the driver for two programs: the level's bricks draw with
        // the first as they fade in, and with the second from the moment they are whole. Wholly clear, it is not drawn.
        var brick = LeaningBrick(stand);
        brick.Alpha = HalfClear;
        LeaningBrick(stand).Owner.LocalPosition = -BesideBrick;

        var tile = Template.BuiltIn(Tile).Instantiate<AnswerLetter>(stand);
        tile.Owner.LocalPosition = BesideBrick;
        tile.Alpha = HalfClear;

        foreach (var piece in stand.Subtree())
            piece.Layer = Layer;
        return stand;
    }

    private static BrickLetter LeaningBrick(SceneObject stand)
    {
        var brick = Template.BuiltIn(Brick).Instantiate<BrickLetter>(stand);
        brick.canCollideWithLine = false;
        brick.Material = Assets.Load<BrickMaterial>(LooseBrick);
        brick.Letter = 'a';
        brick.Owner.LocalAngles = RingLean;
        return brick;
    }

    /// <summary>
    /// What the puzzle's objects do as they are created that is compiled on first use whatever the code around it: these
    /// have no ahead-of-time code, being made for a value type from another assembly.
    /// </summary>
    private static void WarmCreation()
    {
        // A booster's button shows and hides its parts two, three and four at a time. Not constants, so that each is stored.
        var part = Template.BuiltIn(Tile).Prototype;
        Touch(part, part);
        Touch(part, part, part);
        Touch(part, part, part, part);

        // The wallet's counts of boosters, and the kind of video that the puzzle offers.
        _ = new long[1].ElementAtOrDefault(0);
        _ = Enum.IsDefined(default(RewardType));

        static void Touch(params ReadOnlySpan<SceneObject?> parts) => _ = parts.Length;
    }

    /// <summary>What the wheel and the grid do with their bricks and tiles, on none of them.</summary>
    private static void WarmPlacing()
    {
        // Empty, so that no number is drawn from the game's chance.
        Chance.Shuffle(new List<char>());
        Chance.Shuffle(new List<Vector3>());
        List<SceneObject> none = [];
        _ = none.Aggregate(default(Rect), (box, brick) => box.Union(new Rect(brick.Position.XY(), Vector2.Zero)));

        // Over the very types of the level's lists: a query over another type of the same shape shares the compiled code,
        // but not the types made for it, which are loaded on first use.
        List<BrickLetter> bricks = [];
        _ = bricks.Select(brick => brick.Owner.LocalPosition.Y).Append(-10).Max();
        _ = bricks.ConvertAll(brick => brick.Owner.LocalPosition);
        _ = EqualityComparer<BrickLetter>.Default.Equals(null, null);
        List<AnswerLetter> tiles = [];
        _ = tiles.Where(tile => tile.HasBrick).Any();
        List<string> words = [];
        _ = (string[])[.. words.Where(word => word.Length > 0).Select(word => word.ToLowerInvariant())];
    }
}
