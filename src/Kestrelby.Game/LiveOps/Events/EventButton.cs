using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Events;

namespace Kestrelby.Game.LiveOps.Events;

/// <summary>The button of one event on the house HUD, with its icon and the time left.</summary>
public sealed class EventButton : SceneComponent
{
    [Authored] public required UiText text { get; init; }
    [Authored] public required UiImage image { get; init; }

    public event Action<EventButton>? OnLoadedSpriteEvent;
    public event Action<EventButton>? OnEventExpiredEvent;
    public event Action<EventButton>? OnClickedEvent;

    public int Order { get; set; }
    public MainMenuEventResult EventResult { get; private set; } = null!;
    public bool LoadedSprite { get; private set; }

    // The text is made again only when what it shows changes: once an hour while days are left, once a minute while hours
    // are, and once a second in the last hour.
    private (int Form, long Count)? shownStep;

    // A download dies with the HUD when the player leaves for a puzzle.
    protected override void OnEnabled()
    {
        if (EventResult is not null && !LoadedSprite)
            SetIcon(EventResult.icon_image_url);
    }

    protected override void OnFrame()
    {
        if (EventResult is null || !EventsManager.Instance.EventActive)
            return;

        if (EventResult.IsActive())
            ShowTimeLeft();
        else
            OnEventExpiredEvent?.Invoke(this);
    }

    public void SetEvent(MainMenuEventResult summary)
    {
        (EventResult, shownStep) = (summary, null);
        if (Owner.ActiveInHierarchy)
            SetIcon(summary.icon_image_url);
    }

    public void SetIcon(string url) => Run(WwwManager.Instance.GetSpriteFromURL(url, icon =>
    {
        (image.Sprite, LoadedSprite) = (icon, true);
        OnLoadedSpriteEvent?.Invoke(this);
    }));

    private void ShowTimeLeft()
    {
        var left = EventResult.EventEnds - Clock.UtcNow;
        var step = Backend.GetTimeLeftStep(left);
        if (step == shownStep)
            return;
        shownStep = step;
        text.Text = Backend.GetTimeLeftString(left);
    }

    public void OnEventClicked() => OnClickedEvent?.Invoke(this);
}
