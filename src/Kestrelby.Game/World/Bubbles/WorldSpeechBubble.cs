using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI.Slabs;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.View;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.World.Bubbles;

/// <summary>A line that floats over a character for a while, at one size on screen and never beyond its edge.</summary>
public sealed class WorldSpeechBubble : SceneComponent
{
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.15f;
    private const float GlideRate = 5;

    /// <summary>The least room between the body and the screen's sides, as a share of the screen's height.</summary>
    private const float ScreenMargin = 0.015f;

    /// <summary>How many times the body is pushed out of the HUD's parts, since a push out of one may lead into another.</summary>
    private const int Pushes = 3;

    // The HUD's parts on screen, found afresh each frame into one list.
    private static readonly List<Rect> hudAreas = [];

    // Texts are measured in tenths of a unit.
    private const float PixelsPerMeasure = 10;
    private const float MeasuresPerUnit = 10;
    private const float PaddingMeasure = 5;
    private const float LineMeasure = 4.31f;
    private const float LineHeight = 0.45f;
    private const float OneLineHeight = 0.9f;

    private Camera cam = null!;
    private SceneObject? objectToFollow;
    private Action? onRemove;
    private FrameTask? countdownRoutine;
    private Vector2 bodyPoint;

    public static WorldSpeechBubble? activeBubble { get; private set; }

    public static WorldSpeechBubble? ActiveBubble => activeBubble.IfExists();

    [Authored] public required SceneObject Position { get; init; }
    [Authored] public required WorldText textObject { get; init; }
    [Authored] public WorldText? ThinkingText { get; init; }
    [Authored] public required SlabRenderer spriteObject { get; init; }
    [Authored] public required SceneObject LeftTop { get; init; }
    [Authored] public required SceneObject RightBottom { get; init; }
    [Authored] public List<SceneObject> smallBubbles { get; init; } = [];
    [Authored] public AudioSource? ShowSFX { get; init; }
    [Authored] public float bubbleScaler { get; init; } = 1;
    [Authored] public float seconds { get; set; } = 2;

    /// <summary>For so long the body snaps to its place; then it glides.</summary>
    [Authored] public float delay { get; set; } = 0.3f;

    [Authored] public float maxWidth { get; init; } = 30;

    /// <summary>How far above a character's feet the trail starts.</summary>
    [Authored] public float headHeight { get; init; } = 2;

    protected override void OnAfterFrame()
    {
        if (!objectToFollow.Exists())
            return;

        var size = cam.OrthographicSize / HouseCameraMovement.instance.maxZoom * bubbleScaler;
        Owner.LocalScale = new Vector3(size, size, 1);
        Place(objectToFollow, snap: delay > 0, size);
        delay = MathF.Max(delay - Time.Delta, 0);
    }

    public static void Say(string text, SceneObject speaker, float seconds, Action? onRemove = null)
    {
        var bubble = Template.BuiltIn(WorldManager.UIManager.GetSpeechBubblePrefabName()).Instantiate<WorldSpeechBubble>();
        bubble.SetProperties(text, speaker, seconds, onRemove);
        bubble.Show();
    }

    public void SetProperties(string text, SceneObject objectToFollow, float seconds, Action? onRemove)
    {
        textObject.Text = WorldManager.MetaGameManager.ParseSpeechBubbleText(text);
        ThinkingText.IfExists()?.Text = textObject.Text;
        cam = HouseCameraMovement.instance.RequireComponent<Camera>();
        (this.objectToFollow, this.seconds, this.onRemove) = (objectToFollow, seconds, onRemove);
        smallBubbles.ForEach(small => small.LocalScale = Vector3.Zero);
        FitBody();
    }

    public void Show()
    {
        ShowSFX.IfExists()?.Play();
        activeBubble.IfExists()?.Hide();
        smallBubbles.ForEach(small => Tween.Scale(small, 1, ShowSeconds));
        Tween.Scale(spriteObject, 1, ShowSeconds).From(0).Eased(Ease.OutBack);
        activeBubble = this;
        countdownRoutine = Run(CountDown());
    }

    public void Hide()
    {
        if (activeBubble == this)
            activeBubble = null;
        countdownRoutine?.Stop();
        smallBubbles.ForEach(small => Tween.Scale(small, 0, HideSeconds));
        Tween.Scale(spriteObject, 0, HideSeconds).OnComplete(Owner.Destroy);
    }

    private IEnumerator<Wait> CountDown()
    {
        yield return Yielders.Get(seconds);
        Log.Guard(onRemove);
        Hide();
    }

    private void FitBody()
    {
        var text = textObject.PreferredSize(textObject.Box.X) / PixelsPerMeasure;
        var width = Maths.Clamp(text.X + PaddingMeasure, PaddingMeasure, maxWidth) / MeasuresPerUnit;
        spriteObject.Size = new Vector2(width, (text.Y / LineMeasure - 1) * LineHeight + OneLineHeight);

        // A wide body grows to the right, where the placement leaves it room.
        spriteObject.Owner.LocalPosition = new Vector3(MathF.Max(LeftTop.LocalPosition.X + width / 2, 0), 0, 0);
    }

    private void Place(SceneObject speaker, bool snap, float size)
    {
        var anchor = speaker.Position + Vector3.UnitY * headHeight;
        var wanted = KeptOnScreen(cam.WorldToScreen(anchor + new Vector3(size, 2 * size, 0)), size);
        bodyPoint = Maths.Lerp(bodyPoint, cam.ScreenToWorld(wanted).XY(), snap ? 1 : Time.Delta * GlideRate);

        // The glide lags behind the camera too, so what it reaches is kept on screen as well.
        bodyPoint = cam.ScreenToWorld(KeptOnScreen(cam.WorldToScreen(bodyPoint.WithZ(anchor.Z)), size)).XY();
        Position.Position = bodyPoint.WithZ(0);
        for (var i = 0; i < smallBubbles.Count; i++)
            smallBubbles[i].Position = Maths.Lerp(anchor.XY(), bodyPoint, (float)i / smallBubbles.Count + 0.25f).WithZ(0);
    }

    /// <summary>Moves a point of the body so that the whole body, at its full size, lies on screen and clear of the HUD.</summary>
    private Vector3 KeptOnScreen(Vector3 point, float size)
    {
        var area = Rect.Around(Vector2.Zero, spriteObject.Size);
        var centre = spriteObject.Owner.LocalPosition.XY();
        var world = cam.ScreenToWorld(point);
        var low = cam.WorldToScreen(world + (size * (centre + area.Min)).WithZ(0)) - point;
        var high = cam.WorldToScreen(world + (size * (centre + area.Max)).WithZ(0)) - point;
        var (least, most) = (Vector2.Min(low.XY(), high.XY()), Vector2.Max(low.XY(), high.XY()));
        var margin = ScreenMargin * Screen.Height;
        var screen = new Rect(margin, margin, Screen.Width - 2 * margin, Screen.Height - 2 * margin);
        var body = new Rect(Clamped(point.XY() + least, screen, most - least), most - least);

        hudAreas.Clear();
        UIHandler.HUD.IfExists()?.AddShownAreas(hudAreas);
        for (var push = 0; push < Pushes; push++)
        {
            foreach (var part in hudAreas)
            {
                if (body.Overlaps(part.Grown(margin)))
                    body = PushedOut(body, part.Grown(margin), screen);
            }
        }

        return (body.Min - least).WithZ(point.Z);
    }

    private static Vector2 Clamped(Vector2 corner, Rect screen, Vector2 size) => new(
        MathF.Max(MathF.Min(corner.X, screen.Right - size.X), screen.Left),
        MathF.Max(MathF.Min(corner.Y, screen.Top - size.Y), screen.Bottom));

    /// <summary>The shortest of the four moves that takes the body off a part and keeps it on the screen; none if none does.</summary>
    private static Rect PushedOut(Rect body, Rect part, Rect screen)
    {
        ReadOnlySpan<Vector2> moves =
        [
            new(part.Left - body.Right, 0), new(part.Right - body.Left, 0),
            new(0, part.Bottom - body.Top), new(0, part.Top - body.Bottom),
        ];
        var best = body;
        var shortest = float.MaxValue;
        foreach (var move in moves)
        {
            var moved = new Rect(body.Min + move, body.Size);
            if (move.Length() < shortest && moved.Left >= screen.Left && moved.Right <= screen.Right
                && moved.Bottom >= screen.Bottom && moved.Top <= screen.Top)
                (best, shortest) = (moved, move.Length());
        }

        return best;
    }
}
