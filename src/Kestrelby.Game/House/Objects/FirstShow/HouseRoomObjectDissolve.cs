/*
 * Show starts one roll: the covering appears undissolved from the start delay onwards, then a
 * bounce-eased progress from 0 to 1 drives both the dissolve amount and the optional roller
 * through ShowAt. When the roll ends, both objects are hidden and the related room object is told
 * that its first animation is over.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Objects.Templates;

namespace Kestrelby.Game.House.Objects.FirstShow;

/// <summary>Rolls a new covering over a wall or floor, the first time that one is chosen.</summary>
public sealed class HouseRoomObjectDissolve : SceneComponent
{
    private const string AmountProperty = "_DissolveAmount";
    /// <summary>
    /// These four shape RollerGirth: 0.1 at progress 0, growing to 1 at 0.15, full until 0.75, then
    /// 0.9 until 0.865, and thinning to 0 at 1.
    /// </summary>
    private const float RollerSpan = 0.15f;
    private const float RollerThinnest = 0.1f;
    private const float RollerThinsAfter = 0.75f;
    private const float RollerShrinksFrom = 0.85f;

    [Authored] public required SceneObject DissolveWallpaper { get; init; }
    [Authored] public SceneObject? CylinderTransform { get; init; }
    [Authored] public Vector3 cylinderFromPos { get; init; }
    [Authored] public Vector3 cylinderToPos { get; init; }
    [Authored] public Vector3 cylinderScale { get; init; } = Vector3.One;
    [Authored] public float startDelay { get; init; } = 0.3f;
    [Authored] public float animationSpeed { get; init; } = 1;

    public Material? DissolveMaterial { get; private set; }

    public bool lerping { get; private set; }

    public static float BounceEaseOut(float t, float b, float c, float d) => Ease.OutBounce.At(t / d) * c + b;

    /// <summary>The roller's thickness, as a part of its full one, at an eased progress.</summary>
    public static float RollerGirth(float t) => t > RollerThinsAfter
        ? 1 - Maths.Clamp((t - RollerShrinksFrom) / RollerSpan, RollerThinnest, 1)
        : Maths.Clamp(t / RollerSpan, RollerThinnest, 1);

    public void Show()
    {
        // Stops a roll in progress, as two at once would both write the same material and roller.
        StopAllTasks();
        Run(Roll());
    }

    private IEnumerator<Wait> Roll()
    {
        DissolveWallpaper.SetActive(true);
        var pieces = DissolveWallpaper.GetComponentsInChildren<Renderer>();
        // One material is shared by all pieces, so a single SetFloat moves them together. The
        // covering needs at least one renderer.
        DissolveMaterial = pieces[0].OwnMaterial;
        pieces.ForEach(piece => piece.Material = DissolveMaterial);
        lerping = true;
        // Sets the starting state before the delay, or the last roll's end state would show during
        // it.
        ShowAt(0);
        yield return Yielders.Get(startDelay);

        CylinderTransform.IfExists()?.SetActive(true);
        // A speed of 2 makes the roll last half a second.
        yield return Wait.For(Progression.Over(1 / animationSpeed, progress => ShowAt(BounceEaseOut(progress, 0, 1, 1))));

        lerping = false;
        DissolveWallpaper.SetActive(false);
        CylinderTransform.IfExists()?.SetActive(false);
        HouseRoomObjectRelative.Of(this)?.FinishFirstAnimation();
        HouseRoomObjectVariant.playFirstAnimation = false;
    }

    private void ShowAt(float time)
    {
        DissolveMaterial?.SetFloat(AmountProperty, 1 - time);
        if (!CylinderTransform.Exists())
            return;

        var girth = RollerGirth(time);
        // The roller keeps its own depth, whatever Z the two authored positions have.
        var depth = CylinderTransform.LocalPosition.Z;
        CylinderTransform.LocalPosition = Maths.Lerp(cylinderFromPos, cylinderToPos, time).WithZ(depth);
        CylinderTransform.LocalScale = cylinderScale * new Vector3(girth, 1, girth);
    }
}
