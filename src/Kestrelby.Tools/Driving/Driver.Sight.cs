using Kestrelby.Engine.Graphics;

namespace Kestrelby.Tools.Driving;

// What a player's eyes can do.
public sealed partial class Driver
{
    // Reading the screen costs far more than a frame does.
    private const int FramesBetweenLooks = 4;

    /// <summary>Whether a visible text contains <paramref name="text"/>, in any case.</summary>
    public bool Shows(string text) => UiProbe.Texts().Exists(seen => seen.Text.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>What can be pressed now under that object name, end of a path of names, or text.</summary>
    public PressTarget? FindTarget(string nameOrText)
    {
        var targets = UiProbe.Targets();
        return targets.Find(target => $"/{target.Object}".EndsWith($"/{nameOrText}", StringComparison.Ordinal))
            ?? targets.Find(target => target.Text.Equals(nameOrText, StringComparison.OrdinalIgnoreCase));
    }

    public void UntilShown(string text, double seconds = UsualPatience) => Expect($"the text \"{text}\"", seconds, () => Shows(text));

    public void UntilPressable(string nameOrText, double seconds = UsualPatience) =>
        Expect($"something to press called \"{nameOrText}\"", seconds, () => FindTarget(nameOrText) is not null);

    /// <summary>Saves the screen as a PNG at two thirds of its size, or at another <paramref name="width"/>.</summary>
    public void Shot(string file, int? width = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Runtime.Screenshot(width ?? Screen.Width * 2 / 3).ToPng());
    }

    /// <summary>The screen in one line, for a message about what went wrong.</summary>
    public string Describe() =>
        $"texts [{string.Join(" | ", UiProbe.Texts().Select(seen => seen.Text))}], "
        + $"targets [{string.Join(" | ", UiProbe.Targets().Select(target => target.Object.Name))}]";

    private void Expect(string expected, double seconds, Func<bool> seen)
    {
        for (var waited = 0.0; !seen(); waited += FramesBetweenLooks * FrameSeconds)
        {
            if (waited >= seconds)
                throw GaveUp(expected, seconds);
            Step(FramesBetweenLooks);
        }
    }

    private DriveException GaveUp(string expected, double seconds) =>
        new($"Waited {seconds} s in vain for {expected}; the screen has {Describe()}");
}
