/*
 * Works through its own list of letters in passes of growing reach until none is left, then
 * leaves. Initiate starts Throw, which calls CheckAndHandleLetters for each pass, and the letters
 * are filled through the GnomeBooster that spawned the gnome.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Puzzle.Grid;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>The gnome, who throws his flowers to the nearest tiles first and a little further each time.</summary>
public sealed class BoosterGnome : SceneComponent
{
    private const float PauseSeconds = 1.2f;
    private const float PassSeconds = 0.3f;
    private const float FirstReach = 5;
    private const float LeaveSeconds = 2;

    private GnomeBooster? gnomeBooster;
    private List<AnswerLetterInfo> als = [];

    [Authored] public required SceneObject spawnOffset { get; init; }

    public void Initiate(GnomeBooster booster, List<AnswerLetterInfo> letters)
    {
        (gnomeBooster, als) = (booster, [.. letters]);
        Run(Throw());
    }

    public void CheckAndHandleLetters(float range)
    {
        // FindAll builds a separate list, so removing from als inside the loop does not disturb
        // it.
        foreach (var letter in als.FindAll(letter => DistanceTo(letter) < range).OrderBy(DistanceTo))
        {
            // Removed whatever HandleLetter does next, because Throw ends only when the list is
            // empty.
            als.Remove(letter);
            HandleLetter(letter);
        }
    }

    public void HandleLetter(AnswerLetterInfo letter)
    {
        if (!gnomeBooster.Exists())
            return;

        // A letter marked as a duplicate is filled at once, without a flower; the others are
        // filled when their flower lands.
        if (letter.AnswerLetter.duplicateLetter)
        {
            gnomeBooster.Fill(letter);
            return;
        }

        var flower = gnomeBooster.SpawnFlyingParticles();
        flower.Owner.Position = spawnOffset.Position;
        flower.FlyTo(letter.AnswerLetter.Owner, () => gnomeBooster.Fill(letter));
    }

    private IEnumerator<Wait> Throw()
    {
        var animator = RequireComponent<Animator>();
        animator.SetTrigger("Spawn");
        yield return Yielders.Get(PauseSeconds);
        // The reach grows by one every 0.3 seconds from 5, so a tile 7.4 units away is served on
        // the fourth pass, with reach 8.
        for (var reach = FirstReach; als.Count > 0; reach++)
        {
            CheckAndHandleLetters(reach);
            yield return Yielders.Get(PassSeconds);
        }

        animator.SetTrigger("Leave");
        yield return Yielders.Get(LeaveSeconds);
        Owner.Destroy();
    }

    private float DistanceTo(AnswerLetterInfo letter) => Vector3.Distance(Owner.Position, letter.AnswerLetter.Owner.Position);
}
