namespace Kestrelby.Engine.Animation;

/// <summary>Steps all tweens in the order they were started, so that the later of two on one property wins.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>Cancels the tweens of one object, or of all.</summary>
    public void Cancel(SceneObject? subject)
    {
        foreach (var tween in tweens)
        {
            if (subject is null || tween.Target?.Owner == subject)
                tween.Cancel();
        }
    }

    public bool AnyOn(SceneObject subject)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsRunning && tween.Target?.Owner == subject)
                return true;
        }

        return false;
    }

    public void Run()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsRunning)
                Step(tweens[i]);
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    private static void Step(Tween tween)
    {
        try
        {
            tween.Step();
        }
        catch (Exception exception)
        {
            tween.Cancel();
            Log.Error($"A tween of {tween.Target?.ToString() ?? "no object"} threw", exception);
        }
    }
}
