/*
 * Gives a job's card its pop and throb effects, with the size and motion taken from
 * JobSpinnerSymbol so that cards and symbols match.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.LiveOps.PrizeWheel.JobCards;

/// <summary>A job's card, with its three diplomas.</summary>
public sealed class JobSpinnerJob : SceneComponent
{
    [Authored] public float ArrowRotation { get; init; }
    [Authored] public required UiText JobNameText { get; init; }
    [Authored] public required SceneObject DiplomaContainer { get; init; }
    [Authored] public required SceneObject Diploma1 { get; init; }
    [Authored] public required SceneObject Diploma2 { get; init; }
    [Authored] public required SceneObject Diploma3 { get; init; }
    [Authored] public required SceneObject Diploma1Success { get; init; }
    [Authored] public required SceneObject Diploma2Success { get; init; }
    [Authored] public required SceneObject Diploma3Success { get; init; }

    public void Pop() => Owner.LocalScale = JobSpinnerSymbol.Popped;

    public void SelectedPop() => JobSpinnerSymbol.Throb(DiplomaContainer);

    /// <summary>
    /// Hides the plain and the success version of all three diplomas, so a diploma is visible
    /// afterwards only if other code switches it on.
    /// </summary>
    public void render() => Array.ForEach(
        [Diploma1, Diploma2, Diploma3, Diploma1Success, Diploma2Success, Diploma3Success], diploma => diploma.SetActive(false));
}
