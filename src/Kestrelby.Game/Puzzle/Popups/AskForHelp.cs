/*
 * Shares a picture of the current level together with an invite link. OnEnabled takes the
 * snapshots and shows the preview, and ClickedHelp asks for an invite before taking one of two
 * paths. OpenSheet writes the preview to a file for the share sheet, while PostLink sends the
 * cut-out picture to the backend and posts the link that comes back. Both report trouble through
 * Fail, which also clears clickedHelp, the guard against a second request.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Files;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.StandIns;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Sends friends a picture of the level, through the share sheet or as a link on the social network.</summary>
public sealed class AskForHelp : PuzzlePopup
{
    private const string PictureFile = "help_image.png";

    private LevelSnapshots? pictures;
    private bool clickedHelp;

    [Authored] public required UiImage renderImage { get; init; }

    public static AskForHelp? instance { get; private set; }

    private static string PostTitle => GameHandler.Get("AskForHelp/PostTitle");

    protected override void OnEnabled()
    {
        instance = this;
        // Without a level, pictures stays null, and ClickedHelp then does nothing.
        if (!BasePuzzleHandler.Instance.Exists())
            return;

        pictures = LevelSnapshots.Take(BasePuzzleHandler.Instance, BasePuzzleHandler.Instance.gameCamera);
        renderImage.Sprite = Sprite.FromPixels(pictures.Preview);
    }

    protected override void OnDisabled()
    {
        // The sprite was made from pixels for this popup alone, so it is released here. Clearing
        // pictures also stops ClickedHelp from starting a share while the popup is disabled.
        renderImage.Sprite?.Release();
        (renderImage.Sprite, pictures) = (null, null);
    }

    public void ClickedHelp(bool clickedFB)
    {
        // The snapshots are held in a local, because OnDisabled may clear the field before the
        // invite arrives.
        if (clickedHelp || pictures is not { } level)
            return;

        clickedHelp = true;
        Orvo.GenerateInviteLink($"{Backend.user_id}", invite =>
        {
            if (clickedFB)
                PostLink(level, invite);
            else
                OpenSheet(level, invite);
        });
    }

    private void OpenSheet(LevelSnapshots level, string invite)
    {
        var file = Path.Combine(App.DataFolder, PictureFile);
        try
        {
            // The file must be complete before the sheet opens, as the sheet is given only its
            // path. Errors of other kinds than the two caught below pass through.
            AtomicFile.Write(file, level.Preview.ToPng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture to share could not be written: {error.Message}");
            Fail();
            return;
        }

        OrvoUtils.ShareText("Share via:", PostTitle, $"{GameHandler.Get("AskForHelp/PostText")} {invite}", Answered, file);

        void Answered(bool shared)
        {
            if (shared)
                Orvo.TrackMultiParametricEvent("app_share", new() { { "share_type", "ask_for_help" } });
            // The answer can come after the popup is gone, hence the check before hiding.
            this.IfExists()?.Hide();
            clickedHelp = false;
        }
    }

    private void PostLink(LevelSnapshots level, string invite)
    {
        var picture = Convert.ToBase64String(level.CutOut().ToPng());
        Backend.GetShareLink(picture, invite, level.Letters, (made, link) =>
        {
            if (!this.Exists())
                return;

            // An empty link counts as a failure even when the backend reports success.
            if (!made || string.IsNullOrEmpty(link))
            {
                Fail();
                return;
            }

            PlatformServices.Sharing.PostText($"{PostTitle} {link}", _ => { });
            Hide();
        });
    }

    private void Fail()
    {
        // Cleared so that the player can try again from the same popup.
        clickedHelp = false;
        Toast.Show(GameHandler.Get("StandIn/ShareFailed"), GameHandler.Get("StandIn/ShareFailedText"), ToastKind.Share);
    }
}
