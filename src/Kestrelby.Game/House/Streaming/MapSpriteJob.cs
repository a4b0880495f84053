using System.Collections.Concurrent;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.House.Streaming;

/// <summary>The table of streamed sprites: it loads those that come near the view and drops the far ones.</summary>
public sealed class MapSpriteJob : SceneComponent
{
    public const int MAX_NODES = 8000;

    private const float LongestLoadSeconds = 4;
    private const float PollSeconds = 0.1f;

    private static MapSpriteJob? singleton;
    private static bool allowStart;

    private readonly List<MapSpriteStreamingNode?> mapSprites = [];
    private readonly Stack<int> freeSlots = [];
    private readonly Rect[] mapSpriteData = new Rect[MAX_NODES];
    private readonly Nearness[] results = new Nearness[MAX_NODES];
    private readonly ConcurrentQueue<int> changedNodes = [];
    private JobHandle jobHandle;
    private bool firstRun = true;

    /// <summary>A whole pass has run since streaming was last allowed.</summary>
    public static bool STARTED { get; private set; }

    public static bool TEMP_STOP { get; set; }

    public static MapSpriteJob Instance => singleton.IfExists() ?? Create();

    private static bool IsRunning => allowStart && !TEMP_STOP;

    protected override void OnFrame()
    {
        if (!IsRunning || HouseWorldLoadingBounds.Instance.IfExists() is not { } bounds)
            return;

        var job = new MapSpriteNodeJob(bounds.LoadBounds, bounds.UnloadBounds, mapSpriteData, results, changedNodes, firstRun);
        jobHandle = Jobs.Schedule(job, mapSprites.Count);
        firstRun = false;
    }

    protected override void OnAfterFrame()
    {
        if (!IsRunning)
            return;

        jobHandle.Complete();
        while (changedNodes.TryDequeue(out var slot))
        {
            if (results[slot] == Nearness.Outside)
                mapSprites[slot].IfExists()?.SetData(null);
            else if (results[slot] == Nearness.InLoadingBounds)
                mapSprites[slot].IfExists()?.Load();
        }

        STARTED = true;
    }

    protected override void OnDestroyed()
    {
        Log.Info("Starting MapSpriteJob destroyed");
        Halt();
    }

    public static bool AnyNode() => singleton.Exists();

    public static void AllowStart()
    {
        Log.Info("MapSpriteJob::AllowStart");
        allowStart = true;
        singleton.IfExists()?.firstRun = true;
    }

    /// <summary>Drops every sprite, as the house is about to be hidden.</summary>
    public static void Stop()
    {
        Log.Info("MapSpriteJob::Stop");
        if (!singleton.Exists() || !allowStart)
            return;

        singleton.Halt();
        singleton.mapSprites.ForEach(node => node.IfExists()?.SetData(null));
    }

    /// <summary>Holds streaming back until it is allowed again. Hidden nodes have left the table by themselves.</summary>
    public static void Reset()
    {
        Log.Info("MapSpriteJob::Reset");
        singleton.IfExists()?.Halt();
    }

    /// <summary>Waits for the loads in flight, but not for long.</summary>
    public static IEnumerator<Wait> WaitForLoads()
    {
        var deadline = Time.RealNow + LongestLoadSeconds;
        while (MapSpriteStreamingNode.amountLoading > 0 && Time.RealNow < deadline)
            yield return Wait.NextFrame;
        if (MapSpriteStreamingNode.amountLoading > 0)
            Log.Error("MapSpriteStreamingNode.amountLoading timed out, won't wait any more.");
    }

    /// <summary>Waits for the first pass after <see cref="AllowStart"/>.</summary>
    public static IEnumerator<Wait> WaitForStart()
    {
        if (!AnyNode())
            Log.Info("No MapSpriteJob node");
        while (AnyNode() && IsRunning && !STARTED)
        {
            Log.Info("Pending MapSpriteJob.STARTED");
            yield return Yielders.Get(PollSeconds);
        }
    }

    /// <summary>The node's slot, where it counts as outside until the next pass; null when the table is full.</summary>
    internal int? AddMapSpriteNode(MapSpriteStreamingNode node)
    {
        if (!freeSlots.TryPop(out var slot))
        {
            if (mapSprites.Count == MAX_NODES)
            {
                Log.Error($"More than {MAX_NODES} streamed sprites; {node.Owner} is left out.");
                return null;
            }

            slot = mapSprites.Count;
            mapSprites.Add(null);
        }

        mapSprites[slot] = node;
        Move(slot, node.Area);
        results[slot] = Nearness.Outside;
        return slot;
    }

    // The workers may not read scene objects, so nodes report where they are.
    internal void Move(int slot, Rect area)
    {
        jobHandle.Complete();
        mapSpriteData[slot] = area;
    }

    internal void Remove(int slot)
    {
        mapSprites[slot] = null;
        freeSlots.Push(slot);
    }

    private static MapSpriteJob Create()
    {
        Log.Info("Instancing MapSpriteJob");
        return singleton = new SceneObject(nameof(MapSpriteJob)).AddComponent<MapSpriteJob>();
    }

    private void Halt()
    {
        (allowStart, STARTED) = (false, false);
        jobHandle.Complete();
        changedNodes.Clear();
    }
}
