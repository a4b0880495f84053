namespace Kestrelby.Game.World.Chains;

/// <summary>One step of a story.</summary>
public sealed class WorldTamsaTask
{
    public bool completed { get; set; }

    public string taskName = "", onscreenSpeechTextsID = "";
    public bool onscreenOnboardingStory, onscreenPreStory, onscreenPostStory, onscreenPreText, onscreenOnlySelectedIndex;
    public bool onscreenRightSide, UseCustomTimePasser, RemoveToolsWhenDone, RemoveToolsWithFading;
    public int onscreenFromIndex, onscreenToIndex;
    public Vector2 onscreenTamsaOffset, onscreenDialogueOffset;
    public TamsaSound UseTamsaSound;
    public CharacterSound UseCharacterSound;
    public StorySound UseStorySound;
    public CharEntranceSound UseCharEntranceSound;
    public AudioSource? SoundEffectSource;
    public Sprite? spriteCustomTimePasser;
    public LaterTextTypes LaterText;
    public SomeTimeLaterLength someTimeLaterLength;
    public SceneObject? clickFingerTarget;
    public float FingerDelay;
    public Template? ToolPrefab;
    public SceneObject[] Tiles = [];
}

public enum LaterTextTypes { Later = 1, SomeTimeLater, SomeHoursLater, NewDay }

public enum SomeTimeLaterLength { Normal, Short, Long }
