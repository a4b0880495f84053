using Kestrelby.Engine.Http;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Files;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.Server.Wire;

/// <summary>What kept the game server from answering last, so that the screens that offer a way on can say what is wrong.</summary>
public static class ServerTrouble
{
    /// <summary>Our own server says this when a change could not be written for want of room.</summary>
    private const int InsufficientStorage = 507;

    /// <summary>Our own server answers a request it cannot read or whose signature is wrong with an empty 400.</summary>
    private const int BadRequest = 400;

    /// <summary>How often a full disk is looked at again, and how much room it must have for the game to go on.</summary>
    private const float RoomPollSeconds = 2;
    private const int RoomBytes = 1024 * 1024;

    public enum Kind
    {
        /// <summary>No answer came, or one that could not be read.</summary>
        Unreachable,

        /// <summary>The server turned down the signature or the cipher, so it was given other keys than the game's.</summary>
        KeysRefused,

        /// <summary>The disk that holds the saved game has no room left.</summary>
        DiskFull,
    }

    public static Kind Last { get; private set; }

    /// <summary>The folder whose disk filled up: the server's, when it is our own, or else the game's.</summary>
    private static string Folder => ServerSettings.Current.DataFolder ?? App.DataFolder;

    /// <summary>Notes why a request failed, from the last reply it had; an answer clears what an earlier one said.</summary>
    internal static void Note(Transfer transfer, bool signed) => Last = transfer.Reply switch
    {
        _ when !transfer.Failed => Kind.Unreachable,
        { Status: InsufficientStorage } => Kind.DiskFull,
        { Status: BadRequest, Bytes.Length: 0 } when signed => Kind.KeysRefused,
        _ => Kind.Unreachable,
    };

    /// <summary>
    /// The title's term and the text of the notice for the last trouble, and whether it waits for room on a disk of this
    /// computer; null for a plain lost connection.
    /// </summary>
    public static (string Title, string Text, bool WaitsForRoom)? Notice()
    {
        // A server elsewhere whose disk is full can only be tried again.
        var ours = ServerSettings.Current.DataFolder is not null || !HasRoom(App.DataFolder);
        return Last switch
        {
            Kind.DiskFull when ours => ("DiskFullTitle", GameHandler.Get("DiskFullText").Replace("[0]", Folder), true),
            Kind.DiskFull => ("DiskFullTitle", GameHandler.Get("DiskFullServerText"), false),
            Kind.KeysRefused => ("KeysRefusedTitle", GameHandler.Get("KeysRefusedText"), false),
            _ => null,
        };
    }

    /// <summary>Ends once the disk has room again, which a small file written and removed shows.</summary>
    public static IEnumerator<Wait> UntilRoom()
    {
        while (!HasRoom(Folder))
            yield return Yielders.Get(RoomPollSeconds);
        Last = Kind.Unreachable;
    }

    private static bool HasRoom(string folder)
    {
        var probe = Path.Combine(folder, "room.probe");
        try
        {
            AtomicFile.Write(probe, new byte[RoomBytes], toDisk: false);
            File.Delete(probe);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
