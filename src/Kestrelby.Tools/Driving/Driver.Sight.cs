using Kestrelby.Engine.Graphics;

namespace Kestrelby.Tools.Driving;

// What a player's eyes can do.
public sealed partial class Driver
{
    // Reading the screen costs far more than a frame does.
    private const int FramesBetweenLooks = 4;

    // Two screens of the tours differ by 1 in 255 in scattered pixels where renderers are concealed, as if a smoothed,
    // scaled opaque picture came out a shade short of opaque and let what it hides through by one level. Only more is a fault.
    private const int FilteringSlack = 1;

    /// <summary>Whether a visible text is <paramref name="text"/>, whole, in any case and with any space round it.</summary>
    public bool Shows(string text) => UiProbe.Texts().Exists(seen => IsWhole(seen.Text, text));

    /// <summary>Whether a visible text contains <paramref name="part"/>, in any case.</summary>
    public bool ShowsPart(string part) =>
        UiProbe.Texts().Exists(seen => seen.Text.Contains(part, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether <paramref name="seen"/> is <paramref name="text"/>, as <see cref="Shows"/> compares them.</summary>
    public static bool IsWhole(string seen, string text) =>
        seen.AsSpan().Trim().Equals(text.AsSpan().Trim(), StringComparison.OrdinalIgnoreCase);

    /// <summary>What can be pressed now under that object name, end of a path of names, or text.</summary>
    public PressTarget? FindTarget(string nameOrText)
    {
        var targets = UiProbe.Targets();
        return targets.Find(target => $"/{target.Object}".EndsWith($"/{nameOrText}", StringComparison.Ordinal))
            ?? targets.Find(target => target.Text.Equals(nameOrText, StringComparison.OrdinalIgnoreCase));
    }

    public void UntilShown(string text, double seconds = UsualPatience) => Expect($"the text \"{text}\"", seconds, () => Shows(text));

    public void UntilShownPart(string part, double seconds = UsualPatience) =>
        Expect($"a text with \"{part}\" in it", seconds, () => ShowsPart(part));

    public void UntilPressable(string nameOrText, double seconds = UsualPatience) =>
        Expect($"something to press called \"{nameOrText}\"", seconds, () => FindTarget(nameOrText) is not null);

    /// <summary>Saves the screen as a PNG at two thirds of its size, or at another <paramref name="width"/>, and returns it.</summary>
    public Pixels Shot(string file, int? width = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var shown = Runtime.Screenshot(width ?? Screen.Width * 2 / 3);
        File.WriteAllBytes(file, shown.ToPng());
        return shown;
    }

    /// <summary>
    /// What differs when the screen of <paramref name="shown"/> is drawn again with nothing left out as hidden
    /// (<see cref="Engine.Runtime.SkipsHidden"/>); null where no channel of a pixel differs by more than
    /// <see cref="FilteringSlack"/>.
    /// </summary>
    public string? HiddenShows(Pixels shown)
    {
        Runtime.SkipsHidden = false;
        try
        {
            var whole = Runtime.Screenshot(shown.Width, shown.Height).Bytes;
            var (differing, most) = (0, 0);
            for (var i = 0; i < whole.Length; i++)
            {
                if (Math.Abs(whole[i] - shown.Bytes[i]) is > 0 and var by)
                    (differing, most) = (differing + 1, Math.Max(most, by));
            }
            return most <= FilteringSlack ? null : $"{differing} channels of its pixels differ, by up to {most} in 255";
        }
        finally
        {
            Runtime.SkipsHidden = true;
        }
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
