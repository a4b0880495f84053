using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Kestrelby.Tools.Kills;

/// <summary>
/// Starts the game as a process of its own on one profile, kills it with SIGKILL at a random moment of play, and starts it
/// again: what the screen had shown before the kill must be on it after.
/// </summary>
internal sealed class KillRun(string profile, int seed, bool window)
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(15);

    // A window's frames take longer, so that the same play needs more time.
    private static readonly TimeSpan LongestPlayInWindow = TimeSpan.FromSeconds(40);

    private readonly Random dice = new(seed);
    private readonly List<string> findings = [];
    private int unsettledKills;

    public List<string> Run(int kills)
    {
        Sighting? before = null;
        Func<string, bool> mayHaveSpent = _ => false;
        var hidden = false;
        for (var kill = 1; kill <= kills + 1; kill++)
        {
            using var game = new GameProcess(profile, seed * 1000 + kill, window);
            if (game.WaitFor(KilledPlay.Playing, StartPatience) is not { } start)
            {
                findings.Add($"Launch {kill} did not reach the start screen: {game.Ending()}");
                break;
            }

            if (before is not null)
            {
                var lost = before.LostIn(start, mayHaveSpent);
                findings.AddRange(lost.Select(loss => $"After kill {kill - 1}: {loss}"));
                // Shown, so that a run tells how often a counter fell where it may have been spent.
                if (before.LostIn(start, _ => false).Except(lost).ToList() is [_, ..] spent)
                {
                    var how = hidden ? "after input, while hidden" : "after input";
                    Console.WriteLine($"After kill {kill - 1}, spent {how}: {string.Join("; ", spent)}");
                }
            }
            if (kill > kills)
            {
                Console.WriteLine($"At the end: {before?.Then(start).Summary()}. {unsettledKills} kills came after input that a counter shown had not yet followed, when it could fall.");
                break;
            }

            var moment = TimeSpan.FromSeconds(dice.NextDouble() * (window ? LongestPlayInWindow : LongestPlay).TotalSeconds);
            Thread.Sleep(moment);
            if (game.HasEnded)
                findings.Add($"Launch {kill} ended by itself: {game.Ending()}");
            game.Kill();
            findings.AddRange(game.Findings.Select(finding => $"Launch {kill}: {finding}"));
            before = (before ?? start).Then(start).Then(game.Shown);
            (mayHaveSpent, hidden) = (game.Watch.MayHaveSpent, game.Watch.ReportedSinceInput);
            var unsettled = before.Counters.Where(mayHaveSpent).ToList();
            unsettledKills += unsettled.Count > 0 ? 1 : 0;
            Console.WriteLine(
                $"kill {kill} after {moment.TotalSeconds:0.0} s of play and {game.Sightings} changes seen: {before.Summary()}"
                + (unsettled.Count > 0 ? $"; not shown since input: {string.Join(", ", unsettled)}" : ""));
        }

        return findings;
    }

    /// <summary>The workbench run again as a child, playing on the profile.</summary>
    private sealed class GameProcess : IDisposable
    {
        private readonly Process process;
        private readonly BlockingCollection<string> lines = [];
        private readonly StringWriter errors = new();

        public GameProcess(string profile, int seed, bool window)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                start.ArgumentList.Add(typeof(KillRun).Assembly.Location);
            foreach (var argument in new[] { "kills", "--child", "--profile", profile, "--seed", $"{seed}" })
                start.ArgumentList.Add(argument);
            if (window)
                start.ArgumentList.Add("--window");
            process = new Process { StartInfo = start };
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is null)
                    lines.CompleteAdding();
                else
                    Take(line.Data);
            };
            process.ErrorDataReceived += (_, line) =>
            {
                lock (errors)
                    errors.WriteLine(line.Data);
            };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public bool HasEnded => process.HasExited;

        public List<string> Findings { get; } = [];

        /// <summary>What the screen showed while the game played.</summary>
        public Watch Watch { get; } = new();

        /// <summary>The latest of each thing that the screen showed while the game played.</summary>
        public Sighting Shown => Watch.Shown;

        public int Sightings { get; private set; }

        private Sighting? StartSighting { get; set; }

        /// <summary>The sighting at the start, once the line has come; null if the game ended or took too long.</summary>
        public Sighting? WaitFor(string marker, TimeSpan patience)
        {
            var deadline = DateTime.UtcNow + patience;
            while (lines.TryTake(out var line, deadline - DateTime.UtcNow > TimeSpan.Zero ? deadline - DateTime.UtcNow : TimeSpan.Zero))
            {
                if (line == marker)
                    return StartSighting;
            }

            return null;
        }

        /// <summary>A real SIGKILL: the process gets no chance to save or close anything.</summary>
        public void Kill()
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
        }

        public string Ending()
        {
            Kill();
            lock (errors)
                return $"exit code {process.ExitCode}; {errors.ToString().Trim().ReplaceLineEndings(" ")} {string.Join(" ", Findings)}";
        }

        public void Dispose()
        {
            Kill();
            process.Dispose();
        }

        private void Take(string line)
        {
            if (line.StartsWith(KilledPlay.Start, StringComparison.Ordinal))
                StartSighting = (StartSighting ?? new([])).Then(Sighting.Parse(line[KilledPlay.Start.Length..]));
            else if (line.StartsWith(KilledPlay.Seen, StringComparison.Ordinal) && Read(line[KilledPlay.Seen.Length..]) is { } seen)
            {
                Watch.Saw(seen);
                Sightings++;
            }
            else if (line == KilledPlay.Input)
                Watch.Pressed();
            else if (line.StartsWith(KilledPlay.Finding, StringComparison.Ordinal))
                Findings.Add(line[KilledPlay.Finding.Length..]);

            lines.Add(line);
        }

        /// <summary>Null for the last line of a game killed while it wrote it, which the kill cut short.</summary>
        private static Sighting? Read(string json)
        {
            try
            {
                return Sighting.Parse(json);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }
}
