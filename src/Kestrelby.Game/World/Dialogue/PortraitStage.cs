/*
 * Seats at most one portrait on each of two sides and keeps them in step with the cast of the
 * current line. Present dismisses whoever is no longer named, then finds or admits each character,
 * sets the picture and lights the speaker, who is the first in the cast. spriteObjects lists the
 * portraits that hold a side, matched by the lower-case name on their owner. Clear empties the
 * stage for a new dialogue, and SlideOut carries both sides away when one ends.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.World.Dialogue;

/// <summary>The two sides of the dialogue panel: who stands where, who is lit, and where the nameplate points.</summary>
/// <remarks>Over an open popup the portraits fade away, since they would stand on its text; the nameplate still says who
/// speaks.</remarks>
public sealed class PortraitStage : SceneComponent
{
    private const float SlideSeconds = 0.3f;
    private const float GiveWaySeconds = 0.2f;
    private const float EmphasisSeconds = 0.25f;
    private const float ListenerScale = 0.75f;
    private const float EntranceX = 350;

    private static readonly Vector2 RightSideHome = new(760, -584);

    private readonly List<Portrait> spriteObjects = [];
    private SceneObject? parentObject;
    private SceneObject? availableParent;

    [Authored] public Vector3 LeftPosition { get; init; }
    [Authored] public Vector3 RightPosition { get; init; }
    [Authored] public Vector3 outsidePosition { get; init; }
    [Authored] public required SceneObject LeftParent { get; init; }
    [Authored] public required SceneObject RightParent { get; init; }
    [Authored] public required UiRect Arrow { get; init; }
    [Authored] public required UiRect Nameplate { get; init; }
    [Authored] public required Template LeftSpriteObject { get; init; }
    [Authored] public required Template RightSpriteObject { get; init; }
    [Authored] public List<SpriteExpression> spriteExpressions { get; init; } = [];

    private SceneObject[] Sides => [LeftParent, RightParent];

    protected override void OnAfterFrame()
    {
        var wanted = PopupHandler.OpenedPopupsCount > 0 ? 0f : 1f;
        foreach (var side in Sides)
        {
            var group = side.ForceGetComponent<UiGroup>();
            // The rate is one full fade per GiveWaySeconds: a frame of 0.05 seconds moves the
            // alpha by 0.25, and four such frames finish it.
            group.Alpha = Maths.MoveTowards(group.Alpha, wanted, Time.Delta / GiveWaySeconds);
        }
    }

    public void Clear()
    {
        spriteObjects.Clear();
        Nameplate.Owner.SetActive(false);
        Arrow.Owner.SetActive(false);
        foreach (var side in Sides)
        {
            // A slide still running from SlideOut would carry the side away from the home set
            // below.
            Tween.Cancel(side);
            side.LocalPosition = new Vector3(Outwards(side) * RightSideHome.X, RightSideHome.Y, 0);
            // The children are copied first, since destroying them may change the list being
            // walked.
            foreach (var portrait in side.Children.ToList())
                portrait.Destroy();
        }
    }

    public void Present(IReadOnlyList<Appearance> cast, bool isFirstText)
    {
        // Leavers go first so that their side is free for a newcomer in the same line. FindAll
        // returns a list of its own, which lets Dismiss remove from spriteObjects during the loop.
        // A line with an empty cast dismisses everyone.
        foreach (var portrait in spriteObjects.FindAll(portrait => cast.All(named => named.Character != portrait.Owner.Name)))
            Dismiss(portrait);
        foreach (var (index, appearance) in cast.Index())
            SetCharacterMood(appearance, index, isFirstText);
    }

    public void SlideOut() =>
        Array.ForEach(Sides, side => Tween.MoveLocalX(side, Outwards(side) * MathF.Abs(outsidePosition.X), SlideSeconds));

    private static float GetScaleFromIndex(int index) => index == 0 ? 1 : ListenerScale;

    private static void SetCharacterScale(SceneObject side, Portrait portrait, float scale)
    {
        // The tint falls on the portrait but the scale on its side, so whoever stands on that side
        // next takes over from the scale it has reached.
        portrait.Tint(scale);
        Tween.Scale(side, new Vector3(scale, scale, 1), EmphasisSeconds).Eased(Ease.InOutSine);
    }

    /// <summary>
    /// The sign that points away from the middle, -1 for the left and 1 for the right. Distances
    /// are multiplied by it, so one authored value serves both sides.
    /// </summary>
    private float Outwards(SceneObject? side) => side == LeftParent ? -1 : 1;

    private void Dismiss(Portrait portrait)
    {
        // Leaves the list at once, although the portrait is destroyed only after sliding out; its
        // side counts as free during the slide.
        spriteObjects.Remove(portrait);
        availableParent = portrait.Owner.Parent;
        Tween.MoveLocalX(portrait, Outwards(availableParent) * MathF.Abs(outsidePosition.X), SlideSeconds)
            .OnComplete(portrait.Owner.Destroy);
    }

    private void SetCharacterMood(Appearance appearance, int index, bool isFirstText)
    {
        var portrait = spriteObjects.Find(shown => shown.Owner.Name == appearance.Character)
            ?? Admit(appearance.Character, isSpeaker: index == 0, isFirstText);
        if (!portrait.Exists())
            return;

        // With no picture for this mood, a portrait keeps the one it already has.
        if (GetCharacterSprite(appearance) is { } picture)
            portrait.Show(picture);

        var side = parentObject = portrait.Owner.Parent!;
        SetCharacterScale(side, portrait, GetScaleFromIndex(index));
        if (index == 0)
            PointAt(side, appearance.Character);
    }

    private SpriteExpression? GetCharacterSprite(Appearance appearance) =>
        spriteExpressions.FindLast(expression => expression.Shows(appearance));

    /// <summary>Nobody is admitted while both sides are taken.</summary>
    private Portrait? Admit(string character, bool isSpeaker, bool isFirstText)
    {
        // The first line puts the speaker left and the others right. Later, a newcomer prefers the
        // side last vacated, then the side last staged, then the left.
        var usual = isFirstText ? Sides[isSpeaker ? 0 : 1] : availableParent.IfExists() ?? parentObject.IfExists() ?? LeftParent;
        // The preferred side is tried first and then both in order, so if the right is preferred
        // but taken, the left is used when free.
        if (Sides.Prepend(usual).FirstOrDefault(free => spriteObjects.All(shown => shown.Owner.Parent != free)) is not { } side)
            return null;

        var portrait = (isSpeaker ? LeftSpriteObject : RightSpriteObject).Instantiate<Portrait>(side);
        portrait.Owner.Name = character;
        // The left side gives 1 and the right -1, which mirrors the portrait there.
        portrait.Owner.LocalScale = new Vector3(-Outwards(side), 1, 1);
        portrait.Owner.LocalPosition = new Vector3(Outwards(side) * EntranceX, outsidePosition.Y, 0);
        Tween.MoveLocalX(portrait, (side == LeftParent ? LeftPosition : RightPosition).X, SlideSeconds).Eased(Ease.OutCubic);
        spriteObjects.Add(portrait);
        return portrait;
    }

    private void PointAt(SceneObject side, string character)
    {
        // Gives the speaker's side the higher of the two sibling places, so it comes after the
        // listener's.
        side.SiblingIndex = Sides.Max(either => either.SiblingIndex);
        foreach (var pointer in new[] { Arrow, Nameplate })
        {
            pointer.Owner.SetActive(true);
            var place = pointer.AnchoredPosition;
            // Taking the absolute value first makes repeated calls harmless: 120 becomes -120 for
            // the left, and -120 becomes 120 again for the right.
            pointer.AnchoredPosition = place with { X = Outwards(side) * MathF.Abs(place.X) };
        }

        Arrow.Owner.LocalScale = new Vector3(-Outwards(side) * MathF.Abs(Arrow.Owner.LocalScale.X), 1, 1);
        // Without a term for the name, "tamsa" is shown as "Tamsa". The name must have at least
        // one character, which the tag pattern in DialogueLine ensures.
        Nameplate.GetComponentInChildren<UiText>(includeInactive: true)!.Text =
            Terms.Find($"Speaker/{character}") ?? char.ToUpperInvariant(character[0]) + character[1..];
    }
}
