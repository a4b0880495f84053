namespace Kestrelby.Engine.UI;

/// <summary>While enabled, keeps presses, the wheel and keys from game code. Its own screen must cover the other UI.</summary>
public sealed class UiModal : SceneComponent
{
    /// <summary>Called for the back key, on the newest modal only.</summary>
    [Authored] public Listeners OnBack { get; init; } = new();

    internal static bool AnyOpen => Open.Count > 0;

    private static List<UiModal> Open => Runtime.Current.Ui.Modals;

    protected override void OnEnabled() => Open.Add(this);

    protected override void OnDisabled() => Open.Remove(this);

    // After the per-frame steps, so that closing at once does not hand the same key press to the game.
    protected override void OnAfterFrame()
    {
        if (Open[^1] == this && Runtime.Current.Input.Keys.WentDown(Key.Escape))
            OnBack.Invoke();
    }
}
