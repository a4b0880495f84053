using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.ExtraWords;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Puzzle.Popups.AfterPuzzle;

/// <summary>Turns the extra words of the current level into coins, each word once however often the level is won.</summary>
public static class ExtraWordPayout
{
    /// <summary>Gives the number of coins sent for. The callback runs only when there are some.</summary>
    public static int Pay(Action answered)
    {
        if (BasePuzzleHandler.Instance.IfExists() is not { imageInformation.Clr: { } level } handler)
            return 0;

        var paidKey = $"{handler.savePrefix}_EXTRA_WORDS_PAID_{level.LevelId}";
        var cap = FirebaseManager.GetRemoteConfigIntValue(FirebaseRemoteConfigFields.ExtraWordsMaxCoins);
        var earned = Math.Min(ExtraWordList.OfCurrentLevel().Count, cap);
        var owed = earned - Preferences.GetInt(paidKey);
        if (owed <= 0)
            return 0;

        Preferences.SetInt(paidKey, earned);
        Backend.AddCoins(owed, (_, _) => answered());
        Preferences.Save();
        return owed;
    }
}
