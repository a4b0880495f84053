namespace Kestrelby.Game.World.Bubbles;

/// <summary>A line that floats over a character.</summary>
public sealed class WorldSpeechBubble : SceneComponent
{
    public static WorldSpeechBubble? activeBubble { get; set; }

    public void Hide() => Owner.Destroy();

    public void SetProperties(string text, SceneObject follow, float seconds, Action? onRemove) => CallAfter(seconds, Owner.Destroy);

    public void Show() => Owner.LocalScale = Vector3.One;
}
