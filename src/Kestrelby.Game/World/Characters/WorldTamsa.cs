/*
 * Drives the host's idle behaviour and carries her position and rotation over between sessions in
 * Preferences. OnFrame builds up idleTimer while nothing blocks it, and once it reaches
 * idleAfterSeconds, Idle picks an object and either runs the idle tasks of its chain or clicks it.
 * canIncreaseIdleTimer is the lock between the two: Idle clears it, and the chain's callback, the
 * end of a click, SetAllowIdle or OnDisabled sets it again. OnDisabled writes the values that
 * OnEnabled reads back.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.World.Characters;

/// <summary>The host of the house, who remembers where she stood and potters about when nothing else is going on.</summary>
public sealed class WorldTamsa : WorldCharacter
{
    private const string PositionKey = "TAMSA_LAST_KNOWN_POS_";
    private const string RotationKey = "TAMSA_LAST_KNOWN_ROT_";
    private const float WalkingSpeed = 0.1f;
    private const int IdlesRemembered = 4;

    private float idleTimer;
    private int randomClickCounter;

    /// <summary>Where she last idled, oldest first.</summary>
    public static List<HouseRoomObject> LastRunIdlesObjects { get; private set; } = [];

    [Authored] public float idleAfterSeconds { get; set; } = 1;
    [Authored] public bool canIncreaseIdleTimer { get; set; } = true;
    [Authored] public int showBubbleAfterXRandomClicks { get; init; } = 3;
    [Authored] public bool canRandomMove { get; set; } = true;
    [Authored] public float minRadius { get; init; } = 1.5f;
    [Authored] public float maxRadius { get; init; } = 3.5f;
    [Authored] public int num { get; init; } = 25;

    public List<Vector3> points { get; private set; } = [];

    public bool Busy => agent.Velocity.Length() > WalkingSpeed || WorldTamsaTaskChain.IsRunningTaskchain();

    /// <summary>
    /// A missing UIManager does not hold her back; with one, it must allow idle tasks and no popup
    /// may be open.
    /// </summary>
    public static bool CanRunRandomTasks => !WorldTamsaTaskChain.IsRunningTaskchain()
        && (WorldManager.UIManager is not { } ui || (ui.AllowRandomIdleTasks() && ui.OpenedPopupsCount <= 0));

    protected override void OnCreated()
    {
        base.OnCreated();
        LastRunIdlesObjects = [];
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Owner.LocalAngles = Recall(RotationKey, Vector3.Zero);
        // On a first run nothing is stored, so she stays where the scene put her.
        isoObject.Position = Recall(PositionKey, isoObject.Position);
    }

    protected override void OnDisabled()
    {
        SetTamsaLastPosition(isoObject.Position);
        Remember(RotationKey, Owner.LocalAngles);
        Preferences.Save();

        // Whatever she was doing will never call back now.
        canIncreaseIdleTimer = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // A missing manager gives null, which is not false, so the frame goes on; a manager that
        // is still loading leaves the timer as it stands.
        if (WorldManager.MetaGameManager?.IsMetaGameLoaded() == false)
            return;

        // Any obstacle puts the timer back to zero, so the wait has to be unbroken.
        idleTimer = canIncreaseIdleTimer && CanRunRandomTasks && !Busy ? idleTimer + Time.Delta : 0;
        // The first test matters when idleAfterSeconds is 0: a blocked frame leaves the timer at
        // 0, which would pass the second test alone.
        if (idleTimer > 0 && idleTimer >= idleAfterSeconds)
            Idle();
    }

    public static HouseRoomObject? FindValidIdleObject() => WorldManager.MetaGameManager?.GetValidIdleObject();

    public static void SetTamsaLastPosition(Vector3 lastKnownPos) => Remember(PositionKey, lastKnownPos);

    public void SetAllowIdle()
    {
        Log.Info("SetAllowIdle");
        canIncreaseIdleTimer = true;
    }

    public void ActivateRandomMove() => canRandomMove = true;

    public void GenerateRandomPath() => points = RandomPaths.RaggedLoop(num, minRadius, maxRadius);

    private static void Remember(string key, Vector3 value)
    {
        Preferences.SetFloat(key + "X", value.X);
        Preferences.SetFloat(key + "Y", value.Y);
        Preferences.SetFloat(key + "Z", value.Z);
    }

    private static Vector3 Recall(string key, Vector3 fallback) => new(
        Preferences.GetFloat(key + "X", fallback.X),
        Preferences.GetFloat(key + "Y", fallback.Y),
        Preferences.GetFloat(key + "Z", fallback.Z));

    private void Idle()
    {
        idleTimer = 0;
        // The timer is already back at zero, so with nothing valid to go to, the next try comes
        // after another full wait.
        if (FindValidIdleObject() is not { } thing)
            return;

        canIncreaseIdleTimer = false;
        LastRunIdlesObjects.Add(thing);
        // A fifth idle pushes out the oldest entry, which leaves four.
        if (LastRunIdlesObjects.Count > IdlesRemembered)
            LastRunIdlesObjects.RemoveAt(0);

        if (thing.GetComponent<WorldTamsaTaskChain>() is { IdleTasks.Count: > 0 } chain)
        {
            chain.Execute(this, () => canIncreaseIdleTimer = true, null, PreOrPostTask.Idle);
            return;
        }

        randomClickCounter++;
        // With 3, clicks number 3, 6 and 9 pass true. A setting of 0 turns this off, and testing
        // it first avoids a division by zero.
        thing.Click(null, null, showBubbleAfterXRandomClicks != 0 && randomClickCounter % showBubbleAfterXRandomClicks == 0);

        // Not left to the click's callback, which a tap elsewhere would drop. The walk keeps her busy meanwhile.
        canIncreaseIdleTimer = true;
    }
}
