using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.UI.Buttons;

namespace Kestrelby.Game.UI.Popups;

/// <summary>The frame that a popup can wear: a banner with its title, a close button and a place for the content.</summary>
public sealed class PopupTemplate : SceneComponent
{
    public enum BannerType { Custom, Basic, Clipboard }

    [Authored] public BannerType bannerType { get; init; }
    [Authored] public SceneObject? basicBanner { get; init; }
    [Authored] public UiText? basicBannerTitle { get; init; }
    [Authored] public SceneObject? clipboardBanner { get; init; }
    [Authored] public UiText? clipboardBannerTitle { get; init; }
    [Authored] public UiText? customBannerTitle { get; init; }
    [Authored] public bool showCloseBtn { get; init; } = true;
    [Authored] public BaseButton? closeBtn { get; init; }
    [Authored] public SceneObject? contentContainer { get; init; }

    /// <summary>The click blocker's colour for a popup that names none itself.</summary>
    [Authored] public Color? shade { get; init; }

    public BaseButton? CloseBtnComponent => closeBtn;

    public UiRect RectTransform => RequireComponent<UiRect>();

    public UiText? BannerTitleComponent => bannerType switch
    {
        BannerType.Basic => basicBannerTitle,
        BannerType.Clipboard => clipboardBannerTitle,
        _ => customBannerTitle,
    };

    protected override void OnCreated() => ShowFrame(true);

    /// <summary>Shows the banner and the close button, or takes them away while a popup above covers this one, whose
    /// banner would otherwise stand out above the upper popup's.</summary>
    public void ShowFrame(bool shown)
    {
        closeBtn.IfExists()?.Owner.SetActive(shown && showCloseBtn);
        basicBanner.IfExists()?.SetActive(shown && bannerType == BannerType.Basic);
        clipboardBanner.IfExists()?.SetActive(shown && bannerType == BannerType.Clipboard);
    }

    public void SetContent(IEnumerable<SceneObject?> content)
    {
        if (!contentContainer.Exists())
            return;

        foreach (var item in content)
            item.IfExists()?.SetParent(contentContainer);
    }
}
