/*
 * Reads commands line by line, carries them out on a Driver and writes one JSON object for each.
 * Converse owns the loop and the answer, and Obey picks the action by the shape of the words and
 * adds any results to that answer. A failed command is answered with its reason and the loop goes
 * on, but the final result is then false. Web requests are recorded from the constructor on, until
 * the requests command hands them over.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;
using static Kestrelby.Tools.Drive.CommandWords;

namespace Kestrelby.Tools.Drive;

/// <summary>The commands of <c>drive</c>. Their points are in canvas units from the top left, as in a screenshot.</summary>
public sealed class DriveCommands
{
    /// <summary>
    /// Shown in the help and in the error for an unknown command, so it has to change along with
    /// the cases in Obey.
    /// </summary>
    public const string Usage = "wait SECONDS, until TEXT [SECONDS] (the whole of a text), until part TEXT [SECONDS], look, tap NAME|TEXT|X Y, hold X Y SECONDS [BUTTON], "
        + "drag [BUTTON] X Y X Y ... (BUTTON: left, right or middle), "
        + "scroll N, swipe WORD, key NAME, type TEXT, shot FILE, get OBJECT COMPONENT.MEMBER, prefs, requests, skip HOURS, quit";

    /// <summary>
    /// Seconds that a tap by name or text waits for its target to appear and come to rest.
    /// </summary>
    private const double TapPatience = 15;

    /// <summary>
    /// Writes accented letters and signs such as &amp; as they are, where the default encoder would
    /// escape them.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Driver driver;
    private readonly List<object> requests = [];

    public DriveCommands(Driver driver)
    {
        this.driver = driver;
        // Subscribed before the first step, so that requests made during that step are recorded as
        // well.
        DravikWWW.Requested += (script, parameters) => requests.Add(new { script, parameters });
        driver.Step();
    }

    /// <summary>Answers every line up to "quit"; false when a command failed or an error was logged.</summary>
    public bool Converse(TextReader commands, TextWriter answers)
    {
        var clean = true;
        // Quitting is tested before reading, so no line after the quit is consumed. The end of the
        // input gives null and also ends the loop.
        while (!driver.Runtime.QuitRequested && commands.ReadLine()?.Trim() is { } line)
        {
            if (line is "" or ['#', ..])
                continue;

            var answer = new Dictionary<string, object?> { ["ok"] = true };
            try
            {
                Obey(line, answer);
            }
            catch (Exception failure) when (failure is DriveException or IOException or UnauthorizedAccessException)
            {
                (answer["ok"], answer["reason"], clean) = (false, failure.Message, false);
            }

            // Taken after failed commands too. A logged error leaves "ok" true in the answer but
            // makes the final result false.
            var errors = driver.TakeErrors();
            (answer["errors"], clean) = (errors, clean && errors.Count == 0);
            answers.WriteLine(JsonSerializer.Serialize(answer, Json));
        }

        return clean;
    }

    private void Obey(string line, Dictionary<string, object?> answer)
    {
        // The words choose the case, while the rest keeps the spacing inside a text. Converse has
        // already skipped blank lines, so there is a first word.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var rest = line[words[0].Length..].Trim();
        // Cases are tried from the top, so the narrower shape has to stand before the wider one
        // with the same verb.
        switch (words)
        {
            case ["wait", var seconds]:
                driver.Wait(Number(seconds));
                break;
            // Needs a text after "part"; a bare "until part" falls to the next case and waits for
            // the text "part".
            case ["until", "part", _, ..]:
                Until(rest["part".Length..], driver.UntilShownPart);
                break;
            case ["until", _, ..]:
                Until(rest, driver.UntilShown);
                break;
            case ["look"]:
                answer["texts"] = UiProbe.Texts().ConvertAll(seen => seen.Text);
                answer["targets"] = UiProbe.Targets().ConvertAll(Describe);
                break;
            // Only two numbers make a point. "tap 5 Stars" goes on to the next case and looks for
            // that text.
            case ["tap", var x, var y] when IsNumber(x) && IsNumber(y):
                driver.Tap(Point(x, y));
                break;
            case ["tap", _, ..]:
                driver.Tap(Unquoted(rest), TapPatience);
                break;
            case ["hold", var x, var y, var seconds]:
                driver.Hold(Point(x, y), Number(seconds));
                break;
            case ["hold", var x, var y, var seconds, var name] when Button(name) is { } button:
                driver.Hold(Point(x, y), Number(seconds), button);
                break;
            // The verb and whole pairs make an odd number of words: "drag 10 20 30 40" has five. A
            // button's name makes it even, as in the case after this.
            case ["drag", _, _, _, _, ..] when words.Length % 2 == 1:
                driver.Drag(Points(words[1..]));
                break;
            case ["drag", var name, _, _, _, _, ..] when words.Length % 2 == 0 && Button(name) is { } button:
                driver.DragWith(button, Points(words[2..]));
                break;
            case ["scroll", var notches]:
                driver.Scroll(Number(notches));
                break;
            case ["swipe", var word]:
                driver.Swipe(word);
                break;
            case ["key", var name] when Enum.TryParse<Key>(name, ignoreCase: true, out var key):
                driver.Hit(key);
                break;
            case ["type", _, ..]:
                driver.Type(Unquoted(rest));
                break;
            case ["shot", _, ..]:
                driver.Shot(Unquoted(rest));
                break;
            // The last word is the member and all before it the object, whose name may hold
            // spaces: "get Main Menu Popup.title" reads Popup.title on "Main Menu".
            case ["get", _, .., var member]:
                answer["value"] = MemberReader.Read(Unquoted(rest[..^member.Length]), member);
                break;
            case ["prefs"]:
                answer["prefs"] = Preferences.All.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToDictionary();
                break;
            case ["requests"]:
                // Copied before the list is cleared, because the answer is serialized only after
                // this method returns.
                answer["requests"] = requests.ToArray();
                requests.Clear();
                break;
            // Hours outside the range match no case and get the usage error; a word that is no
            // number fails with its own message.
            case ["skip", var hours] when Number(hours) is >= 0 and < 1e6f:
                driver.Skip(TimeSpan.FromHours(Number(hours)));
                break;
            case ["quit"]:
                App.Quit();
                break;
            default:
                throw new DriveException($"'{line}' is none of: {Usage}");
        }
    }

    /// <summary>Waits for "TEXT" or TEXT, for as long as a number after it says, else for the usual time.</summary>
    private static void Until(string rest, Action<string, double> until)
    {
        rest = rest.Trim();
        // A last word that is a number is the time limit, unless the text ends in a quote. So
        // until Round 3 waits three seconds for "Round", while until "Round 3" waits the usual
        // time for the whole text. A number alone has no space before it and stays a text.
        if (!rest.EndsWith('"') && rest.LastIndexOf(' ') is > 0 and var space && IsNumber(rest[(space + 1)..]))
            until(Unquoted(rest[..space]), Number(rest[(space + 1)..]));
        else
            until(Unquoted(rest), Driver.UsualPatience);
    }

    /// <summary>
    /// Flips y back to count from the top and cuts to whole units, so x and y can be used in a tap
    /// command.
    /// </summary>
    private static object Describe(PressTarget target) =>
        new { name = target.Object.Name, text = target.Text, x = (int)target.Point.X, y = (int)(Screen.Height - target.Point.Y) };
}
