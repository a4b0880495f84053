/*
 * Checks what separates one launch from the next, and who may hold a profile folder. Launches of
 * one TestGame get fresh statics but share a clock that moves on, and an error left untaken fails
 * the run. Profile.Open and SessionStart.Begin both claim the folder until they are disposed, so
 * the tests open it again to see whether it is free.
 */
using Kestrelby.Hosting;

namespace Kestrelby.Game.Tests.Hosting;

public sealed class SessionTests
{
    /// <summary>
    /// Would reach 2 if launches shared statics. Each launch counts up its own copy, so both report
    /// 1.
    /// </summary>
    private static int launches;

    [Fact]
    public void EachLaunchHasItsOwnStaticsAndTheDateGoesOn()
    {
        using var game = new TestGame();
        var hours = 5;
        var before = game.Launch(Launch, TestGame.NoScene);
        var after = game.Launch(Launch, TestGame.NoScene);

        Assert.Equal((1, 1), (before.Launches, after.Launches));
        // Both launches skip 5 hours before reading the clock, so the dates differ by the second
        // skip plus running time, for which 0.01 hours allows 36 seconds.
        Assert.InRange((after.Date - before.Date).TotalHours, hours, hours + 0.01);

        (int Launches, DateTime Date) Launch(Driver driver)
        {
            driver.Skip(TimeSpan.FromHours(hours));
            return (++launches, Clock.UtcNow);
        }
    }

    [Fact]
    public void AnErrorThatNobodyTookFailsTheTest() =>
        Assert.Contains("oops", Assert.ThrowsAny<Exception>(() => TestGame.Play(_ => Log.Error("oops"), TestGame.NoScene)).Message);

    [Fact]
    public void AProfileThatIsInUseOrCannotBeWrittenIsRefusedInOneLine()
    {
        using var folder = new ScratchFolder();
        using (Profile.Open(folder.Path))
        {
            Assert.Contains("already running", Assert.Throws<StartupException>(() => Profile.Open(folder.Path)).Message);
            // The path leads through "lock", which the open profile keeps as a file, so no folder
            // can be made beneath it.
            var insideAFile = Path.Combine(folder.Path, "lock", "profile");
            Assert.Contains("Cannot write", Assert.Throws<StartupException>(() => Profile.Open(insideAFile)).Message);
        }

        Profile.Open(folder.Path).Dispose();
    }

    [Fact]
    public void AStartGivenUpWhileItsServerStartsFreesTheProfile()
    {
        using var folder = new ScratchFolder();
        var options = new SessionOptions
        {
            ProfileFolder = folder.Path,
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "ServerFixture"),
            FirstScene = null,
        };
        SessionStart.Begin(options).Dispose();

        Profile.Open(folder.Path).Dispose();
        Assert.Contains("already running", Assert.Throws<StartupException>(() =>
        {
            // Shows that Begin claims the profile by itself. Without this, the successful opening
            // above could also mean that it was never claimed.
            using var start = SessionStart.Begin(options);
            Profile.Open(folder.Path);
        }).Message);
    }
}
