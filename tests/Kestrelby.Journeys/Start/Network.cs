using Kestrelby.Hosting;

namespace Kestrelby.Journeys.Start;

/// <summary>Notes every transfer of a game by the last name in its address, and disturbs those of one name.</summary>
internal sealed class Network
{
    public List<(string Name, string Url)> Calls { get; } = [];

    public (string Name, TransferFault Fault)? Outage { get; set; }

    public List<string> Under(string folder) => [.. Calls.Where(call => call.Url.Contains(folder)).Select(call => call.Name)];

    public SessionOptions Attach(SessionOptions options) =>
        options with { Adjust = runtime => runtime with { OnTransfer = Watch } };

    private TransferFault Watch(WebCall call)
    {
        var name = Path.GetFileNameWithoutExtension(new Uri(call.Url).AbsolutePath);
        Calls.Add((name, call.Url));
        return Outage is { } outage && outage.Name == name ? outage.Fault : TransferFault.None;
    }
}
