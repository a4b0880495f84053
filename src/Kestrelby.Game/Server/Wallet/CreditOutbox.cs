using System.Text.Json;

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

    public static void Keep(string script, DravikWWW request)
    {
        var credit = new Credit(script, request.parameters, Convert.ToBase64String(request.EncryptionSalt));
        Store([.. Load(), credit]);
        Follow(credit, request);
    }

    public static void Resend()
    {
        foreach (Credit credit in Load().Where(credit => !Underway.Contains(credit.Iv)))
            Follow(credit, DravikWWW.Repeat(Script.Url(credit.Script), credit.Parameters, Convert.FromBase64String(credit.Iv)));
    }

    private static void Follow(Credit credit, DravikWWW request)
    {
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
