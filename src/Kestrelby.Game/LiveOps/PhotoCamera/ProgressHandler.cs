/*
 * Builds one model for each camera level that has a template, keeps them switched off under a
 * common holder, and shows the one that the player's score falls to. GetCamera does the matching
 * for every lookup by score here. The shown model is only a snapshot: storing a new score does not
 * change it, so SetActiveCamera has to be called afterwards.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.UI.Buttons;

namespace Kestrelby.Game.LiveOps.PhotoCamera;

/// <summary>Holds the collectible cameras, and knows which of them a score has earned.</summary>
public sealed class ProgressHandler : SceneComponent
{
    private const string TemplateName = "/Prefabs/ProgressHandler";

    private static ProgressHandler? instance;

    [Authored] public required SceneObject position { get; init; }
    [Authored] public required BlockRenderer ItemMeassure { get; init; }
    [Authored] public int amountOfCameras { get; init; } = 16;

    public static ProgressHandler Instance =>
        instance.IfExists() ?? Template.BuiltIn(TemplateName).Instantiate<ProgressHandler>();

    public List<CameraItem> cameraItems { get; } = [];
    public CameraItem? activeCamera { get; private set; }

    protected override void OnCreated()
    {
        // A second copy stops here, before it builds models of its own.
        if (this.DiscardIfSecond(instance))
            return;

        instance = this;
        InitCameras();
    }

    public void InitCameras()
    {
        // Counting on from the cameras already held means that with all 16 present the loop would
        // start at 17 and add nothing.
        for (var level = cameraItems.Count + 1; level <= amountOfCameras; level++)
        {
            if (CameraItem.TemplateOf(level)?.Instantiate(position) is not { } model)
                continue;

            Fit(model);
            AlbumGate.SetLayerRecursively(model, position.Layer);
            model.SetActive(false);
            cameraItems.Add(model.RequireComponent<CameraItem>());
        }

        SetActiveCamera();
    }

    public void SetActiveCamera()
    {
        // The old model goes off before the lookup, so none is shown when no band holds the score.
        activeCamera.IfExists()?.Owner.SetActive(false);
        activeCamera = GetCamera(GameHandler.Instance.Score);
        if (!activeCamera.Exists())
            return;

        activeCamera.Owner.SetActive(true);
        var feedback = position.RequireComponent<ScaleObjectChild>();
        (feedback.ChildToScale, feedback.originalSize) = (activeCamera.Owner, activeCamera.Owner.LocalScale);
    }

    public CameraItem? GetActiveCamera() => activeCamera;

    public int GetCameraLevel() => GetCameraLevel(GameHandler.Instance.Score);

    /// <summary>0 when no band holds the score.</summary>
    public int GetCameraLevel(long score) => GetCamera(score)?.level ?? 0;

    public CameraItem? GetCamera(long score)
    {
        // Cameras must be listed by rising startScore, as the last one's start is the upper limit.
        // If that is 2000, a score of 9000 is looked up as 2000 and still finds the last camera; a
        // negative score counts as 0. With no cameras the result is null.
        var clamped = Math.Clamp(score, 0, cameraItems.LastOrDefault()?.startScore ?? 0);
        return cameraItems.Find(item => item.startScore <= clamped && clamped < item.evolveScore);
    }

    private void Fit(SceneObject model)
    {
        if (model.GetComponentInChildren<BlockRenderer>() is not { } body)
            return;

        // The tightest axis decides, so the body keeps its proportions. Ratios of 0.5, 2 and 1
        // give a scale of 0.5 on all three axes.
        var ratio = ItemMeassure.Size / body.Size;
        body.Owner.LocalScale = new(Math.Min(ratio.X, Math.Min(ratio.Y, ratio.Z)));
    }
}
