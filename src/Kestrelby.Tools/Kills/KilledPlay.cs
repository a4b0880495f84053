using Kestrelby.Hosting;
using Kestrelby.Tools.Bench;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Kills;

/// <summary>
/// The game that <see cref="KillRun"/> kills: it shows what the restarted screen holds, then plays on and reports each change
/// to the screen, until it is killed. Each report is written only once every request sent before it has been answered.
/// </summary>
internal sealed class KilledPlay
{
    public const string Start = "start ";
    public const string Seen = "seen ";
    public const string Playing = "playing";
    public const string Finding = "finding ";
    public const string Input = "input";

    private const int FramesBetweenLooks = 6;
    private const int FramesBetweenDates = 60;

    // Far longer than the run plays before it kills; the bound is for a run that died itself.
    private static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(60);

    private readonly Driver game;
    private string last = "";
    private int frames;
    private bool fedSinceReport;

    private KilledPlay(Driver game) => this.game = game;

    public static int Run(SessionOptions options, bool window)
    {
        // In a window the process is killed as it presents frames, as the program's own would be.
        using var frames = window ? new WindowedFrames() : null;
        using var game = new Driver(options);
        if (frames is not null)
            game.RunFrame = frames.Run;
        var play = new KilledPlay(game);
        try
        {
            game.PassSplash();
            game.UntilPressable(Launching.PlayButton);
            game.Wait(2);
            play.Report(Start);

            // The house too, before any input of the bot's can have changed it.
            game.PressStart();
            game.Wait(3);
            play.Report(Start);
            game.Stepped += play.Look;
            game.Fed += play.Feel;
            Say(Playing);
            var renovator = new Renovator(game);
            while (renovator.DoTask())
            {
            }

            var bot = new Bot(game);
            while (bot.PlayLevel())
            {
            }

            // Every level is solved: the bot plays on at what is left, so that each kill still falls in play.
            var (pastimes, until) = (new Pastimes(game), DateTime.UtcNow + IdleLimit);
            while (DateTime.UtcNow < until)
                pastimes.PlayARound();
        }
        catch (DriveException stuck)
        {
            Say(Finding + stuck.Message.ReplaceLineEndings(" "));
        }

        play.ReportErrors();
        return 0;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    private void Look()
    {
        if (++frames % FramesBetweenDates == 0)
            game.RememberDate();
        if (frames % FramesBetweenLooks == 0)
            Report(Seen);
    }

    // Said before the input reaches the game, since what it spends may reach the server before the next report.
    private void Feel()
    {
        if (!fedSinceReport)
            Say(Input);
        fedSinceReport = true;
    }

    private void Report(string kind)
    {
        // The server has then answered all that was asked of it before this screen.
        game.Runtime.AwaitBackgroundWork();
        var now = Sighting.Read().ToString();
        ReportErrors();
        if (now == last && kind != Start)
            return;

        last = now;
        fedSinceReport = false;
        Say(kind + now);
    }

    private void ReportErrors() => game.TakeErrors().ForEach(error => Say(Finding + error.ReplaceLineEndings(" ")));
}
