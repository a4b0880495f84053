using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.Album;

/// <summary>Keeps the rest of the game out of the way while the album or the photo camera fills the screen.</summary>
public static class AlbumGate
{
    public const string Layer = "AlbumPopupLayer";

    private static readonly List<SceneComponent> Views = [];
    private static SceneComponent? waiter;
    private static int openedInFrame = -1;

    public static bool IsShut => Views.Exists(view => view.Exists());

    /// <summary>The key press that closed a view is not meant for the game as well.</summary>
    public static bool JustOpened => openedInFrame == Time.Frame;

    public static bool IsWaiting => waiter.Exists();

    public static bool IsOnTop(SceneComponent view) => Views.LastOrDefault() == view;

    public static void Shut(SceneComponent view)
    {
        Views.RemoveAll(other => other == view || !other.Exists());
        Views.Add(view);
        LetThrough(false);
    }

    /// <summary>The game comes back once the last view has gone.</summary>
    public static void Open(SceneComponent view)
    {
        Views.Remove(view);
        if (IsShut)
            return;

        openedInFrame = Time.Frame;
        LetThrough(true);
        CameraHandler.Instance.EnableCameras(true);
        AudioHandler.Instance.FadeRoomMusic(false);
    }

    public static void BeginWait(SceneComponent view)
    {
        waiter = view;
        PopupHandler.Instance.IfExists()?.ShowLoadingPopup();
    }

    public static void EndWait()
    {
        waiter = null;
        PopupHandler.Instance.IfExists()?.HideLoadingPopup();
    }

    public static void SetLayerRecursively(SceneObject root, string layer = Layer)
    {
        foreach (var part in root.Subtree())
            part.Layer = layer;
    }

    private static void LetThrough(bool open)
    {
        RaycastHandler.FORCED_CAN_CLICK = open;
        UIHandler.Instance.IfExists()?.ActivateRaycasters(open);
        ChestHandler.instance.IfExists()?.CanCheckForChests = open;
    }
}
