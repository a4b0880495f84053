using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Events;

/// <summary>What the main-menu reply says besides its events. The time is local.</summary>
public sealed record MainMenuResult(DateTime LastNewsPublished)
{
    public static MainMenuResult Parse(JsonObject data) =>
        new(TimeZoneInfo.ConvertTimeFromUtc(data.UnixTime("last_news_publish"), Clock.Zone));
}
