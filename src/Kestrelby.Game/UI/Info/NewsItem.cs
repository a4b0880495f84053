/*
 * Fills one news entry with its texts, its link button and its icon. SetProperties does everything
 * in one pass, sizes the entry by whether there is a link, and reports the height it needs before
 * the icon has arrived. The icon follows in the LoadIcon coroutine and fades in by itself. The
 * entry's object must carry a UiRect and a UiGroup, and the icon a UiGroup of its own.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Server;

namespace Kestrelby.Game.UI.Info;

/// <summary>One entry of a list of news.</summary>
public sealed class NewsItem : SceneComponent
{
    private const string DefaultIcon = "Sprites/NewsIcon_Default";
    private const float FadeSeconds = 1;

    /// <summary>
    /// AroundText is added to the measured text height: a text 100 high needs 230 without a link
    /// and 375 with one.
    /// </summary>
    private static readonly (float Height, float AroundText) Plain = (267.9f, 130);
    private static readonly (float Height, float AroundText) WithLink = (358.3f, 275);

    [Authored] public required UiImage Icon { get; init; }
    [Authored] public required UiText Date { get; init; }
    [Authored] public required UiText Header { get; init; }
    [Authored] public required UiText Text { get; init; }
    [Authored] public required SceneObject ReadMoreButton { get; init; }
    [Authored] public string linkURL { get; set; } = "";

    /// <summary><paramref name="loaded"/> gets the height that the entry needs for its whole text.</summary>
    public void SetProperties(string? iconUrl, string? linkUrl, DateTime date, string header, string text, Action<float>? loaded)
    {
        // A null link becomes an empty one, so both hide the button and pick the lower layout.
        linkURL = linkUrl ?? "";
        var layout = linkURL.Length > 0 ? WithLink : Plain;
        ReadMoreButton.SetActive(linkURL.Length > 0);
        RequireComponent<UiRect>().Height = layout.Height;
        Date.Text = $"{date.Day}/{date.Month}/{date.Year}";
        Header.Text = header;
        Text.Text = text;
        Tween.Alpha(RequireComponent<UiGroup>(), 1, FadeSeconds);
        // PreferredHeight depends on the text, so this has to come after Text.Text is set.
        loaded?.Invoke(Text.PreferredHeight + layout.AroundText);
        Run(LoadIcon(iconUrl));
    }

    public void OpenUrl() => Links.Open(linkURL);

    private IEnumerator<Wait> LoadIcon(string? url)
    {
        if (string.IsNullOrEmpty(url))
            Icon.Sprite = Assets.Load<Sprite>(DefaultIcon);
        else
            yield return Run(WwwManager.Instance.GetSpriteFromURL(url, sprite => Icon.Sprite = sprite));
        // Reached only once the fetch has ended, so a downloaded icon does not pop in halfway
        // through the fade.
        Tween.Alpha(Icon.RequireComponent<UiGroup>(), 1, FadeSeconds);
    }
}
