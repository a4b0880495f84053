/*
 * Row that is filled by one call to SetProperties, made by AlbumPageToplist right after it creates
 * the row. Texts and camera are set at once, while the picture is loaded by FriendPicture and
 * fades in when it arrives.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Game.LiveOps.PhotoCamera;

namespace Kestrelby.Game.LiveOps.Album.Friends;

/// <summary>One row of the friends' top list.</summary>
public sealed class AlbumListObject : SceneComponent
{
    [Authored] public required FriendPicture profile { get; init; }
    [Authored] public required SceneObject cameraParent { get; init; }
    [Authored] public required WorldText nameText { get; init; }
    [Authored] public required WorldText cameraScoreText { get; init; }
    [Authored] public required WorldText positionText { get; init; }

    public long CameraScore { get; private set; } = 1;
    public long levelOrder { get; private set; }

    public void SetProperties(string imageURL, string name, long cameraScore, long levelOrder, int position)
    {
        (CameraScore, this.levelOrder) = (cameraScore, levelOrder);
        // Escaped so that markup characters in a friend's name show as plain text.
        nameText.Text = RichText.Escape(name);
        cameraScoreText.Text = $"{cameraScore}";
        positionText.Text = $"{position}.";
        // The camera's place stays empty when GetCamera has none for this score.
        ProgressHandler.Instance.GetCamera(cameraScore)?.PlaceCopy(cameraParent, new(90, 0, 0), 1);
        profile.Load(imageURL);
    }
}
