/*
 * On its first frame, passes the NewsItem it requires a fixed headline and text, the configured
 * site address and the current local time.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Server;
using Kestrelby.Game.UI.Info;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Fills a news entry with a sample.</summary>
public sealed class NewsExhibit : SceneComponent
{
    protected override void OnFirstFrame() => RequireComponent<NewsItem>().SetProperties(
        null, ServerSettings.Current.SiteUrl, Clock.LocalNow, "The garden is open", "Come and see what has grown.", null);
}
