/*
 * Declares the shots command, picks the tours to walk and adds up their results. Each tour is
 * taken with a profile folder of its own, and all pictures go to the one folder given. The exit
 * code is 0 just when no tour has a finding.
 */
using System.CommandLine;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Shots;

/// <summary>Takes one picture of every screen, each reached by playing.</summary>
public static class ShotsVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string[]>("--only") { Description = "Walks just these tours.", AllowMultipleArgumentsPerToken = true };
        // A name that is no tour's is refused while parsing, before any game starts.
        only.AcceptOnlyFromAmong([.. Tour.All().Select(tour => tour.Name)]);
        var command = new Command("shots", "Takes one picture of every screen, each reached by playing.") { folder, only };
        var game = new GameOptions(command);
        command.SetAction(given => game.Run(given, options =>
        {
            var chosen = given.GetValue(only) ?? [];
            return Walk(Tour.All().Where(tour => chosen.Length == 0 || chosen.Contains(tour.Name)), options, given.GetRequiredValue(folder));
        }));
        return command;
    }

    private static int Walk(IEnumerable<Tour> tours, SessionOptions options, string folder)
    {
        var (pictures, faults) = (0, 0);
        SideBySide.ForEach(tours, tour =>
        {
            var (taken, findings) = Take(tour, options with { ProfileFolder = Path.Combine(options.ProfileFolder, tour.Name) }, folder);
            // Written in one call, so that the lines of tours that run at the same time do not
            // mix.
            Console.WriteLine(string.Join("\n  ", findings.Prepend($"{tour.Name}: {taken} pictures")));
            // Tours may finish at once, and a plain += could then lose a count.
            Interlocked.Add(ref pictures, taken);
            Interlocked.Add(ref faults, findings.Count);
        });
        Console.WriteLine($"{pictures} pictures, {faults} findings");
        return faults == 0 ? 0 : 1;
    }

    private static (int, List<string>) Take(Tour tour, SessionOptions options, string folder) =>
        Isolation.Run(() => tour.Take(options, folder));
}
