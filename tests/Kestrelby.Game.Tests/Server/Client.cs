/*
 * Gives server tests a player to drive and a network to interfere with. Play starts a game and
 * hands the script a Client; PlayOnFixture also starts a server, points ServerSettings.Current to
 * it, registers, and stops the server afterwards. Ask is the way to make a call with an answer: it
 * runs the game until the answer is there and DravikWWW's queue is empty. Underneath, Network sees
 * each transfer through OnTransfer, records it and applies the faults that Disturb has queued.
 */
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.GameServer;

namespace Kestrelby.Game.Tests.Server;

/// <summary>The real client in a game with no scene, over a network that the test can watch and disturb.</summary>
internal sealed class Client(Driver driver, Client.Network network)
{
    public Driver Driver => driver;

    /// <summary>Every call that went out, in order.</summary>
    public List<WebCall> Calls => network.Calls;

    /// <summary>
    /// Counted from the log, by entries that start with this text, so the number depends on the
    /// wording of that message.
    /// </summary>
    public int DisconnectPopups => driver.Logged.Count(entry => entry.Message.StartsWith("Response: "));

    public static void Play(Action<Client> script)
    {
        using var game = new TestGame();
        Launch(game, script);
    }

    /// <summary>
    /// The caller owns the game and disposes of it. Each launch gets a new Network, so neither
    /// recorded calls nor unused faults carry over from an earlier one.
    /// </summary>
    public static void Launch(TestGame game, Action<Client> script)
    {
        var network = new Network();
        game.Launch(
            driver => script(new Client(driver, network)),
            options => TestGame.NoScene(options) with { Adjust = runtime => runtime with { OnTransfer = network.Watch } });
    }

    /// <summary>Plays as a new player against a server with the small content of the server's own tests.</summary>
    public static void PlayOnFixture(Action<Client> script) => Play(client =>
    {
        // The server runs on the game's own clock, so a test that skips a day moves both sides
        // together.
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(App.DataFolder, "fixture-server"),
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "ServerFixture"),
            Time = client.Driver.Runtime.Options.Clock,
        };
        // Blocking on Result is possible because Task.Run starts the server on a pool thread,
        // where its continuations do not wait for the blocked caller.
        var server = Task.Run(() => LocalServer.StartAsync(options)).Result;
        try
        {
            var keys = server.Keys;
            // The settings must be in place before Register, whose calls go to this address and
            // are signed and encrypted with these keys.
            ServerSettings.Current = new(
                server.BaseUrl.AbsoluteUri, keys.SigningKey, keys.CipherKey, keys.OrvoToken, keys.OrvoSecret);
            client.Register();
            script(client);
        }
        finally
        {
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        }
    });

    /// <summary>Makes a call, lets the queue run empty, and insists on exactly one answer.</summary>
    public T Ask<T>(Action<Action<T>> call)
    {
        // Waiting for the empty queue as well as for an answer gives a wrong second answer time to
        // arrive, and Assert.Single then fails on it.
        var answers = new List<T>();
        call(answers.Add);
        driver.Until(() => answers.Count > 0 && DravikWWW.PendingCalls.Count == 0, seconds: 300);
        return Assert.Single(answers);
    }

    /// <summary>
    /// Packs the callback's arguments into one tuple, so that the rule of exactly one answer holds
    /// for these calls too.
    /// </summary>
    public (T1, T2) Ask<T1, T2>(Action<Action<T1, T2>> call) => Ask<(T1, T2)>(answer => call((a, b) => answer((a, b))));

    public (T1, T2, T3) Ask<T1, T2, T3>(Action<Action<T1, T2, T3>> call) =>
        Ask<(T1, T2, T3)>(answer => call((a, b, c) => answer((a, b, c))));

    /// <summary>Starts up as the splash does, and tells whether the player is new.</summary>
    public bool Register()
    {
        Backend.Initialize();
        Assert.True(Ask<bool, string?>(Backend.GetUniqueIdentifier).Item1);
        var (success, isNew, _) = Ask<bool, bool, long>(Backend.CheckRegistration);
        Assert.True(success);
        Sync();
        return isNew;
    }

    public void Sync() => Ask<bool>(done => CurrencyManager.Sync(() => done(true), updateUI: true));

    /// <summary>
    /// For calls made without Ask: waits until nothing is pending, whatever the outcome was.
    /// </summary>
    public void Drain() => driver.Until(() => DravikWWW.PendingCalls.Count == 0, seconds: 300);

    public CurrentLevelResults SolveLevel()
    {
        // The level returned is the one just finished, not the next one, so a caller can still
        // look at its flags.
        var level = Ask<CurrentLevelResults?>(Backend.GetCurrentLevel)!;
        Assert.True(Ask<bool, LevelCompletedResults?>(done => Backend.SaveLevelResults(level.LevelId, 0, done)).Item1);
        return level;
    }

    public EventResult RunningEvent()
    {
        // The main menu is fetched first because the event id is then taken from the head of
        // EventsManager's list.
        Assert.NotNull(Ask<MainMenuResult?>(Backend.GetMainMenuInfo));
        return Ask<EventResult?>(done => Backend.GetEventDetails(EventsManager.Instance.Events[0].EventId, done))!;
    }

    /// <summary>Disturbs the next calls whose address holds <paramref name="part"/>.</summary>
    public void Disturb(string part, TransferFault fault, int times = 1) =>
        network.Faults.AddRange(Enumerable.Repeat((part, fault), times));

    public void ExpectErrors(string part)
    {
        // One matching error is enough, and the comparison is case-sensitive.
        var errors = driver.TakeErrors();
        Assert.Contains(errors, error => error.Contains(part));
    }

    internal sealed class Network
    {
        public List<WebCall> Calls { get; } = [];

        public List<(string Part, TransferFault Fault)> Faults { get; } = [];

        public TransferFault Watch(WebCall call)
        {
            Calls.Add(call);
            // The first matching entry is used up by one call, and a repeat counts as a call of
            // its own. Two drops for the same address thus hit a request and its repeat, and a
            // third call goes through.
            var index = Faults.FindIndex(entry => call.Url.Contains(entry.Part));
            if (index < 0)
                return TransferFault.None;

            var fault = Faults[index].Fault;
            Faults.RemoveAt(index);
            return fault;
        }
    }
}
