namespace Kestrelby.Game.LiveOps.Events;

/// <summary>Presents one event and its rewards.</summary>
public sealed class EventPopup : Popup
{
    public static long EventID { get; set; }
}
