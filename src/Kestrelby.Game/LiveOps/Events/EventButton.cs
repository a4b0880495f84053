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

    // The text counts whole seconds, so it is made again only when the second changes, not every frame.
    private long shownSecond = long.MinValue;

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
        (EventResult, shownSecond) = (summary, long.MinValue);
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
        var second = (long)(EventResult.EventEnds - Clock.UtcNow).TotalSeconds;
        if (second == shownSecond)
            return;
        shownSecond = second;
        text.Text = EventResult.TimeLeftString;
    }

    public void OnEventClicked() => OnClickedEvent?.Invoke(this);
}
