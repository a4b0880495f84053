/*
 * Builds the play command and carries out its runs. An ordinary run starts one game, enters the
 * house and hands the driver to a plan, which does tasks, solves levels or does both with an event
 * between them, and returns a sentence on what it achieved. That sentence is printed after the
 * distinct findings, and the result is 0 only when there were none. With --faults the seeds are
 * run through fault trials instead.
 */
using System.CommandLine;
using System.Diagnostics;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Lets the bot play, and reports where it got stuck and any error logged.</summary>
public static class PlayVerb
{
    private const int LevelsBetweenReports = 10;

    public static Command Create()
    {
        var levels = new Option<int>("--levels") { Description = "How many levels to solve.", DefaultValueFactory = _ => 10 };
        var tasks = new Option<int?>("--tasks") { Description = "How many renovation tasks to do, in place of --levels." };
        var all = new Option<bool>("--all") { Description = "Every task, one event and every level." };
        var faults = new Option<bool>("--faults") { Description = "Disturbs one request in ten, over --tasks and then --levels." };
        var seeds = new Option<int>("--seeds") { Description = "With --faults: how many seeds.", DefaultValueFactory = _ => 1 };
        var command = new Command("play", "Lets a bot play by pointer alone.") { levels, tasks, all, faults, seeds };
        var game = new GameOptions(command);
        // The first match decides: --faults goes before --all, --all before --tasks, and --levels
        // is the fallback. An explicit --tasks 0 still counts as given, so it does no tasks rather
        // than falling back to ten levels.
        command.SetAction(given => game.Run(given, options => given.GetValue(faults)
            ? SeedRuns.Run(
                options, given.GetValue(seeds), each => new FaultTrial(each, given.GetValue(levels), given.GetValue(tasks) ?? 0).Run())
            : Play(options, driver =>
                given.GetValue(all) ? PlayEverything(driver)
                : given.GetValue(tasks) is { } wanted ? DoTasks(new Renovator(driver), wanted)
                : SolveLevels(new Bot(driver), given.GetValue(levels)))));
        return command;
    }

    /// <param name="plan">Plays, and says what it achieved.</param>
    private static int Play(SessionOptions options, Func<Driver, string> plan)
    {
        var watch = Stopwatch.StartNew();
        using var game = new Driver(options);
        // Stays in the summary unless the plan returns, since only its return value replaces it.
        var outcome = "stuck";
        var findings = game.FindingsOf(() =>
        {
            game.EnterHouse();
            outcome = plan(game);
        }).Distinct().ToList();
        findings.ForEach(Console.WriteLine);
        Console.WriteLine(
            $"{outcome}: {Time.RealNow / 60:0.0} minutes of play in {watch.Elapsed.TotalSeconds:0} s, {findings.Count} findings");
        return findings.Count == 0 ? 0 : 1;
    }

    private static string PlayEverything(Driver game)
    {
        // With int.MaxValue as the goal, the tasks go on until DoTask finds none open. Levels
        // solved here for stars are not counted again below, as SolveLevels starts from the total
        // it finds.
        var tasks = DoTasks(new Renovator(game), int.MaxValue);
        new EventPlayer(game).Finish();
        Console.WriteLine("1 event");
        return $"{tasks}, one event finished, and then {SolveLevels(new Bot(game), int.MaxValue)}";
    }

    private static string DoTasks(Renovator bot, int wanted)
    {
        var done = 0;
        // The goal is tested first, so no further task is begun once it is met.
        while (done < wanted && bot.DoTask())
            Console.WriteLine($"{++done} tasks");
        return $"{done} tasks done with {CurrencyManager.TotalStars} levels";
    }

    // Levels are counted in stars, because the free flower of its tutorial solves one without the bot.
    private static string SolveLevels(Bot bot, int wanted)
    {
        var before = CurrencyManager.TotalStars;
        long Solved() => CurrencyManager.TotalStars - before;
        while (Solved() < wanted && bot.PlayLevel())
        {
            // Reports at multiples of ten, counted from the start of this call: beginning at 25
            // stars, the first ten are reported at 35.
            if (Solved() % LevelsBetweenReports == 0)
                Console.WriteLine($"{Solved()} levels");
        }

        return $"{Solved()} levels solved{(Bot.TrackIsOver ? ", and none is left" : "")}";
    }
}
