using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Testing;

/// <summary>A profile on which the real game is launched with its real server, each launch with statics of its own.</summary>
public sealed class TestGame : IDisposable
{
    private readonly ScratchFolder profile = new();

    public string ProfileFolder => profile.Path;

    /// <summary>One launch on a fresh profile.</summary>
    public static void Play(Action<Driver> script, Func<SessionOptions, SessionOptions>? adjust = null)
    {
        using var game = new TestGame();
        game.Launch(script, adjust);
    }

    /// <summary>Starts with no scene, for a test that sets up just what it needs.</summary>
    public static SessionOptions NoScene(SessionOptions options) => options with { FirstScene = null };

    /// <summary>
    /// Runs <paramref name="script"/> and closes the game; fails on any logged error that the script did not take. The script
    /// works on a copy of the variables it captures, so carry values out through the result of the other form.
    /// </summary>
    public void Launch(Action<Driver> script, Func<SessionOptions, SessionOptions>? adjust = null) => Launch(
        driver =>
        {
            script(driver);
            return true;
        },
        adjust);

    /// <inheritdoc cref="Launch(Action{Driver}, Func{SessionOptions, SessionOptions})"/>
    public T Launch<T>(Func<Driver, T> script, Func<SessionOptions, SessionOptions>? adjust = null) => Isolation.Run(() =>
    {
        var options = new SessionOptions { ProfileFolder = ProfileFolder };
        var driver = new Driver(adjust?.Invoke(options) ?? options);
        try
        {
            using (driver)
                return script(driver);
        }
        catch (Exception failure) when (driver.TakeErrors() is [_, ..] errors)
        {
            throw new InvalidOperationException($"{failure.Message}\nLogged before:\n{Summary(errors)}", failure);
        }
        finally
        {
            var errors = driver.TakeErrors();
            Assert.True(errors.Count == 0, Summary(errors));
        }
    });

    /// <summary>Leaves the server's database, and forgets everything by which it knew this computer.</summary>
    public void BecomeAnotherDevice()
    {
        foreach (var file in Directory.GetFiles(ProfileFolder, "preferences.*"))
            File.Delete(file);
        File.Delete(Path.Combine(ProfileFolder, "device-id"));
    }

    public void Dispose() => profile.Dispose();

    private static string Summary(List<string> errors) => string.Join('\n', errors.Distinct().Take(5));
}
