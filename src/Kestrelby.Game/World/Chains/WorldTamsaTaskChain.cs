namespace Kestrelby.Game.World.Chains;

public enum PreOrPostTask
{
    Pre,
    Post,
    Idle,
}

/// <summary>A little story, played step by step.</summary>
public sealed class WorldTamsaTaskChain : SceneComponent
{
    public static WorldTamsaTaskChain? activeTaskChain { get; set; }

    public WorldTamsaTask? ActiveTask { get; set; }

    [Authored] public string TaskChainID { get; init; } = "";

    public List<object> IdleTasks { get; } = [];

    public bool IsIdleChain { get; private set; }

    public bool IsRunning => activeTaskChain == this;

    public static bool IsRunningTaskchain() => activeTaskChain.Exists();

    public static WorldTamsaTaskChain? GetTaskChain(string? id, SceneObject? priority) => HouseHandler.instance.GetTaskChain(id);

    public static void CheckAndStopIdleChains(Action callback) => callback();

    public void TerminateChain(Action? callback) => callback?.Invoke();

    public void Execute(WorldCharacter host, Action? onComplete, Action? onCompletedTask, PreOrPostTask kind) => onComplete?.Invoke();

    public static Action<WorldTamsaTaskChain>? OnChainStarted { get; set; }
    public static Action? OnGroupChainsCompleted { get; set; }
    public List<WorldTamsaTask> PreTasks { get; } = [];
    public bool HideTodo { get; init; }
    public bool HidePlay { get; init; }
    public bool IsWaitingOnText { get; set; }

    public void Execute() => OnGroupChainsCompleted?.Invoke();
}
