namespace Kestrelby.Game.World.Dialogue;

/// <summary>The full-screen dialogue panel.</summary>
public sealed class TamsaPopup : SceneComponent
{
    public static TamsaPopup? Instance { get; private set; }

    public bool active => IsActiveAndEnabled;

    protected override void OnCreated() => Instance = this;

    public void Continue() => PopupHandler.Instance.HideTamsaPopup();

    public Action? onComplete { get; set; }

    public void SetSpeechText(List<string> texts) { }

    public void SetTaskProperties(WorldTamsaTaskChain chain, WorldTamsaTask task, bool right, Vector2 host, Vector2 dialogue) { }

    public void SlideIn() { }

    public void EnsureComplete() => Continue();
}
