using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrelby.Desktop;

/// <summary>The native window and its graphics context.</summary>
public sealed class Window : IDisposable
{
    private const string Title = "Kestrelby";
    private const int IconSide = 128;

    // Leaves room for a title bar and a task bar.
    private const float ShareOfMonitor = 0.88f;

    private static readonly WindowSize Smallest = new(WindowSize.ShortestSide, WindowSize.ShortestSide);
    private static readonly WindowSize Designed = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    private readonly WindowSurface surface =
        WindowSurface.Create() ?? throw new StartupException("The graphics driver cannot draw the game: it needs OpenGL 3.3.");

    private Window()
    {
    }

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>The size in the units that the mouse moves in, which on some systems are larger than pixels.</summary>
    public WindowSize Points => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Opens the window, still hidden, at a size, or at the largest that suits the monitor.</summary>
    public static unsafe Window Open(WindowSize? size, bool waitForMonitor = true)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new StartupException("There is no display to open a window on.");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);

        // Elsewhere a window is measured in real pixels anyway, and asking for high density scales it twice.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        var pacing = waitForMonitor ? ConfigFlags.VSyncHint : 0;
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | density | pacing);
        Raylib.InitWindow((size ?? Smallest).Width, (size ?? Smallest).Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Smallest.Width, Smallest.Height);
        FitMonitor(size);
        return new Window();
    }

    public unsafe void SetIcon(Sprite icon)
    {
        fixed (byte* rgba = icon.ReadPixels(IconSide, IconSide).Bytes)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = rgba,
                Width = IconSide,
                Height = IconSide,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    public void Draw(Runtime runtime) => runtime.Draw(surface, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void Present() => Raylib.SwapScreenBuffer();

    /// <summary>Takes the system's events without passing them on, for a host that feeds the game's input itself.</summary>
    public static void PollOnly() => Raylib.PollInputEvents();

    public void Dispose()
    {
        surface.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Without a size, makes the window as large as suits the monitor in the game's own shape; a size that the monitor
    /// cannot hold is made smaller in its shape in the same way, and any other is left as it is.
    /// </summary>
    private static void FitMonitor(WindowSize? size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (width <= 0 || height <= 0)
            return;
        var (room, wanted) = (new WindowSize((int)(width * ShareOfMonitor), (int)(height * ShareOfMonitor)), size ?? Designed);
        if (size is { } given && given.Width <= width && given.Height <= height)
            return;
        var scale = MathF.Min(room.Width / (float)wanted.Width, room.Height / (float)wanted.Height);
        var fit = new WindowSize(
            Math.Max((int)(wanted.Width * scale), Smallest.Width), Math.Max((int)(wanted.Height * scale), Smallest.Height));
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition((int)corner.X + (width - fit.Width) / 2, (int)corner.Y + (height - fit.Height) / 2);
    }

    /// <summary>Having failed to open a window the library carries on and crashes, so this is the last chance to leave.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = new string(format);
        if (!warning.StartsWith("GLFW: Failed to initialize") && !warning.StartsWith("GLFW: Failed to get primary monitor"))
            return;
        Console.Error.WriteLine("No window can be opened: the display cannot be reached, or it lacks OpenGL 3.3.");
        Environment.Exit(1);
    }
}
