namespace Kestrelby.GameServer.Wire;

/// <summary>Ends a script, undoes all it did and answers an "error" with no "success".</summary>
internal sealed class Refusal(string reason) : Exception(reason)
{
    public string ToJson() => WireJson.Write(new { Error = Message });
}
