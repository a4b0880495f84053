using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.ExtraWords;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Wheel;
using Kestrelby.Game.Puzzle.Wheel.Bricks;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.Server.Levels;

namespace Kestrelby.Game.Puzzle.Level;

/// <summary>Runs the word puzzle, one level after another. This file has a level's state, set-up and saved progress.</summary>
public partial class BasePuzzleHandler : SceneComponent, IPuzzleController
{
    private const string EventPrefix = "EVENT_";
    private const int LevelIds = 1000;
    private const int LastLevelWithoutRating = 16;

    public static BasePuzzleHandler? Instance { get; private set; }

    /// <summary>Set exactly while a level of an event is played.</summary>
    public static EventResult? eventResult { get; set; }

    /// <summary>The star balance at which the player returns to the house; 0 for none.</summary>
    public static int starGoal { get; set; }

    /// <summary>The player has left the after-puzzle popup.</summary>
    public static bool readyToContinue { get; set; }

    [Authored] public required AnswerSpawner answerSpawner { get; init; }
    [Authored] public required BrickSpawner brickSpawner { get; init; }
    [Authored] public required Camera gameCamera { get; init; }
    [Authored] public required AudioSource startLevelSource { get; init; }
    [Authored] public required AudioSource completeLevelSource { get; init; }
    [Authored] public required Color[] colors { get; init; }
    [Authored] public required BrickMaterial[] materials { get; init; }
    [Authored] public SceneObject[] askForHelpInactivates { get; init; } = [];
    [Authored] public SceneObject[] askForHelpFBInactivates { get; init; } = [];
    [Authored] public SceneObject[] askForHelpActivates { get; init; } = [];

    /// <summary>Called with the level's order once its grid is built; its wheel follows in the next frame.</summary>
    [Authored] public Listeners<long> onLevelBuilt { get; init; } = new();

    /// <summary>Called when the level has faded in and can be played.</summary>
    [Authored] public Listeners onLevelShown { get; init; } = new();

    public ImageInformation imageInformation { get; private set; } = new();
    public CurrentLevelResults Level => imageInformation.CurrentLevelResults;
    public string[] activeWords { get; private set; } = [];
    public string[] completedWords { get; set; } = [];
    public string[] possibleWords { get; private set; } = [];
    public long ClueCost { get; private set; } = 25;
    public int coinWord { get; private set; }
    public string savePrefix { get; private set; } = "";
    public bool playingWinAnimation { get; private set; } = true;

    /// <summary>A video has been watched for coins since the level started.</summary>
    public bool justWatchedAd { get; set; }

    /// <summary>The answers found so far, then the extra words.</summary>
    public List<string> SolvedWords => [.. completedWords.Where(word => word.Length > 0), .. ExtraWordList.Read(this)];

    private static PuzzleUIHandler Hud => PuzzleUIHandler.Instance!;

    private string ProgressKey => LevelProgress.Key(savePrefix, Level.LevelId);

    protected override void OnCreated()
    {
        Instance = this;
        readyToContinue = false;
        Booster.isShowingBooster = false;
        savePrefix = eventResult is null ? "" : EventPrefix;
    }

    protected override void OnFirstFrame() => Run(StartLevel(firstOfVisit: true));

    // A restart can cut an effect short, and the flag shuts the house's click gate too.
    protected override void OnDestroyed() => Booster.isShowingBooster = false;

    public static void ClearAllProgress()
    {
        for (var id = 0; id < LevelIds; id++)
        {
            Preferences.SetString(LevelProgress.Key("", id), "");
            Preferences.SetString(LevelProgress.Key(EventPrefix, id), "");
        }

        Preferences.Save();
    }

    /// <summary>
    /// Lays the level's grid out; <see cref="SpawnWheel"/> builds its wheel, in the next frame when a level starts, so
    /// that no one frame carries the whole layout.
    /// </summary>
    public void CreateQuiz(ImageInformation level)
    {
        imageInformation = level;
        activeWords = level.GetWordsArray();
        completedWords = LevelProgress.NoneFound(activeWords);
        possibleWords = level.GetPossibleWordsArray();
        ClueCost = Level.CluePrice;
        coinWord = Level.CoinWord;
        justWatchedAd = false;
        if (eventResult is null && Level.LevelOrder > LastLevelWithoutRating)
            Preferences.SetInt("CAN_SEE_RATE", 1);
        Preferences.SetInt(savePrefix + "LEVEL_ORDER", (int)Level.LevelOrder);
        Preferences.Save();

        brickSpawner.Clear();
        answerSpawner.Clear();
        OnSpawn();
        onLevelBuilt.Invoke(Level.LevelOrder);
        Run(OfferWayBack());
    }

    /// <summary>Builds the wheel of the level whose grid is laid out, and puts back the progress saved on both.</summary>
    public void SpawnWheel()
    {
        brickSpawner.SpawnBricks(activeWords);
        brickSpawner.ResetBrickMaterials();
        LoadProgress();
        brickSpawner.completeOrder = completedWords.Count(word => word.Length > 0);
    }

    public void LoadProgress() => LevelProgress.Restore(ProgressKey, this, brickSpawner);

    public void SaveProgress() => LevelProgress.Store(ProgressKey, LevelProgress.Of(this).ToString());

    public void ClearProgress() => LevelProgress.Store(ProgressKey, "");

    public Color getRandomColor() => Chance.Pick(colors);

    public BrickMaterial getMaterial(int i) => materials[i];

    /// <summary>The puzzle has no banner to bring back when a panel closes.</summary>
    public void ShowBanner()
    {
    }

    /// <summary>Builds the grid for <see cref="activeWords"/>.</summary>
    protected virtual void OnSpawn()
    {
    }
}
