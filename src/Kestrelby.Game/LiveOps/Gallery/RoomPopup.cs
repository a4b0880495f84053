namespace Kestrelby.Game.LiveOps.Gallery;

/// <summary>The gallery of rooms.</summary>
public sealed class RoomPopup : SceneComponent
{
    public static RoomPopup? Instance { get; private set; }

    [Authored] public Template[] rooms { get; init; } = [];

    protected override void OnCreated() => Instance = this;

    public void Reset()
    {
        Owner.Clear();
        foreach (var room in rooms)
            room.Instantiate(Owner);
    }
}
