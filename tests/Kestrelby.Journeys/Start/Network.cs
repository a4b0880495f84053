using Kestrelby.Hosting;

namespace Kestrelby.Journeys.Start;

/// <summary>Notes every transfer of a game by the last name in its address, and disturbs those of one name.</summary>
internal sealed class Network
{
    public List<(string Name, string Url)> Calls { get; } = [];

    public (string Name, TransferFault Fault)? Outage { get; set; }

    /// <summary>How many more transfers the outage disturbs; after them it is over.</summary>
    public int OutageLeft { get; set; } = int.MaxValue;

    /// <summary>Faults for the transfers of one name in turn, one each, after which they pass.</summary>
    public (string Name, Queue<TransferFault> Faults)? Series { get; set; }

    public List<string> Under(string folder) => [.. Calls.Where(call => call.Url.Contains(folder)).Select(call => call.Name)];

    public SessionOptions Attach(SessionOptions options) =>
        options with { Adjust = runtime => runtime with { OnTransfer = Watch } };

    private TransferFault Watch(WebCall call)
    {
        var name = Path.GetFileNameWithoutExtension(new Uri(call.Url).AbsolutePath);
        Calls.Add((name, call.Url));
        if (Series is { } series && series.Name == name && series.Faults.TryDequeue(out var next))
            return next;
        if (Outage is not { } outage || outage.Name != name)
            return TransferFault.None;
        if (--OutageLeft <= 0)
            Outage = null;
        return outage.Fault;
    }
}
