using Kestrelby.Tools.Drive;

namespace Kestrelby.Journeys.Start;

public class DriveJourney
{
    [Fact]
    public void The_same_script_and_seed_give_the_same_screenshot_and_another_seed_does_not()
    {
        var first = Screenshot(seed: 5);

        Assert.Equal(first, Screenshot(seed: 5));
        Assert.NotEqual(first, Screenshot(seed: 6));
    }

    private static byte[] Screenshot(int seed)
    {
        using var profile = new TestGame();
        var file = Path.Combine(profile.ProfileFolder, "shot.png");
        var script = $"tap Accept\nuntil Play\nwait 3\ntap StartScreen/Play\nuntil Skip\ntap SkipIntro\nwait 20\nshot {file}\nquit";
        profile.Launch(
            game =>
            {
                var answers = new StringWriter();
                Assert.True(new DriveCommands(game).Converse(new StringReader(script), answers), answers.ToString());
            },
            options => options with { Seed = seed });
        return File.ReadAllBytes(file);
    }
}
