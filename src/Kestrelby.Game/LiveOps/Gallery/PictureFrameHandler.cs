/*
 * Copies the ageing factors of a photo camera onto the frame's picture, dirt and paper when
 * SetPictureQuality is called. The picture's share goes to its material as shader values, the
 * dirt's to its sprite's opacity.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.LiveOps.PhotoCamera;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.LiveOps.Gallery;

/// <summary>The frame of a picture level, which ages its picture as the player's photo camera would.</summary>
public sealed class PictureFrameHandler : SceneComponent
{
    private const long BestCameraScore = 99999;

    [Authored] public required SpriteRenderer dirtSprite { get; init; }
    [Authored] public required SpriteRenderer picture { get; init; }
    [Authored] public required SpriteRenderer paper { get; init; }

    public Material masterPictureMat => picture.OwnMaterial;

    public void ShowAnswersAndLetters() => GameHandler.Instance.ShowAnswersAndBricks();

    public void SetPictureQuality()
    {
        var cameras = ProgressHandler.Instance;
        // A custom level ignores the player's active camera and asks for the one that
        // BestCameraScore gives. Without a camera the frame keeps its present look.
        var camera = GameHandler.Instance.customLevel ? cameras.GetCamera(BestCameraScore) : cameras.GetActiveCamera();
        if (!camera.Exists())
            return;

        masterPictureMat.SetFloat("_SepiaIntensity", camera.sepiaFactor);
        masterPictureMat.SetFloat("_GreyscaleIntensity", camera.greyscaleFactor);
        masterPictureMat.SetFloat("_PixelizeIntensity", camera.pixelizeFactor);
        dirtSprite.Color = Color.White.WithAlpha(camera.dirtFactor);
        // A camera without paper of its own leaves the sprite already there.
        paper.Sprite = camera.cameraPaper ?? paper.Sprite;
    }
}
