/*
 * Shares by way of the clipboard and a local folder. PostText copies at once; PostPicture gets its
 * bytes from a file or by download, and both ways meet in Keep, which saves them in the
 * background, copies the text and reports success. A picture that cannot be fetched or saved ends
 * in Fail, so the player sees a toast and the caller gets false.
 */
using Kestrelby.Engine.Http;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server;
using Kestrelby.Game.Services.Sharing;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Stands in for sharing: text goes to the clipboard, a picture to a folder, and a toast says so.</summary>
public sealed class DesktopSharing : ISharing
{
    public static string Folder => Path.Combine(App.DataFolder, "shared-pictures");

    public void OpenSheet(string title, string subject, string body, string? pictureFile)
    {
        // The title and subject are not used, and the result is dropped, as there is no callback
        // to pass it to.
        if (pictureFile is null)
            PostText(body, _ => { });
        else
            PostPicture(pictureFile, body, download: false, _ => { });
    }

    public void PostText(string text, Action<bool> done)
    {
        Clipboard.Copy(text);
        Tell("StandIn/Copied", GameHandler.Get("StandIn/CopiedText"));
        Background.Post(() => done(true));
    }

    public void PostPicture(string picture, string text, bool download, Action<bool> done)
    {
        // What the picture argument means depends on download: a file path without it, a web
        // address with it. An address must start with the server's base address, matched
        // case-sensitively; any other is refused without a request.
        if (!download)
            Keep(() => File.ReadAllBytes(picture), text, done);
        else if (picture.StartsWith(ServerSettings.Current.BaseUrl, StringComparison.Ordinal))
            StandInHost.Start(Download(picture, text, done));
        else
            Background.Post(() => Fail(done));
    }

    private static IEnumerator<Wait> Download(string url, string text, Action<bool> done)
    {
        var transfer = Web.Get(url);
        yield return transfer;
        if (transfer.Failed)
            Fail(done);
        else
            Keep(() => transfer.Reply!.Bytes, text, done);
    }

    private static void Keep(Func<byte[]> read, string text, Action<bool> done)
    {
        var folder = Folder;
        // Taken before the background work starts, so the name bears the moment of the request;
        // the milliseconds keep apart pictures shared within one second.
        var name = FormattableString.Invariant($"kestrelby-{Clock.LocalNow:yyyyMMdd-HHmmss-fff}");
        Background.Start(
            () =>
            {
                // Reading happens inside the background work, so a missing file leads to the
                // failure callback instead of throwing at the caller.
                var bytes = read();
                var file = Path.Combine(Directory.CreateDirectory(folder).FullName, name + ExtensionOf(bytes));
                File.WriteAllBytes(file, bytes);
                return file;
            },
            _ =>
            {
                Clipboard.Copy(text);
                Tell("StandIn/PictureSaved", GameHandler.Get("StandIn/PictureSavedText").Replace("[0]", folder));
                done(true);
            },
            _ => Fail(done));
    }

    /// <summary>
    /// The first byte decides: 0x89 opens a PNG and 0xFF a JPEG. Anything else, an empty array
    /// included, gets the SVG ending.
    /// </summary>
    private static string ExtensionOf(byte[] picture) => picture switch
    {
        [0x89, ..] => ".png",
        [0xFF, ..] => ".jpg",
        _ => ".svg",
    };

    private static void Fail(Action<bool> done)
    {
        Tell("StandIn/ShareFailed", GameHandler.Get("StandIn/ShareFailedText"));
        done(false);
    }

    private static void Tell(string titleTerm, string text) => Toast.Show(GameHandler.Get(titleTerm), text, ToastKind.Share);
}
