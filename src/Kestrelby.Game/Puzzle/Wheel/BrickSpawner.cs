using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Wheel.Bricks;

namespace Kestrelby.Game.Puzzle.Wheel;

/// <summary>The letter wheel, from whose pool every brick of the puzzle comes. This file has the pool and the ring.</summary>
public sealed partial class BrickSpawner : SceneComponent
{
    private const float Tilt = 30;
    private const int MostSkew = 7;

    // Building fifty bricks at once would make the level's first frame several frames long.
    private const int BricksMadeAFrame = 5;

    [Authored] public required IPuzzleController handler { get; init; }
    [Authored] public required Camera gameCamera { get; init; }
    [Authored] public required Template letterBrick { get; init; }

    /// <summary>The disc under the ring, which comes and goes with the bricks.</summary>
    [Authored] public SpriteRenderer? plate { get; init; }

    [Authored] public int bufferSize { get; init; } = 50;
    [Authored] public Ease shuffleRotationType { get; init; } = Ease.InOutSine;

    public List<BrickLetter> pool { get; } = [];

    /// <summary>Every brick used since the ring was built, whether or not it is still on.</summary>
    public List<BrickLetter> activePool { get; private set; } = [];

    /// <summary>The ring.</summary>
    public List<BrickLetter> answerPool { get; private set; } = [];

    public bool isShuffling { get; private set; }

    private AnswerSpawner Grid => handler.answerSpawner;

    protected override void OnCreated() => Run(FillPool());

    /// <summary>A free brick, still switched off.</summary>
    public BrickLetter GetAvailableBrick()
    {
        var brick = pool.Find(brick => !brick.Owner.ActiveSelf) ?? AddToPool();
        Tween.Cancel(brick);
        brick.Owner.LocalPosition = brick.Owner.LocalPosition.WithZ(0);
        return brick;
    }

    /// <summary>Takes a free brick into use: switched on, upright, opaque, of scale 0, and not to be swiped.</summary>
    public BrickLetter TakeBrick(char letter, bool isClue = false)
    {
        var brick = GetAvailableBrick();
        brick.Prepare(letter, handler.getMaterial(BrickMaterial.Loose), isClue);
        if (!activePool.Contains(brick))
            activePool.Add(brick);
        return brick;
    }

    public void SpawnBricks(string[] words)
    {
        Owner.LocalScale = Vector3.One;
        activePool = [];
        answerPool = [];
        var letters = RingLayout.Letters(words);
        Chance.Shuffle(letters);
        foreach (var letter in letters)
        {
            var brick = TakeBrick(letter);
            brick.canCollideWithLine = true;
            brick.Owner.LocalScale = brick.savedScale = new Vector3(RingLayout.BrickScale(letters.Count));
            brick.Owner.LocalAngles = brick.savedRot = new Vector3(Tilt, 0, Chance.Range(-MostSkew, MostSkew));
            brick.Owner.LocalPosition = RingLayout.Position(answerPool.Count, letters.Count);
            answerPool.Add(brick);
        }

        previewYPos = answerPool.Select(brick => brick.Owner.LocalPosition.Y).Append(-10).Max();
    }

    public void Clear() => pool.ForEach(brick => brick.Owner.SetActive(false));

    public void ResetBrickMaterials() => pool.ForEach(brick => brick.Material = handler.getMaterial(BrickMaterial.Loose));

    public void FadeInActive(float time, Action? onComplete)
    {
        FadePlateIn(time);
        FadeBricksIn(time, onComplete);
    }

    public void FadePlateIn(float time) => FadePlate(1, time);

    /// <summary>The bricks alone, as if their fade had begun that long ago.</summary>
    public void FadeBricksIn(float time, Action? onComplete, float begunSecondsAgo = 0) => FadeAll(onComplete, (brick, done) =>
    {
        brick.Alpha = 0;
        brick.FadeIn(time, done, begunSecondsAgo);
    });

    public void FadeOutActive(float time, Action? onComplete, bool removeOnComplete)
    {
        FadePlate(0, time);
        FadeAll(SwitchOff, (brick, done) =>
        {
            brick.SetParticlesActive(false);
            brick.FadeOut(time, done);
        });

        void SwitchOff()
        {
            activePool.ForEach(brick => brick.Owner.SetActive(false));
            onComplete?.Invoke();
        }
    }

    public void Shuffle()
    {
        if (!IsSwiping && !isShuffling)
            Run(Whirl());
    }

    private void FadePlate(float to, float time)
    {
        if (plate.Exists())
            Tween.Alpha(plate, to, time);
    }

    // The first brick is one of the ring, which nothing switches off in mid-fade.
    private void FadeAll(Action? onComplete, Action<BrickLetter, Action?> fade)
    {
        var shown = activePool.FindAll(brick => brick.Owner.ActiveInHierarchy);
        if (shown.Count == 0)
            onComplete?.Invoke();
        foreach (var brick in shown)
            fade(brick, brick == shown[0] ? onComplete : null);
    }

    private IEnumerator<Wait> Whirl()
    {
        const float windUpSeconds = 0.2f, moveSeconds = 0.3f;
        isShuffling = true;
        Data.Shuffles++;
        AudioHandler.Instance.PlayShuffleSound();
        var ring = answerPool;
        var places = ring.ConvertAll(brick => brick.Owner.LocalPosition);
        Chance.Shuffle(places);

        var turntable = new SceneObject("Temp parent", Owner);
        ring.ForEach(brick => brick.Owner.SetParent(turntable, keepWorldPlacement: false));
        Tween.Turn(turntable, -Vector3.UnitZ, 360, 2 * moveSeconds).Eased(shuffleRotationType);
        yield return Yielders.Get(windUpSeconds);

        foreach (var (i, brick) in ring.Index())
            Tween.MoveLocal(brick, new Vector3(0, 0, places[i].Z - i / 2), moveSeconds);
        yield return Yielders.Get(moveSeconds);

        foreach (var (i, brick) in ring.Index())
            Tween.MoveLocal(brick, places[i], moveSeconds).Eased(Ease.OutBack);
        yield return Yielders.Get(moveSeconds);

        // A press may cut the last tween short, so the bricks are put in their places first.
        foreach (var (i, brick) in ring.Index())
        {
            brick.Owner.SetParent(Owner, keepWorldPlacement: false);
            brick.Owner.LocalPosition = places[i];
        }

        turntable.Destroy();
        isShuffling = false;
    }

    /// <summary>A few bricks a frame until the pool is full; a brick taken before then is made on the spot.</summary>
    private IEnumerator<Wait> FillPool()
    {
        while (pool.Count < bufferSize)
        {
            for (var made = 0; made < BricksMadeAFrame && pool.Count < bufferSize; made++)
                AddToPool();
            yield return Wait.NextFrame;
        }
    }

    private BrickLetter AddToPool()
    {
        pool.Add(letterBrick.Instantiate(Owner, brick => brick.SetActive(false)).RequireComponent<BrickLetter>());
        return pool[^1];
    }
}
