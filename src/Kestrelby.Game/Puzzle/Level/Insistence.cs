using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Puzzle.Level;

/// <summary>Repeats a request that the level cannot do without, and lets the player choose once that does not help.</summary>
public static class Insistence
{
    private const int AttemptsBeforeAsking = 2;
    private const float PauseSeconds = 1;

    /// <summary>Ends when <paramref name="request"/> has answered true, or the player has chosen to go home.</summary>
    public static IEnumerator<Wait> On(Action<Action<bool>> request, Action goHome)
    {
        for (var attempt = 1; ; attempt++)
        {
            bool? succeeded = null;
            request(answer => succeeded = answer);
            while (succeeded is null)
                yield return Wait.NextFrame;
            if (succeeded.Value)
                yield break;

            if (attempt % AttemptsBeforeAsking == 0)
            {
                var popups = PopupHandler.Instance;
                bool? retry = null;
                popups.ShowCommonPopup(
                    GameHandler.Get("Puzzle/OfflineTitle"), GameHandler.Get("Puzzle/OfflineText"),
                    null, () => retry = true, () => retry = false,
                    GameHandler.Get("Puzzle/Retry"), GameHandler.Get("Puzzle/Home"));
                yield return Wait.Until(() => retry is not null);
                popups.HideCommonPopup();
                if (retry == false)
                {
                    goHome();
                    yield break;
                }
            }

            yield return Yielders.Get(PauseSeconds);
        }
    }
}
