namespace Kestrelby.Engine.Http;

/// <summary>A way in which a host can disturb one transfer.</summary>
public enum TransferFault
{
    None,

    /// <summary>The connection fails and the server never sees the call.</summary>
    DropCall,

    /// <summary>The server handles the call, but its answer is lost.</summary>
    DropReply,

    /// <summary>Nothing happens until the time-out.</summary>
    Stall,

    /// <summary>The server handles the call, and its answer arrives corrupted.</summary>
    Garble,
}
