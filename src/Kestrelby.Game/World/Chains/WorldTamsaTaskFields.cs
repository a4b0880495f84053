/*
 * Holds the settings of one story beat: switches that turn steps on, and beside them the values
 * that tune those steps. TaskStep.InOrder reads the switches, and its order decides what happens
 * first, not the order of the properties here. Several switches may be on together. The step
 * switches all start off, so a task with nothing set takes no step and stays open until something
 * completes it.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.World.Chains.Cast;
using Kestrelby.Game.World.Sky;

namespace Kestrelby.Game.World.Chains;

/// <summary>What a story task and its data-asset form have in common, a paragraph for each step.</summary>
[Authored]
public abstract class WorldTamsaTaskFields
{
    public string taskName { get; set; } = "Task name";
    /// <summary>
    /// The state of a performance rather than a setting: executeJobs clears it before each one, and
    /// TaskRun waits until it is true. It can be set while steps are still being taken; the
    /// remaining steps are taken all the same.
    /// </summary>
    public bool completed { get; set; }
    /// <summary>
    /// The timer is the last step in the table, so it starts after the waits of the others. If
    /// those hold the chain for 2 seconds and the value is 3, the task completes 5 seconds after
    /// its start delay. It also turns TaskRun.CompleteUnlessTimed into a no-op, leaving completion
    /// to the timer.
    /// </summary>
    public bool completeTaskAfterTime { get; set; }
    public float completeTaskAfterTimeValue { get; set; }

    /// <summary>
    /// Either this or EnableWalking turns on the same walk step.
    /// </summary>
    public bool WalkToThisObject { get; set; }
    public bool EnableWalking { get; set; }
    public List<StoryPlace> walkToTransforms { get; set; } = [];
    public bool walkToRandom { get; set; }
    public bool walkToRandomInSameRoom { get; set; }
    public string walkTrigger { get; set; } = "Walk";
    public bool SetPositionDirectly { get; set; }

    public bool EnableCameraMotions { get; set; }
    /// <summary>
    /// TaskRun ends the following when the task completes, provided EnableCameraMotions is on as
    /// well.
    /// </summary>
    public bool CameraMotionFollowTamsa { get; set; }
    public bool AffectCameraSpeed { get; set; }
    public float CameraSpeed { get; set; } = 1;
    public StoryPlace? CameraMotionMoveToTransform { get; set; }
    public StoryPlace? SetCameraPositionDirectly { get; set; }
    /// <summary>
    /// Has a step of its own only while EnableCameraMotions is off.
    /// </summary>
    public bool CameraShouldZoom { get; set; }
    public bool GoToDefaultZoom { get; set; }
    public bool GoToFocusZoom { get; set; }
    public float ZoomAmount { get; set; } = 60;
    public bool UseZoomTimeMultiplier { get; set; }
    public float ZoomTimeMultiplier { get; set; } = 1;

    public bool EnableSoundEffect { get; set; }
    public string SoundEffectClipBundleName { get; set; } = "";
    public string SoundEffectClipName { get; set; } = "";
    public AssetBundleAudioClipMixer SoundEffectMixer { get; set; }
    public int SoundEffectLoops { get; set; } = 1;
    public float SoundEffectDelay { get; set; }
    public float ClipPlayTime { get; set; }
    /// <summary>
    /// Stops the sound in the tidying up, which comes after completeDelay and not at the moment of
    /// completion. When it is off, the task's end leaves the sound alone.
    /// </summary>
    public bool StopWhenTaskStops { get; set; }
    public AudioSource? SoundEffectSource { get; set; }
    public TamsaSound UseTamsaSound { get; set; }
    public CharacterSound UseCharacterSound { get; set; }
    public StorySound UseStorySound { get; set; }
    public CharEntranceSound UseCharEntranceSound { get; set; }

    public bool EnablePickup { get; set; }
    public SceneObject? objectToPickup { get; set; }
    public string pickupTrigger { get; set; } = "Pickup";
    public Vector3 pickupPositionOffset { get; set; }
    public Vector3 pickupRotationOffset { get; set; }
    public float pickupAttachObjectDelay { get; set; } = 0.5f;
    public float pickupAnimationTime { get; set; } = 1;

    /// <summary>
    /// The list object is destroyed when the task is tidied up, after completeDelay.
    /// </summary>
    public bool EnableCheckList { get; set; }
    public float checkListTime { get; set; } = 2;

    /// <summary>
    /// A bubble does not complete the task, so a task with only a bubble needs the timer or another
    /// step.
    /// </summary>
    public bool EnableSpeechBubble { get; set; }
    public string speechBubbleTextsID { get; set; } = "";
    public float speechBubbleTime { get; set; }
    public bool isLocalization { get; set; }
    public bool isLocalizationCategory { get; set; }
    public bool houseRoomObjectSpeech { get; set; }

    public bool EnableOnscreenSpeech { get; set; }
    /// <summary>
    /// When empty, it is filled in as the chain begins: with the ItemId of the chain's house
    /// object, or with TaskChainID if there is none. The filled value stays.
    /// </summary>
    public string onscreenSpeechTextsID { get; set; } = "";
    public bool onscreenRightSide { get; set; }
    public bool onscreenLookTowardsCamera { get; set; }
    public Vector3 onscreenTamsaOffset { get; set; }
    public Vector3 onscreenDialogueOffset { get; set; }
    public bool onscreenOnboardingStory { get; set; }
    /// <summary>
    /// If this and the three flags below are all off and the text ID was empty, the chain sets the
    /// Pre or Post story flag from the list that holds the task.
    /// </summary>
    public bool onscreenPreStory { get; set; }
    public bool onscreenPostStory { get; set; }
    public bool onscreenPreText { get; set; }
    public bool onscreenPostText { get; set; }
    public bool onscreenOnlySelectedIndex { get; set; }
    public int onscreenFromIndex { get; set; }
    public int onscreenToIndex { get; set; }

    public bool changeDayTime { get; set; }
    /// <summary>
    /// A change to Day is not counted as completing the task, while a change to another value is.
    /// </summary>
    public DayOrNight ChangeToTimeStatus { get; set; }

    public bool EnableClickFinger { get; set; }
    public SceneObject? clickFingerTarget { get; set; }
    public string clickFingerTargetByName { get; set; } = "";
    public bool useTargetButtonActions { get; set; }
    public bool useButtonAsTarget { get; set; }
    public float FingerDelay { get; set; }

    public bool EnableSit { get; set; }
    public SceneObject? objectToSitOn { get; set; }
    public string sitTrigger { get; set; } = "Sit";
    public Vector3 sitPositionOffset { get; set; }
    public Vector3 sitRotationOffset { get; set; }
    public float sitAnimationTime { get; set; } = 1;

    public bool EnableRotation { get; set; }
    /// <summary>
    /// Turning completes the task only when a place is given here; otherwise another step or the
    /// timer has to.
    /// </summary>
    public StoryPlace? RotateToObject { get; set; }
    public bool RotateAwayFrom { get; set; }
    public bool RotateTowardsCamera { get; set; }

    public bool EnableStand { get; set; }
    public string standTrigger { get; set; } = "Stand";
    public float standAnimationTime { get; set; } = 1;

    public bool ShowTimePassEffect { get; set; }
    public LaterTextTypes LaterText { get; set; } = LaterTextTypes.SomeTimeLater;
    public SomeTimeLaterLength someTimeLaterLength { get; set; }
    public bool UseCustomTimePasser { get; set; }
    public string textCustomTimePasser { get; set; } = "";
    public Sprite? spriteCustomTimePasser { get; set; }

    public bool EnableSimpleAnimation { get; set; }
    public string simpleAnimationTrigger { get; set; } = "";
    public int animationLoops { get; set; } = 1;
    public float TimeBetweenAnimations { get; set; }

    public bool ActivateTamsaItem { get; set; }
    public SceneObject? TamsaItem { get; set; }
    /// <summary>
    /// The item is put away at the end only if this and ItemInactivatedFromAnimation are both off,
    /// as they are by default.
    /// </summary>
    public bool KeepTamsaItemActiveAfterTask { get; set; }
    public bool ItemInactivatedFromAnimation { get; set; }

    public bool EnableCharacterTask { get; set; }
    public List<CharacterTask> CharacterTask { get; set; } = [];
    /// <summary>
    /// Decides whether the cast step counts as the one that completes the task. When it is off, the
    /// task needs another way to end.
    /// </summary>
    public bool WaitForCharacterTaskComplete { get; set; }

    public bool EnableSetPlayerPref { get; set; }
    public string playerPrefName { get; set; } = "";
    public string playerPrefValue { get; set; } = "";
    public bool playerPrefIsInteger { get; set; }
    public bool playerPrefIsString { get; set; }
    public bool playerPrefIsFloat { get; set; }

    public bool EnableExecuteTaskChain { get; set; }
    public string taskChainID { get; set; } = "";
    public SceneObject? taskChainPrioObject { get; set; }

    public bool EnableCompleteTodoListItem { get; set; }
    public string completeTodoListItemID { get; set; } = "";
    public int completeTodoListItemType { get; set; }

    public bool ShowRatePopup { get; set; }
    public bool openTodoList { get; set; }
    public bool ShouldHighlightTask { get; set; }

    /// <summary>
    /// Invoked after startDelay and before the first IsOn test, so a listener can still change
    /// which steps are taken.
    /// </summary>
    public Listeners taskEvent { get; set; } = new();
    public float startDelay { get; set; }
    /// <summary>
    /// Passes between completion and the tidying up, and so also holds back the next task. A run
    /// that is abandoned skips it.
    /// </summary>
    public float completeDelay { get; set; }
    public bool ShowNameInputPopup { get; set; }
}
