using System.Text;
using System.Web;
using Kestrelby.Game.Services.StandIns;
using Kestrelby.Game.Tests.Server;

namespace Kestrelby.Game.Tests.Services;

/// <summary>A registered player who has accepted the terms, and what the services were told.</summary>
internal static class Consented
{
    public static string Journal => File.Exists(LocalJournal.FilePath) ? File.ReadAllText(LocalJournal.FilePath) : "";

    public static void Play(Action<Client> script) => Client.PlayOnFixture(client =>
    {
        Preferences.SetInt("ACCEPTED_GDPR", 1);
        script(client);
    });

    /// <summary>The value of one form field in each call of a script.</summary>
    public static List<string?> Sent(this Client client, string script, string field) =>
    [
        .. client.Calls
            .Where(call => call.Url.Contains($"/orvo/{script}.php"))
            .Select(call => HttpUtility.ParseQueryString(Encoding.UTF8.GetString(call.Body!))[field]),
    ];

    public static List<string?> Events(this Client client) => client.Sent("log_event", "event_name");
}
