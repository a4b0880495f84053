/*
 * Plays the idle, Pre or Post tasks of one object, one TaskRun after another, inside a single
 * frame task. Execute is the way in: it ends a running idle chain first, ignores a repeat of a
 * part that is already playing, and then starts executeJobs. That calls Begin to reset the state
 * and announce the run, performs the tasks, raises the completion callbacks and leaves the rest to
 * HandOver. The static activeTaskChain is shared by all chains, so whether a story is playing
 * depends on it and on that chain's IsRunning together.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Chains.Steps;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains;

/// <summary>The little stories of one object: before its renovation, after it, and when nothing else is going on.</summary>
public partial class WorldTamsaTaskChain : SceneComponent
{
    private const string SeenKey = "SEEN_PRE_";

    /// <summary>
    /// Kept so that Abandon can stop the run from outside.
    /// </summary>
    private FrameTask? taskChainRoutine;
    /// <summary>
    /// The part last begun; it means something only while IsRunning is true.
    /// </summary>
    private PreOrPostTask playing;
    /// <summary>
    /// Set only while a task is being performed. CompleteTask and Abandon act through it, and do
    /// nothing to a task when it is null.
    /// </summary>
    private TaskRun? taskRun;
    private Action? onComplete;
    private Action<WorldTamsaTask>? onCompletedTask;

    public delegate void TaskEvent(WorldTamsaTask task);

    public delegate void ChainEvent(WorldTamsaTaskChain chain);

    public delegate void ChainsEvent();

    public static event TaskEvent? OnTaskStarted;
    public static event TaskEvent? OnTaskCompleted;
    public static event ChainEvent? OnChainStarted;
    public static event ChainEvent? OnChainCompleted;
    public static event ChainsEvent? OnGroupChainsStarted;
    public static event ChainsEvent? OnGroupChainsCompleted;

    /// <summary>The chain that last started a run or a task, which may have ended since.</summary>
    public static WorldTamsaTaskChain? activeTaskChain { get; set; }

    public static WorldTamsaTaskChain? ActiveTaskChain => activeTaskChain.IfExists();

    [Authored] public string mainCharacter { get; init; } = "";

    /// <summary>Its object's name, unless another is given.</summary>
    [Authored] public string TaskChainID { get => field ?? Owner.Name; init; }

    [Authored] public bool executeOnStart { get; init; }
    [Authored] public bool interruptable { get; init; } = true;

    /// <summary>The switches below apply, in place of hiding the whole HUD.</summary>
    [Authored] public bool EnableUIOptions { get; init; }
    /// <summary>
    /// With EnableUIOptions on and the other switches at their defaults, play and to-do are hidden
    /// during the story, coins and stars are left alone, and all four are switched on afterwards.
    /// </summary>
    [Authored] public bool HidePlay { get; init; } = true;
    [Authored] public bool ShowPlayAfterChain { get; init; } = true;
    [Authored] public bool HideTodo { get; init; } = true;
    [Authored] public bool ShowTodoAfterChain { get; init; } = true;
    [Authored] public bool HideCoins { get; init; }
    [Authored] public bool ShowCoinsAfterChain { get; init; } = true;
    [Authored] public bool HideStars { get; init; }
    [Authored] public bool ShowStarsAfterChain { get; init; } = true;
    [Authored] public bool ShowAllUI { get; init; }

    [Authored] public bool KeepUIHideAfterComplete { get; init; }
    [Authored] public bool OverrideDefaultCameraBehaviour { get; init; }
    [Authored] public bool DisableAutoZoomAfterPre { get; init; }
    [Authored] public bool DisableAutoZoomBeforePost { get; init; }

    [Authored] public List<WorldTamsaTask> IdleTasks { get; set; } = [];
    [Authored] public List<WorldTamsaTask> PreTasks { get; set; } = [];
    [Authored] public List<WorldTamsaTask> PostTasks { get; set; } = [];

    public virtual IEnumerable<WorldTamsaTask> AllTasks => [.. IdleTasks, .. PreTasks, .. PostTasks];

    public bool IsIdleChain { get; private set; }
    public bool IsRunning { get; private set; }
    public WorldTamsaTask? ActiveTask { get; private set; }
    /// <summary>
    /// TaskRun clears this and the rotation flag as a task ends, so neither carries over into the
    /// next task.
    /// </summary>
    public bool IsWaitingOnText { get; set; }
    public bool IsWaitingOnRotation { get; set; }
    public string speechBubbleText { get; set; } = "";

    /// <summary>
    /// Looks the component up again once the remembered one is gone.
    /// </summary>
    public HouseRoomObject? ChainHouseRoomObject => field = field.IfExists() ?? GetComponent<HouseRoomObject>();

    /// <summary>
    /// A found item is kept for good, while a null result is not, so the lookup is repeated until
    /// it succeeds.
    /// </summary>
    public MetaGameContentItem? HouseRoomObjectMetaGameContentItem =>
        field ??= ChainHouseRoomObject.Exists() ? House.GetItemByItemId(ChainHouseRoomObject.ItemId) : null;

    /// <summary>
    /// Falls back to the house's own figure before the first run, or when the one passed to Execute
    /// no longer exists.
    /// </summary>
    internal WorldTamsa tamsa { get => field.IfExists() ?? HouseHandler.instance.worldTamsa; private set; } = null!;
    /// <summary>
    /// Set by TerminateChain and cleared by Begin. A new run therefore also releases a termination
    /// that is still waiting, instead of being stopped by it.
    /// </summary>
    internal bool shouldTerminateChain { get; private set; }
    /// <summary>
    /// Begin sets this and the two popup flags back to true, so switching one off lasts for one run
    /// at most.
    /// </summary>
    internal bool shouldEnablePlayableButtons { get; set; } = true;
    internal bool shouldOpenRatePopup { get; set; } = true;
    internal bool shouldOpenNameInputPopup { get; set; } = true;
    internal AudioSource? playingAudioSource { get; set; }
    internal AssetBundleAudioClip? playingAudioClip { get; set; }

    public static bool IsRunningTaskchain() => activeTaskChain.Exists() && activeTaskChain.IsRunning;

    /// <summary>
    /// Chains under prioObject win over the house-wide search, which matters when an ID occurs more
    /// than once.
    /// </summary>
    public static WorldTamsaTaskChain? GetTaskChain(string? id, SceneObject? prioObject) =>
        prioObject.IfExists()?.GetComponentsInChildren<WorldTamsaTaskChain>().Find(chain => chain.TaskChainID == id)
        ?? HouseHandler.instance.GetTaskChain(id);

    public void Execute() => Execute(HouseHandler.instance.worldTamsa, null, null, PreOrPostTask.Pre);

    public void Execute(WorldTamsa tamsa, Action? onComplete, Action<WorldTamsaTask>? onCompletedTask, PreOrPostTask preOrPost)
    {
        // Nothing is stored before the idle run is gone, since that run may be this chain's own.
        if (RunningIdleChain() is { } idle)
        {
            // Execute starts over from the top once the idle run has ended, so the check below
            // sees the state of that moment.
            idle.TerminateChain(() => Execute(tamsa, onComplete, onCompletedTask, preOrPost));
            return;
        }

        // A second run of a part that is playing would take over its steps, and the first run would wait for good on a step
        // that only the second can end: the part goes on as it began.
        if (IsRunning && preOrPost != PreOrPostTask.Idle && playing == preOrPost)
        {
            Log.Warning($"The {preOrPost} story of {TaskChainID} is already playing; it is not begun again.");
            return;
        }

        (this.tamsa, this.onComplete, this.onCompletedTask) = (tamsa, onComplete, onCompletedTask);
        IsIdleChain = preOrPost == PreOrPostTask.Idle;
        taskChainRoutine = Run(executeJobs(preOrPost));
    }

    public void ResetProperties() => IdleTasks.ForEach(task => task.completed = false);

    public void CompleteTask(WorldTamsaTask task, float delay)
    {
        // A request for a task that is not being performed is dropped. One whose delay outlasts
        // the run has no effect either, because TaskRun.Complete ignores a run that has ended.
        if (taskRun?.Task == task)
            taskRun.CompleteAfter(delay);
    }

    /// <summary>A dialogue that names no source speaks the story lines of this chain's own item.</summary>
    public void FillInTextSources()
    {
        // Tasks that already have an ID are skipped, so the call that Begin makes on each run
        // leaves earlier results alone.
        foreach (var task in AllTasks.Where(task => task.onscreenSpeechTextsID.Length == 0))
        {
            task.onscreenSpeechTextsID = ChainHouseRoomObject.IfExists()?.ItemId ?? TaskChainID;
            task.onscreenOnboardingStory |= !ChainHouseRoomObject.Exists();
            // The kind of text follows the list that holds the task, unless one was chosen
            // already. An idle task is in neither list and keeps both flags false.
            if (!(task.onscreenPreStory || task.onscreenPostStory || task.onscreenPreText || task.onscreenPostText))
                (task.onscreenPreStory, task.onscreenPostStory) = (PreTasks.Contains(task), PostTasks.Contains(task));
        }
    }

    private IEnumerator<Wait> executeJobs(PreOrPostTask preOrPost)
    {
        Begin(preOrPost);
        var tasks = preOrPost switch { PreOrPostTask.Pre => PreTasks, PreOrPostTask.Post => PostTasks, _ => IdleTasks };
        // A part without tasks leaves the HUD and camera alone, but still raises the events and
        // hands over.
        if (tasks.Count > 0 && !IsIdleChain)
            TakeHud();
        if (tasks.Count > 0 && preOrPost == PreOrPostTask.Post && !(OverrideDefaultCameraBehaviour && DisableAutoZoomBeforePost))
            yield return Wait.For(CameraSteps.FocusOnHost(seconds: 1));

        // The flag is tested before each task, so a stop asked for during one keeps the next from
        // starting.
        foreach (var task in tasks.TakeWhile(_ => !shouldTerminateChain))
        {
            (activeTaskChain, ActiveTask, task.completed) = (this, task, false);
            // Set before the event, so that a listener can already call CompleteTask for this
            // task.
            taskRun = new TaskRun(this, task);
            OnTaskStarted?.Invoke(task);
            yield return Wait.For(taskRun.Perform());
            // Cleared before the callbacks, so that an Abandon from one of them does not tidy up
            // the finished task a second time.
            taskRun = null;
            onCompletedTask?.Invoke(task);
            OnTaskCompleted?.Invoke(task);
        }

        Log.Guard(onComplete);
        OnChainCompleted?.Invoke(this);
        ResetProperties();
        // IsRunning is still true for the callbacks above; it is cleared by Rest somewhere along
        // the paths of HandOver.
        HandOver(preOrPost);
    }

    private void Begin(PreOrPostTask preOrPost)
    {
        (shouldTerminateChain, playing) = (false, preOrPost);
        FillInTextSources();
        // Has to be asked before activeTaskChain is set below. A chain that ended by itself stays
        // the active one, so a chain it leads on to does not announce a new group.
        if (!activeTaskChain.Exists())
            OnGroupChainsStarted?.Invoke();
        OnChainStarted?.Invoke(this);
        activeTaskChain = this;
        IsRunning = shouldEnablePlayableButtons = shouldOpenRatePopup = shouldOpenNameInputPopup = true;
        if (preOrPost != PreOrPostTask.Pre)
            return;

        // Only the Pre part is remembered as seen: a chain called Sofa writes 1 under
        // SEEN_PRE_Sofa.
        Preferences.SetInt(SeenKey + TaskChainID, 1);
        Preferences.Save();
    }

    /// <summary>
    /// Leaves activeTaskChain as it is, which is why callers ask for IsRunning as well.
    /// </summary>
    private void Rest() => (ActiveTask, IsRunning) = (null, false);
}
