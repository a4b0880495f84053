using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Server.Rewards;

/// <summary>One package of levels: a page of the photo album.</summary>
/// <param name="IsLastAndDone">No newer package will come to show that this one is finished.</param>
public sealed record PackageResult(long Id, string Name, string Quote, string ImageUrl, bool IsLastAndDone = false)
{
    public string FacebookShareUrl =>
        ShareLinks.For("share/package/?p=", new Parameters(ShareFacts) { { "locale_id", Backend.LocaleId } });

    public string InstagramImageUrl => ShareLinks.For("share/instagram.php?p=", ShareFacts);

    private Parameters ShareFacts => new() { { "package_name", Name }, { "package_quote", Quote }, { "image_url", ImageUrl } };

    public static PackageResult Parse(JsonObject json) =>
        new(json.Long("id"), json.Text("name"), json.Text("quote"), json.Text("image_url"), json.Long("last_done") == 1);

    // The generated text would build both links just to print them.
    public override string ToString() => $"Package {Id} ({Name})";
}
