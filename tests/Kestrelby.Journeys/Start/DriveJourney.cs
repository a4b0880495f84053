/*
 * Tests the text commands that drive the game from a script: that a run is repeatable for a given
 * seed, and how "until" differs from "until part". Both tests feed a script to
 * DriveCommands.Converse in a fresh profile, then judge the screenshot's bytes or the JSON
 * answers, one line per command.
 */
using System.Text.Json;
using Kestrelby.Tools.Drive;

namespace Kestrelby.Journeys.Start;

public class DriveJourney
{
    [Fact]
    public void TheSameScriptAndSeedGiveTheSameScreenshotAndAnotherSeedDoesNot()
    {
        var first = Screenshot(seed: 5);

        Assert.Equal(first, Screenshot(seed: 5));
        // Guards against a screenshot that would be the same whatever the seed, such as a blank
        // one.
        Assert.NotEqual(first, Screenshot(seed: 6));
    }

    [Fact]
    public void UntilWaitsForAWholeTextAndUntilPartForAPieceOfOne()
    {
        // The consent screen ends its text with "...how you play", which is no Play button.
        const string Script = "until part \"how you play\"\nuntil Play 2\nuntil part \"HOW YOU\" 1\ntap Accept\nuntil Play\nquit";
        using var profile = new TestGame();
        var answers = profile.Launch(game =>
        {
            var said = new StringWriter();
            new DriveCommands(game).Converse(new StringReader(Script), said);
            return said.ToString();
        });

        // The second answer fails because "Play" must match a whole text, not the "play" inside
        // the consent sentence. The third succeeds in capitals, so case is ignored, and a failed
        // command does not stop the script.
        Assert.Equal([true, false, true, true, true, true], answers.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(IsOk));
    }

    private static bool IsOk(string answer) => JsonDocument.Parse(answer).RootElement.GetProperty("ok").GetBoolean();

    private static byte[] Screenshot(int seed)
    {
        using var profile = new TestGame();
        var file = Path.Combine(profile.ProfileFolder, "shot.png");
        var script = $"tap Accept\nuntil Play\nwait 3\ntap StartScreen/Play\nuntil Skip\ntap SkipIntro\nwait 20\nshot {file}\nquit";
        profile.Launch(
            game =>
            {
                var answers = new StringWriter();
                // The answers serve as the failure message, so a broken run shows which command
                // went wrong.
                Assert.True(new DriveCommands(game).Converse(new StringReader(script), answers), answers.ToString());
            },
            options => options with { Seed = seed });
        return File.ReadAllBytes(file);
    }
}
