namespace Kestrelby.Game.LiveOps.PrizeWheel.JobCards;

/// <summary>A job's card, with its three diplomas.</summary>
public sealed class JobSpinnerJob : SceneComponent
{
    [Authored] public float ArrowRotation { get; init; }
    [Authored] public required UiText JobNameText { get; init; }
    [Authored] public required SceneObject DiplomaContainer { get; init; }

    /// <summary>Each diploma, and its mark of success.</summary>
    [Authored] public List<SceneObject> Diplomas { get; init; } = [];

    public void Pop() => Owner.LocalScale = JobSpinnerSymbol.Popped;

    public void SelectedPop() => JobSpinnerSymbol.Throb(DiplomaContainer);

    public void render() => Diplomas.ForEach(diploma => diploma.SetActive(false));
}
