namespace Kestrelby.Engine.Input;

/// <summary>The keys as game code sees them: Escape always, the others only for developers and never while typing.</summary>
public static class Keyboard
{
    public static bool BackPressed => WentDown(Key.Escape);

    public static bool WentDown(Key key) => Reaches(key) && Runtime.Current.Input.Keys.WentDown(key);

    public static bool IsHeld(Key key) => Reaches(key) && Runtime.Current.Input.Keys.IsHeld(key);

    public static bool WentUp(Key key) => Reaches(key) && Runtime.Current.Input.Keys.WentUp(key);

    private static bool Reaches(Key key) =>
        !UiModal.AnyOpen && (key == Key.Escape || (Runtime.Current.Options.DeveloperMode && !Runtime.Current.Input.IsTyping));
}
