using Raylib_cs;

namespace Kestrelby.Desktop;

/// <summary>Takes the window's events and passes them on to the game.</summary>
internal sealed class Controls(Window window, Runtime runtime)
{
    private readonly Mouse mouse = new(window, runtime.Input);
    private readonly Keys keys = new(runtime.Input);
    private bool focused = true;

    /// <summary>Latched, because the library forgets it at the next poll.</summary>
    public bool CloseRequested { get; private set; }

    public void Poll()
    {
        mouse.BeforePoll();
        Raylib.PollInputEvents();
        CloseRequested |= Raylib.WindowShouldClose();

        // First, since losing focus also lets go of the buttons, and that must not count as a click.
        if (focused != Raylib.IsWindowFocused())
        {
            focused = !focused;
            if (!focused)
                runtime.Input.LoseFocus();
            runtime.NotifyFocus(focused);
        }

        // Before the mouse, whose units are the screen's and so follow its shape.
        runtime.Reshape(window.Points.Width, window.Points.Height);
        mouse.AfterPoll();
        keys.AfterPoll();
    }
}
