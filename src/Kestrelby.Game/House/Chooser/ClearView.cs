using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Chooser;

/// <summary>Fades out the characters that stand over what the chooser shows, so that every look is seen whole, and
/// brings them back when it closes. It is asked again while the chooser is open, as a character may walk up or take a prop
/// out of a pocket meanwhile.</summary>
internal sealed class ClearView
{
    private const float FadeSeconds = 0.25f;

    /// <summary>Each part faded, with the alpha it goes back to and when its fade began.</summary>
    private readonly Dictionary<Renderer, (float Alpha, float Since)> faded = [];

    public void Clear(SceneObject subject)
    {
        if (Area(subject) is not { } shown)
            return;

        foreach (var character in Stage.FindComponents<WorldCharacter>())
        {
            var owner = character.Owner;
            if (owner.IsInside(subject) || Area(owner) is not { } stands || !stands.Overlaps(shown))
                continue;

            foreach (var part in Parts(owner))
            {
                var alpha = ((IColored)part).Alpha;
                var known = faded.TryGetValue(part, out var was);
                // A part this fade has not reached yet, or one that something else has brought back since, as a prop is.
                if (known && (alpha <= 0 || Time.Now - was.Since < FadeSeconds))
                    continue;

                faded[part] = (known ? Math.Max(was.Alpha, alpha) : alpha, Time.Now);
                Tween.Alpha(part, 0, FadeSeconds);
            }
        }
    }

    public void Restore()
    {
        foreach (var (part, (alpha, _)) in faded)
        {
            if (part.Exists())
                Tween.Alpha(part, alpha, FadeSeconds);
        }

        faded.Clear();
    }

    private static IEnumerable<Renderer> Parts(SceneObject owner) => owner.GetComponentsInChildren<Renderer>()
        .Where(part => part is IColored && part.Enabled && part.Owner.ActiveInHierarchy);

    /// <summary>What an object covers in the world, as its parts that are drawn show it.</summary>
    public static Rect? Area(SceneObject owner) =>
        Parts(owner).Select(part => part.Bounds).Where(area => !area.IsEmpty)
            .Aggregate((Rect?)null, (all, one) => all?.Union(one) ?? one);
}
