/*
 * Looks among the tagged objects for one with the wanted name and parent name, and moves its own
 * object under it, on the first frame if onStart is set and whenever G is pressed.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Moves its object under a tagged one, known by its own name and its parent's.</summary>
public sealed class ChangeParent : SceneComponent
{
    private const string ParentTag = "ChangeParentObject";

    [Authored] public bool onStart { get; init; } = true;
    [Authored] public required string newGrandparentName { get; init; }
    [Authored] public required string newParentName { get; init; }

    protected override void OnFirstFrame()
    {
        if (!onStart)
            return;

        // The object is inactive during the move, and ends up active even if no new parent was
        // found.
        Owner.SetActive(false);
        Move();
        Owner.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.G))
            Move();
    }

    private void Move()
    {
        // The last match wins; with none, the object stays where it is.
        if (Stage.FindWithTag(ParentTag).FindLast(IsNewParent) is { } parent)
            Owner.SetParent(parent);
    }

    private bool IsNewParent(SceneObject other) =>
        other.Name == newParentName && other.Parent.IfExists()?.Name == newGrandparentName;
}
