namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>The gnome, who throws his flowers to the nearest tiles first and a little further each time.</summary>
public sealed class BoosterGnome : SceneComponent
{
    private const float PauseSeconds = 1.2f;
    private const float PassSeconds = 0.3f;
    private const float FirstReach = 5;
    private const float LeaveSeconds = 2;

    [Authored] public required SceneObject spawnOffset { get; init; }

    public void Initiate(GnomeBooster gnomeBooster, List<AnswerLetterInfo> als) => Run(Throw(gnomeBooster, als));

    private IEnumerator<Wait> Throw(GnomeBooster gnomeBooster, List<AnswerLetterInfo> als)
    {
        var animator = RequireComponent<Animator>();
        animator.SetTrigger("Spawn");
        yield return Yielders.Get(PauseSeconds);
        var waiting = new Queue<AnswerLetterInfo>(als.OrderBy(DistanceTo));
        for (var reach = FirstReach; waiting.Count > 0; reach++)
        {
            while (waiting.TryPeek(out var letter) && DistanceTo(letter) < reach)
                HandleLetter(gnomeBooster, waiting.Dequeue());
            yield return Yielders.Get(PassSeconds);
        }

        animator.SetTrigger("Leave");
        yield return Yielders.Get(LeaveSeconds);
        Owner.Destroy();
    }

    private float DistanceTo(AnswerLetterInfo letter) => Vector3.Distance(Owner.Position, letter.AnswerLetter.Owner.Position);

    private void HandleLetter(GnomeBooster gnomeBooster, AnswerLetterInfo letter)
    {
        if (letter.AnswerLetter.duplicateLetter)
        {
            gnomeBooster.Fill(letter);
            return;
        }

        var flower = gnomeBooster.SpawnFlyingParticles();
        flower.Owner.Position = spawnOffset.Position;
        flower.FlyTo(letter.AnswerLetter.Owner, () => gnomeBooster.Fill(letter));
    }
}
