namespace Kestrelby.Game.LiveOps.Events;

/// <summary>The button of one event on the house HUD.</summary>
public sealed class EventButton : SceneComponent
{
    private bool expired;

    public event Action<EventButton>? OnLoadedSpriteEvent;
    public event Action<EventButton>? OnEventExpiredEvent;
    public event Action<EventButton>? OnClickedEvent;

    public int Order { get; set; }

    public MainMenuEventResult EventResult { get; private set; } = null!;

    protected override void OnFrame()
    {
        if (expired || EventResult.IsActive())
            return;

        expired = true;
        OnEventExpiredEvent?.Invoke(this);
    }

    public void SetEvent(MainMenuEventResult summary)
    {
        EventResult = summary;
        OnLoadedSpriteEvent?.Invoke(this);
    }

    public void OnEventClicked() => OnClickedEvent?.Invoke(this);
}
