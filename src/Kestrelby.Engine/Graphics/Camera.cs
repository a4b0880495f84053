using System.Runtime.InteropServices;

namespace Kestrelby.Engine.Graphics;

/// <summary>Looks along its object's +z and draws the renderers of its layers; cameras draw in order of depth.</summary>
public sealed class Camera : SceneComponent
{
    public const string MainTag = "MainCamera";

    [Authored] public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of the view, in world units.</summary>
    [Authored] public float OrthographicSize { get; set; } = Screen.ReferenceHeight / 2f / Sprite.DefaultPixelsPerUnit;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60;

    [Authored] public float Near { get; set; } = 0.01f;
    [Authored] public float Far { get; set; } = 1000;
    [Authored] public float Depth { get; set; }

    /// <summary>What the view is filled with first; none draws over the cameras before it.</summary>
    [Authored] public Color? Background { get; set; }

    /// <summary>The layers drawn; all of them when none is named.</summary>
    [Authored] public List<string> Layers { get; set; } = [];

    [Authored] public List<string> HiddenLayers { get; set; } = [];

    /// <summary>The part of the screen drawn to, in fractions from the bottom left.</summary>
    [Authored] public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>
    /// Draws all it sees even where what is drawn after it paints over it, and covers nothing of what is drawn before:
    /// for pictures that must reach the graphics driver beneath a cover, as a warm-up's do.
    /// </summary>
    public bool DrawsUnderCover { get; set; }

    /// <summary>
    /// For a view that a still cover hides wholly: in a window, each renderer it has not drawn before has its pictures
    /// ordered from the workers in one frame, and is handed to the graphics driver on its own in a later one, only in the
    /// first few milliseconds of a frame, so that the driver's first meetings with many pictures and programs are spread
    /// over the frames under the cover rather than paid in one, and no picture is painted on the frame loop for them. A
    /// renderer whose picture is still being made is met once it has come. What a frame holds back is not drawn in it.
    /// Turning it off forgets what was met.
    /// </summary>
    public bool MeetsInTurns
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Met.Clear();
                Foreseen.Clear();
                (HoldsBack, HasMetAll) = (false, false);
            }
        }
    }

    /// <summary>
    /// With <see cref="MeetsInTurns"/>, for a view that is there only so that the graphics driver meets its renderers
    /// ahead of their use: it draws nothing that it has met, and nothing outside a window.
    /// </summary>
    public bool OnlyMeets { get; set; }

    /// <summary>Whether the last window frame held back renderers of this view that it had not met yet.</summary>
    public bool HoldsBack { get; internal set; }

    /// <summary>Whether a window frame has met all that this view showed in it, with nothing held back.</summary>
    public bool HasMetAll { get; internal set; }

    /// <summary>What this view has drawn while <see cref="MeetsInTurns"/> was on.</summary>
    internal HashSet<Renderer> Met { get; } = [];

    /// <summary>What this view has had the pictures of ordered while <see cref="MeetsInTurns"/> was on.</summary>
    internal HashSet<Renderer> Foreseen { get; } = [];

    /// <summary>The enabled camera tagged "MainCamera", or else the first to draw that is not <see cref="OnlyMeets"/>.</summary>
    public static Camera? Main => Runtime.Current.Drawing.MainCamera();

    public Rect ScreenArea => new(
        Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public float Aspect => ScreenArea.Width / ScreenArea.Height;

    /// <summary>Position and rotation alone: scaling a camera does not change what it sees.</summary>
    internal Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    protected override void OnEnabled() => Runtime.Current.Drawing.Cameras.Add(this);

    protected override void OnDisabled() => Runtime.Current.Drawing.Cameras.Remove(this);

    public bool Sees(string layer) => (Layers.Count == 0 || Holds(Layers, layer)) && !Holds(HiddenLayers, layer);

    // Asked for every renderer in every frame: a plain walk spares the list's general search its comparer.
    private static bool Holds(List<string> layers, string layer)
    {
        foreach (var each in CollectionsMarshal.AsSpan(layers))
        {
            if (string.Equals(each, layer))
                return true;
        }
        return false;
    }

    /// <summary>The width and height of the view, in world units, at a distance in front of the camera.</summary>
    public Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1) * 2 * (Orthographic ? OrthographicSize : distance * HalfAngleTangent());

    /// <summary>In all four conversions z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var seen = Vector3.Transform(world, WorldToView);
        var size = ViewSizeAt(seen.Z);
        return ((size.Y == 0 ? Vector2.Zero : seen.XY() / size) + new Vector2(0.5f)).WithZ(seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var offset = (point.XY() - new Vector2(0.5f)) * ViewSizeAt(point.Z);
        return Owner.Position + Vector3.Transform(new Vector3(offset, point.Z), Owner.Rotation);
    }

    public Vector3 WorldToScreen(Vector3 world)
    {
        var (point, area) = (WorldToViewport(world), ScreenArea);
        return new Vector3(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(new Vector3(ScreenToViewport(point.XY()), point.Z));

    public Vector3 ScreenToWorld(Vector2 point, float distance = 0) => ScreenToWorld(new Vector3(point, distance));

    public Vector2 ScreenToViewport(Vector2 point)
    {
        var area = ScreenArea;
        return new Vector2((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height);
    }

    public Ray RayThrough(Vector2 screenPoint)
    {
        var start = ScreenToWorld(screenPoint, Near);
        var onward = Orthographic
            ? Vector3.Transform(Vector3.UnitZ, Owner.Rotation)
            : ScreenToWorld(screenPoint, 1) - Owner.Position;
        return new Ray(start, Vector3.Normalize(onward));
    }

    /// <summary>Draws this camera alone, enabled or not, on a transparent picture whose shape sets the aspect.</summary>
    public Pixels Capture(int width, int height) => Runtime.Current.Drawing.Capture(width, height, this);

    internal Matrix4x4 WorldToClip(float aspect)
    {
        var half = Orthographic ? OrthographicSize : HalfAngleTangent();
        var projection = Matrix4x4.CreateScale(1 / (half * aspect), 1 / half, 1);
        if (!Orthographic)
            (projection.M34, projection.M44) = (1, 0);
        return WorldToView * projection;
    }

    private float HalfAngleTangent() => MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179)) / 2);
}
