using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Chooser;

/// <summary>Fades out the characters that stand over what the chooser shows, so that every look is seen whole, and
/// brings them back when it closes.</summary>
internal sealed class ClearView
{
    private const float FadeSeconds = 0.25f;

    private readonly List<(Renderer Part, float Alpha)> faded = [];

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
                faded.Add((part, ((IColored)part).Alpha));
                Tween.Alpha(part, 0, FadeSeconds);
            }
        }
    }

    public void Restore()
    {
        foreach (var (part, alpha) in faded)
        {
            if (part.Exists())
                Tween.Alpha(part, alpha, FadeSeconds);
        }

        faded.Clear();
    }

    private static IEnumerable<Renderer> Parts(SceneObject owner) =>
        owner.GetComponentsInChildren<Renderer>().Where(part => part is IColored && part.Enabled && part.Owner.ActiveInHierarchy);

    private static Rect? Area(SceneObject owner) =>
        Parts(owner).Select(part => part.Bounds).Where(area => !area.IsEmpty)
            .Aggregate((Rect?)null, (all, one) => all?.Union(one) ?? one);
}
