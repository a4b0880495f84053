using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Shots;

/// <summary>One walk through a part of the game, on a fresh profile, that takes a picture of each screen it passes.</summary>
public abstract class Tour
{
    /// <summary>The smallest text, in units of the 1080 by 1920 canvas, that reads well on a phone held at arm's length.</summary>
    private const float SmallestText = 30;

    private readonly List<string> findings = [];
    private string folder = "";
    private int taken;

    /// <summary>The start of its pictures' names: "settings" for <c>SettingsTour</c>.</summary>
    public string Name => GetType().Name[..^nameof(Tour).Length].ToLowerInvariant();

    protected Driver Game { get; private set; } = null!;

    public static List<Tour> All() =>
    [
        .. typeof(Tour).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
            .Select(type => (Tour)Activator.CreateInstance(type)!)
            .OrderBy(tour => tour.Name, StringComparer.Ordinal),
    ];

    /// <summary>Walks the tour. Its findings are errors logged, texts that overflow or are too small, and where it got stuck.</summary>
    public (int Pictures, List<string> Findings) Take(SessionOptions options, string pictureFolder)
    {
        folder = pictureFolder;
        using (Game = new Driver(Adjust(options)))
            findings.AddRange(Game.FindingsOf(Walk, whenStuck: () => Snap("stuck")));
        return (taken, [.. findings.Distinct()]);
    }

    protected virtual SessionOptions Adjust(SessionOptions options) => options;

    protected abstract void Walk();

    protected void Snap(string screen, double afterSeconds = 0)
    {
        Game.Wait(afterSeconds);
        var file = Path.Combine(folder, $"{Name}-{++taken:00}-{screen}.png");
        if (Game.HiddenShows(Game.Shot(file)) is { } difference)
            findings.Add($"{Path.GetFileName(file)} drawn with nothing left out as hidden: {difference}");
        var seen = UiProbe.Texts();
        findings.AddRange(seen.Where(text => text.Overflows).Select(text => $"\"{text.Text}\" overflows {text.Object}"));
        findings.AddRange(
            from text in seen
            let size = text.Object.GetComponent<UiText>() is { } label ? ShownSize(label) : SmallestText
            where size < SmallestText - 0.5f
            select $"\"{text.Text}\" is only {size:0} units tall in {text.Object}");
    }

    // A text's own size, times the scale that its parents give it on screen.
    private static float ShownSize(UiText label) =>
        label.Rect.Height > 0 ? label.FittedSize * label.Rect.ScreenBounds().Height / label.Rect.Height : SmallestText;
}
