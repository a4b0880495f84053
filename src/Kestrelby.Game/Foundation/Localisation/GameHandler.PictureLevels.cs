/*
 * Holds the state of the picture levels, such as the chosen level and language, and keeps coins
 * and score in the preferences, where they are read anew on each access.
 */
namespace Kestrelby.Game.Foundation.Localisation;

// The controller of the picture levels.
public sealed partial class GameHandler
{
    private const string CoinsKey = "COINS";

    /// <summary>
    /// A destroyed instance counts as missing, so the stage is searched again, and a new object is
    /// made only if that finds none.
    /// </summary>
    public static GameHandler Instance =>
        field = field.IfExists() ?? Stage.FindComponent<GameHandler>()
            ?? new SceneObject(nameof(GameHandler)).AddComponent<GameHandler>();

    public string changeToLanguage { get; set; } = "";

    public long LevelId { get; set; }

    public bool canContinue { get; set; }

    public int onboardingStep => Preferences.GetInt("ONBOARDING_STEP", 1);

    public ImageInformation? activeImageInformation { get; set; }

    public long Coins { get => Read(CoinsKey); set => Preferences.SetString(CoinsKey, $"{value}"); }

    public long Score { get => Read(ScoreKey); set => Preferences.SetString(ScoreKey, $"{value}"); }

    /// <summary>The letters of the bricks that the swipe line can hit.</summary>
    public List<string> SwipeableLetters { get; } = [];

    /// <summary>
    /// Follows the LocalID term, so each value of it has a score of its own.
    /// </summary>
    private static string ScoreKey => "SCORE_" + Terms.Find("LocalID");

    public void AddCoins(long amount, float addTime, float delay) => Coins += amount;

    public void LoadNextLevel() => canContinue = false;

    public void changeLanguage() => Terms.Language = changeToLanguage;

    public void ClearProgress()
    {
        Preferences.SetString($"LEVEL_PROGRESS_{LevelId}", "");
        Preferences.Save();
    }

    /// <summary>
    /// Missing or unreadable text counts as 0.
    /// </summary>
    private static long Read(string key) => long.TryParse(Preferences.GetString(key), out var number) ? number : 0;
}
