using System.Text.Json;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Server.Wallet;

/// <summary>
/// Keeps each credit on disk until the server has answered it. A credit is sent again under its first IV, by which the server
/// knows whether it has had it already, so it counts exactly once.
/// </summary>
internal static class CreditOutbox
{
    private const string Key = "UNANSWERED_CREDITS";

    private static readonly HashSet<string> Underway = [];

    /// <summary>A credit has failed, so the server's balances may lack it.</summary>
    public static bool IsBehind => Load().Exists(credit => !Underway.Contains(credit.Iv));

    /// <summary>The credit is on disk before it leaves, or a crash could let its sender pay it a second time.</summary>
    public static void Send(string script, Parameters parameters, Action<string?> handler)
    {
        Resend();
        CommonParameters.AddTo(parameters);
        var credit = new Credit(script, parameters, Convert.ToBase64String(Encryption.SecuredRandom()));
        Store([.. Load(), credit]);
        Preferences.Flush();
        Post(credit, handler);
    }

    public static void Resend()
    {
        foreach (Credit credit in Load().Where(credit => !Underway.Contains(credit.Iv)))
            Post(credit, null);
    }

    private static void Post(Credit credit, Action<string?>? handler)
    {
        var iv = Convert.FromBase64String(credit.Iv);
        var request = DravikWWW.PostAs(Script.Url(credit.Script), credit.Parameters, iv, handler);
        Underway.Add(credit.Iv);
        request.Settled += () =>
        {
            Underway.Remove(credit.Iv);
            if (request.Outcome != RequestOutcome.Lost)
                Store([.. Load().Where(other => other.Iv != credit.Iv)]);
        };
    }

    private static List<Credit> Load() =>
        Preferences.HasKey(Key) ? JsonSerializer.Deserialize<List<Credit>>(Preferences.GetString(Key))! : [];

    private static void Store(List<Credit> credits)
    {
        if (credits.Count == 0)
            Preferences.DeleteKey(Key);
        else
            Preferences.SetString(Key, JsonSerializer.Serialize(credits));
        Preferences.Save();
    }

    private sealed record Credit(string Script, Parameters Parameters, string Iv);
}
