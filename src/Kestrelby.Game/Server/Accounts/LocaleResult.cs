using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Accounts;

/// <summary>One language that the server has levels for.</summary>
public sealed record LocaleInfo(string name, string i2Code, int id);

/// <summary>The languages on offer, in the server's order.</summary>
public sealed record LocaleResult(List<LocaleInfo> localeInfos)
{
    public static LocaleResult Parse(JsonArray data) =>
        new(data.Each(json => new LocaleInfo(json.Text("name"), json.Text("i2_code"), json.Int("id"))));
}
