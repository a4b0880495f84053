using System.CommandLine;
using System.Globalization;
using Kestrelby.Engine.Graphics;
using Kestrelby.Hosting;

namespace Kestrelby.Tools.Driving;

/// <summary>The options of every verb that runs the game.</summary>
public sealed class GameOptions
{
    private readonly Option<string> profile = new("--profile") { Description = "The folder of saved state; by default a scratch one." };
    private readonly Option<int> seed = new("--seed") { Description = "One seed gives one run.", DefaultValueFactory = _ => 1 };
    private readonly Option<string> language = new("--language") { Description = "Plays in this language, such as de." };
    private readonly Option<bool> developerMode = new("--dev") { Description = "Switches the developer's keys and menu on." };

    private readonly Option<(int, int)?> shape = new("--shape")
    {
        Description = "The shape of the screen, as a window of that shape would have it, such as 16:9 or 9:19.5; by default 9:16.",
        CustomParser = given => ParseShape(given.Tokens[0].Value) ?? Refuse(given),
    };

    public GameOptions(Command verb)
    {
        verb.Add(profile);
        verb.Add(seed);
        verb.Add(language);
        verb.Add(developerMode);
        verb.Add(shape);
    }

    /// <summary>Runs <paramref name="verb"/> with the options given; a game that cannot start is one line and a failure.</summary>
    public int Run(ParseResult given, Func<SessionOptions, int> verb)
    {
        // Only when wanted, since a run that is killed leaves its scratch folder behind.
        var chosen = given.GetValue(profile);
        using var scratch = chosen is null ? new ScratchFolder() : null;
        try
        {
            return verb(new SessionOptions
            {
                ProfileFolder = chosen ?? scratch!.Path,
                Seed = given.GetValue(seed),
                LanguageCode = given.GetValue(language),
                DeveloperMode = given.GetValue(developerMode),
                WindowSize = given.GetValue(shape) ?? (Screen.ReferenceWidth, Screen.ReferenceHeight),
            });
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>A shape such as 16:9 as a window size, in thousandths so that 9:19.5 keeps its half.</summary>
    public static (int, int)? ParseShape(string text) =>
        text.Split(':') is [var across, var down]
        && float.TryParse(across, NumberStyles.Float, CultureInfo.InvariantCulture, out var width)
        && float.TryParse(down, NumberStyles.Float, CultureInfo.InvariantCulture, out var height)
        && width is > 0 and < 1000 && height is > 0 and < 1000
            ? ((int)MathF.Round(width * 1000), (int)MathF.Round(height * 1000))
            : null;

    private static (int, int)? Refuse(System.CommandLine.Parsing.ArgumentResult given)
    {
        given.AddError("--shape takes WIDTH:HEIGHT, such as 16:9.");
        return default;
    }
}
