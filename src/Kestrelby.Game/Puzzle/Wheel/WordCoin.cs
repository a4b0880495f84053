namespace Kestrelby.Game.Puzzle.Wheel;

/// <summary>A coin of the coin word: it hops off its tile, flies to the HUD's counter and removes itself.</summary>
public sealed class WordCoin : SceneComponent
{
    private const float HopSeconds = 0.3f;
    private const float FlightSeconds = 0.7f;
    private const float HopHeight = 0.4f;

    protected override void OnFirstFrame() => Run(Fly());

    private IEnumerator<Wait> Fly()
    {
        Tween.Scale(this, 1, HopSeconds).Eased(Ease.OutBack);
        yield return Tween.MoveY(this, HopHeight, HopSeconds).Relative().Eased(Ease.OutQuad);
        if (PuzzleUIHandler.Instance.Exists())
        {
            yield return Tween.Move(this, PuzzleUIHandler.Instance.coinImage.Position.XY(), FlightSeconds).Eased(Ease.InBack);
            AudioHandler.Instance.PlayCoinGetSound();
        }

        Owner.Destroy();
    }
}
