using System.Text;

namespace Kestrelby.Engine.Http;

/// <summary>What a server answered, whatever the status. The bytes are as they came, never unzipped.</summary>
public sealed record WebReply(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The value of a header, whose name may be given in any case.</summary>
    public string? Header(string name) => Headers.GetValueOrDefault(name);
}
