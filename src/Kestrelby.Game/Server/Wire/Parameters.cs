using System.Globalization;

namespace Kestrelby.Game.Server.Wire;

/// <summary>
/// The named texts of a request, in the order they were added. Numbers become decimal text, null becomes empty.
/// </summary>
public sealed class Parameters : Dictionary<string, string>
{
    public Parameters()
    {
    }

    public Parameters(IEnumerable<KeyValuePair<string, string>> pairs) : base(pairs)
    {
    }

    public new void Add(string key, string? value) => base.Add(key, value ?? "");

    public void Add(string key, long value) => base.Add(key, value.ToString(CultureInfo.InvariantCulture));
}
