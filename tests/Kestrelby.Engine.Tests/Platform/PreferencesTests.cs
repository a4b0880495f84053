/*
 * Checks what preferences and the device id survive from one run of a game to the next, including
 * when their files are damaged. InOneRun starts a runtime on the test's profile folder, plays an
 * action and disposes the runtime, so calls in a row act as restarts of one game. Between them the
 * tests read or spoil the files directly. The log gathers the messages of all runs in a test.
 */
namespace Kestrelby.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("kestrelby-preferences-");
    private readonly List<LogEntry> log = [];

    private string Saved => Path.Combine(profile.FullName, "preferences.json");

    public void Dispose() => profile.Delete(recursive: true);

    [Fact]
    public void ValuesAreTypedCaseSensitiveAndFlushedAtExit()
    {
        InOneRun(() =>
        {
            Preferences.SetInt("pack_Purchased", 1);
            Preferences.SetFloat("volume", -80.5f);
            // The same key is set as a string next, which must replace this number: the second run
            // reads 0 for it as an int.
            Preferences.SetInt("name", 3);
            Preferences.SetString("name", "Zoë \"Z\"");
            Preferences.SetString("gone", "x");
            Preferences.DeleteKey("gone");
        });

        InOneRun(() =>
        {
            Assert.Equal((1, 0), (Preferences.GetInt("pack_Purchased"), Preferences.GetInt("pack_purchased")));
            // A float asked for as an int counts as absent and gives the default, 7.
            Assert.Equal((-80.5f, 7), (Preferences.GetFloat("volume"), Preferences.GetInt("volume", 7)));
            Assert.Equal(("Zoë \"Z\"", 0), (Preferences.GetString("name"), Preferences.GetInt("name")));
            Assert.False(Preferences.HasKey("gone"));
        });
    }

    [Fact]
    public void ASaveReachesTheDiskWithoutAnotherFrameOrACleanExit() => InOneRun(() =>
    {
        for (var i = 1; i <= 500; i++)
        {
            Preferences.SetInt("level", i);
            Preferences.Save();
        }

        // Reads the file while the run is still open, so the flush at exit can't help. It polls
        // for up to 30 seconds for the last of the 500 values, and a problem reported by the
        // reader fails the test through Assert.Fail.
        Assert.True(
            SpinWait.SpinUntil(() => new PreferenceFile(Saved).Read(Assert.Fail).GetValueOrDefault("level") is 500, 30_000));
    });

    /// <summary>
    /// Covers an empty file, one cut short, valid JSON of the wrong shape or type, and bytes that
    /// are no JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"ints\": {\"level\": 4")]
    [InlineData("{\"ints\": null, \"floats\": {}, \"strings\": {}}")]
    [InlineData("{\"ints\": {\"level\": \"four\"}, \"floats\": {}, \"strings\": {}}")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u00ff\u0001")]
    public void ADamagedFileIsSetAsideForTheLastGoodCopy(string damaged)
    {
        InOneRun(() => Preferences.SetInt("level", 42));
        File.WriteAllText(Saved, damaged);

        InOneRun(() => Assert.Equal(42, Preferences.GetInt("level")));
        // The second run shows that the value was put back for good: with the damage still in
        // place it would log again, and the log must hold one entry.
        InOneRun(() => Assert.Equal(42, Preferences.GetInt("level")));

        Assert.Equal(damaged, File.ReadAllText(Saved + ".damaged"));
        Assert.Contains("spare copy", Assert.Single(log).Message);
    }

    [Fact]
    public void EachDamageIsKeptApartAndLosingBothCopiesSaysWhereTheyAre()
    {
        InOneRun(() => Preferences.SetInt("level", 42));
        File.WriteAllText(Saved, "first");
        // Sets "first" aside, recovers from the spare copy and saves anew, which leaves a good
        // pair for the next damage.
        InOneRun(() => Preferences.SetInt("level", 43));
        File.WriteAllText(Saved, "second");
        File.WriteAllText(Saved + ".spare", "");

        InOneRun(() => Assert.Equal(0, Preferences.GetInt("level")));

        // The plain name is taken by the first damage, so the second gets a number; the spare's
        // name is still free.
        Assert.Equal(["first", "second", ""], new[] { ".damaged", ".damaged-2", ".spare.damaged" }.Select(end => File.ReadAllText(Saved + end)));
        var told = log[^1].Message;
        Assert.StartsWith("The preferences start afresh", told);
        Assert.Contains($"\"{Saved}.damaged-2\"", told);
        Assert.Contains($"\"{Saved}.spare.damaged\"", told);
        Assert.DoesNotContain('\n', told);
    }

    /// <summary>
    /// The last case has 32 characters, so a check of length alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdef")]
    [InlineData("not an id, though as long as one")]
    public void ADamagedDeviceIdIsKeptBeforeANewOneIsMade(string damaged)
    {
        var path = Path.Combine(profile.FullName, "device-id");
        File.WriteAllText(path, damaged);

        var made = "";
        InOneRun(() => made = Device.Id);

        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Assert.Equal(made, File.ReadAllText(path));
        Assert.Contains(path + ".damaged", Assert.Single(log).Message);
    }

    [Fact]
    public void AWipeLeavesNoValueOnDiskButKeepsTheDeviceId()
    {
        var device = "";
        InOneRun(() =>
        {
            device = Device.Id;
            Preferences.SetString("uid", "secret");
        });
        // Wipes in a later run, when the value has already reached the disk. The search then
        // covers all files in the profile, the spare copy included.
        InOneRun(Preferences.DeleteAll);

        Assert.DoesNotContain(profile.GetFiles(), file => File.ReadAllText(file.FullName).Contains("secret"));
        InOneRun(() => Assert.Equal(device, Device.Id));
    }

    /// <summary>
    /// Disposal at the end of this method is the clean exit that flushes, so files should be read
    /// after it returns.
    /// </summary>
    private void InOneRun(Action play)
    {
        using var game = new TestRuntime(options => options with { ProfileFolder = profile.FullName, LogSink = log.Add });
        play();
    }
}
