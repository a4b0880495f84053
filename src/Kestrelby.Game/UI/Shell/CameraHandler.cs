/*
 * Shares one pair of cameras that are switched on and off together. Reading Instance when no
 * handler is alive instantiates the built-in template, and OnCreated registers whichever copy
 * arrives first.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Shell;

/// <summary>Holds the game camera and the UI camera.</summary>
public sealed class CameraHandler : SceneComponent
{
    private const string TemplateName = "/Prefabs/CameraHandler";

    private static CameraHandler? instance;

    [Authored] public required Camera GameCamera { get; init; }
    [Authored] public required Camera UICamera { get; init; }

    public static CameraHandler Instance => instance.IfExists() ?? Template.BuiltIn(TemplateName).Instantiate<CameraHandler>();

    protected override void OnCreated()
    {
        // A later copy destroys its whole object and leaves the registered one in place.
        if (instance.Exists())
            Owner.Destroy();
        else
            instance = this;
    }

    public void EnableCameras(bool enable) => GameCamera.Enabled = UICamera.Enabled = enable;
}
