/*
 * Records the life of a scene object as words such as "host.created", so that a test can compare a
 * whole sequence of callbacks with one string. The lifecycle overrides all go through Pass, which
 * writes to the diary that Note fills and Told empties. Tests also call Note directly to mix their
 * own lines into the same order.
 */
namespace Kestrelby.Engine.Tests.Scenes;

/// <summary>Writes each step it goes through into the diary of its test's thread.</summary>
public sealed class Witness : SceneComponent
{
    /// <summary>
    /// One list per thread keeps tests that run in parallel apart. It starts as null on each
    /// thread, which Note and Told both allow for.
    /// </summary>
    [ThreadStatic]
    private static List<string>? diary;

    [Authored] public string Says { get; set; } = "";

    [Authored] public string? ThrowsAt { get; set; }

    public static void Note(string line) => (diary ??= []).Add(line);

    /// <summary>The lines written since this was last asked.</summary>
    public static string Told()
    {
        var told = string.Join(' ', diary ?? []);
        diary = null;
        return told;
    }

    public static Witness On(string name, SceneObject? parent = null) =>
        new SceneObject(name, parent).AddComponent<Witness>(witness => witness.Says = name);

    protected override void OnCreated() => Pass("created");

    protected override void OnEnabled() => Pass("enabled");

    protected override void OnFirstFrame() => Pass("first");

    protected override void OnDisabled() => Pass("disabled");

    protected override void OnDestroyed() => Pass("destroyed");

    private void Pass(string step)
    {
        Note($"{Says}.{step}");
        // The line is already written by now, so a step that throws still shows in the diary.
        if (step == ThrowsAt)
            throw new InvalidOperationException("on purpose");
    }
}
