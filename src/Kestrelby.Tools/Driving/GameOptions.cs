using System.CommandLine;
using Kestrelby.Hosting;

namespace Kestrelby.Tools.Driving;

/// <summary>The options of every verb that runs the game.</summary>
public sealed class GameOptions
{
    private readonly Option<string> profile = new("--profile") { Description = "The folder of saved state; by default a scratch one." };
    private readonly Option<int> seed = new("--seed") { Description = "One seed gives one run.", DefaultValueFactory = _ => 1 };
    private readonly Option<string> language = new("--language") { Description = "Plays in this language, such as de." };
    private readonly Option<bool> developerMode = new("--dev") { Description = "Switches the developer's keys and menu on." };

    public GameOptions(Command verb)
    {
        verb.Add(profile);
        verb.Add(seed);
        verb.Add(language);
        verb.Add(developerMode);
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
            });
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
