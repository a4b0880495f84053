using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Monkey;

/// <summary>One seed of <c>monkey</c>: a save, as many launches as the monkey's quitting takes, and the bot's level at the end.</summary>
internal sealed class MonkeyRun(SessionOptions options)
{
    // A tool of the menu may have opened another, and a scene that it loads takes a moment to go.
    private const int MostStepsBack = 6;
    private const double StepBackSeconds = 1.5;

    private static readonly (string NextTask, int NextLevel)?[] Saves = [null, ("livingroom_floor", 45), ("library_desk", 280)];

    private int Seed => options.Seed!.Value;

    public List<string> Last(double seconds)
    {
        var findings = new List<string>();
        if (Saves[Seed % Saves.Length] is var (task, level))
            findings.AddRange(Isolation.Run(() => Launch(game => MakeSave(game, task, level))).Findings);

        // A launch that the monkey quit ends with no level played, so the next one plays it, even when time is up.
        var quit = false;
        for (var launch = 0; seconds > 0 || quit; launch++)
        {
            var left = seconds;
            var played = Isolation.Run(() => Launch(game => Romp(game, new Random(Seed * 1000 + launch), left)));
            findings.AddRange(played.Findings);
            (seconds, quit) = (seconds - played.Seconds, played.Quit);
        }

        return findings;
    }

    private static void MakeSave(Driver game, string task, int level)
    {
        game.EnterHouseAt(task, spareStars: 6);
        game.OpenLevel(level);
    }

    private static void Romp(Driver game, Random dice, double seconds)
    {
        var paws = new Paws(game, dice);
        while (Time.RealNow < seconds && !game.Runtime.QuitRequested)
            paws.Act();
        if (game.Runtime.QuitRequested)
            return;

        try
        {
            LeaveTheDeveloperMenu(game);
            new Bot(game).PlayLevel();
        }
        catch (DriveException stuck)
        {
            throw new DriveException($"{stuck.Message}\n  after: {string.Join(", ", paws.Lately)}");
        }
    }

    /// <summary>Under --dev the monkey may have left the developer's menu open, or a tool of it, which the bot does not play.</summary>
    private static void LeaveTheDeveloperMenu(Driver game)
    {
        for (var step = 0; step < MostStepsBack && Reflexes.LeaveTheDeveloperMenu(game, UiProbe.Targets()); step++)
            game.Wait(StepBackSeconds);
    }

    private (double Seconds, bool Quit, List<string> Findings) Launch(Action<Driver> play)
    {
        using var game = new Driver(options);
        var picture = Path.Combine(options.ProfileFolder, "stuck.png");
        var findings = game.FindingsOf(() => play(game), whenStuck: () => game.Shot(picture));
        return (Time.RealNow, game.Runtime.QuitRequested, findings);
    }
}
