/*
 * Fetches a level, puts it on the table and keeps its progress. LoadNextLevel takes the next level
 * of the track and LoadLevel takes an event's; both set customLevel and end in Receive. If there
 * is a track and a level, PutOnTable waits for the track's furnishing, has CreateQuiz build the
 * grid and wheel, and starts the showing. Progress is stored under a key made from the current
 * level's id, so the level must be set before progress is read or written.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Level.Pictures;
using Kestrelby.Game.Puzzle.Wheel;
using Kestrelby.Game.Puzzle.Wheel.Bricks;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Services.Reminders;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.LiveOps.PictureLevels;

// Loading and building a level, and its saved progress.
public sealed partial class GameHandler : IPuzzleController
{
    private const string ReminderKey = "PushReminder";
    private const int ReminderDays = 7;

    [Authored] public required BrickSpawner brickSpawner { get; init; }
    [Authored] public required AnswerSpawner answerSpawner { get; init; }
    [Authored] public required Color[] colors { get; init; }
    [Authored] public required BrickMaterial[] materials { get; init; }

    /// <summary>Called with the level's order once its grid and wheel are built.</summary>
    [Authored] public Listeners<long> onLevelBuilt { get; init; } = new();

    /// <summary>Called when the table is left empty, with no level on its way.</summary>
    [Authored] public Listeners onIdle { get; init; } = new();

    /// <summary>Without one, a level is fetched but not put on the table.</summary>
    public PictureTrack? Track { get; set; }

    public ImageInformation activeImageInformation { get; set; } = new();
    public CurrentLevelResults CurrentLevelObject { get; private set; } = new();
    public string[] activeWords { get; private set; } = [];
    /// <summary>
    /// Runs parallel to activeWords: an empty entry at an index means that the word at that index
    /// is still to be found.
    /// </summary>
    public string[] completedWords { get; set; } = [];
    public string[] possibleWords { get; private set; } = [];
    public string[] foundPossibleWords { get; private set; } = [];

    /// <summary>The level is an event's, and came by <see cref="LoadLevel"/>.</summary>
    public bool customLevel { get; private set; }

    /// <summary>
    /// The order of the track's level even while an event's level is being played, because Receive
    /// does not replace activeImageInformation for an event.
    /// </summary>
    public long CurrentLevel => activeImageInformation.CurrentLevelResults.LevelOrder;
    /// <summary>
    /// An event's level is known only from CurrentLevelObject, which CreateQuiz sets.
    /// </summary>
    public CurrentLevelResults Level => customLevel ? CurrentLevelObject : activeImageInformation.CurrentLevelResults;
    public string savePrefix => "";

    /// <summary>The bricks that the swipe line can hit.</summary>
    public List<BrickLetter> SwipeableBricks => brickSpawner.activePool.FindAll(brick => brick.canCollideWithLine);

    private string ProgressKey => LevelProgress.Key(savePrefix, Level.LevelId);

    public void LoadNextLevel()
    {
        // Set before the request, because Receive uses it to decide where the reply belongs.
        customLevel = false;
        WwwManager.Instance.GetLevel(Receive);
    }

    public void LoadLevel(CurrentLevelResults results)
    {
        customLevel = true;
        WwwManager.Instance.GetLevel(results, Receive);
    }

    public void CreateQuiz(ImageInformation ii)
    {
        // Comes first, since the clue price, the spawned answers and the progress key of an
        // event's level are all taken from it.
        CurrentLevelObject = ii.CurrentLevelResults;
        activeWords = ii.GetWordsArray();
        completedWords = LevelProgress.NoneFound(activeWords);
        possibleWords = ii.GetPossibleWordsArray();
        foundPossibleWords = LevelProgress.NoneFound(possibleWords);
        ClueCost = CurrentLevelObject.CluePrice;
        ImageHandler.Instance.SetSprite(ii.sprite, ii.blurredSprite);

        brickSpawner.Clear();
        answerSpawner.Clear();
        answerSpawner.SpawnBasicAnswers(CurrentLevelObject.CoinWord, activeWords);
        brickSpawner.SpawnBricks(activeWords);
        // Saved progress is laid over fresh words and bricks, so it must follow the spawning. The
        // reminder below in turn needs the restored words to know which are still missing.
        LoadProgress();

        // The bricks fade in only once the frame has arrived.
        brickSpawner.activePool.ForEach(brick => brick.Alpha = 0);
        ScheduleReminder();
        onLevelBuilt.Invoke(CurrentLevelObject.LevelOrder);
    }

    public void LoadProgress() => LevelProgress.Restore(ProgressKey, this, brickSpawner);

    public void SaveProgress() => LevelProgress.Store(ProgressKey, LevelProgress.Of(this).ToString());

    /// <summary>
    /// Stores empty text under the key and leaves the words and bricks on the table as they are.
    /// </summary>
    public void ClearProgress() => LevelProgress.Store(ProgressKey, "");

    public void CheatCompleteLevel()
    {
        // Both properties now refer to the same array, so no entry counts as missing when the win
        // is checked.
        completedWords = activeWords;
        brickSpawner.CheckIfWon(withEncourage: false);
    }

    public Color getRandomColor() => Chance.Pick(colors);

    /// <summary>
    /// The index must lie within materials; there is no wrapping, and one outside it throws.
    /// </summary>
    public BrickMaterial getMaterial(int i) => materials[i];

    private void Receive(ImageInformation? fetched)
    {
        // The reply can arrive after this object has been destroyed.
        if (!this.Exists())
            return;

        // Done before the track is checked, so the level is remembered even when there is no table
        // to put it on.
        if (fetched is not null && !customLevel)
            activeImageInformation = fetched;
        if (!Track.Exists())
            return;

        if (fetched is { NoLevel: false })
        {
            // The track is handed over as an argument, so the routine keeps to this one even if
            // the property changes while it waits.
            Run(PutOnTable(Track, fetched));
            return;
        }

        // A fetch that failed can be tried again; a track that has ended cannot.
        if (fetched is null)
            onIdle.Invoke();
        else
            TellTrackEnded();
    }

    /// <summary>The table stays empty, and its back button leads home.</summary>
    internal static void TellTrackEnded() => Dialogs.Tell("NoLevelTitle", "NoLevelText");

    private IEnumerator<Wait> PutOnTable(PictureTrack track, ImageInformation level)
    {
        // The picture's surroundings must be ready before the level is built and the frame is
        // called in.
        yield return Wait.For(track.Furnish(level));
        CreateQuiz(level);
        ShowGame(null);
    }

    private void ScheduleReminder()
    {
        var message = Get("PushReminder");
        // Hints at the first word not yet found. With "apple" found and "pear" missing, the
        // message ends in "P"; with none missing the pattern does not match and the message stays
        // general.
        if (activeWords.Where((_, i) => completedWords[i].Length == 0).FirstOrDefault() is [var letter, ..])
            message += $"{Get("PushReminder2")} \"{char.ToUpperInvariant(letter)}\"";
        PushManager.SchedulePush(PushTypes.Other, ReminderKey, message, Clock.LocalNow.AddDays(ReminderDays));
    }
}
