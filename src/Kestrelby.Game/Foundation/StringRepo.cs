/*
 * Keeps names that must match, letter for letter, what is looked up by them: scenes, bundles,
 * localisation terms and root objects. Nested classes group them by kind, and callers such as the
 * splash take their scene names from here. The constants are copied into an assembly that uses
 * them when it is compiled, so a changed value reaches other assemblies only once they are
 * rebuilt.
 */
namespace Kestrelby.Game.Foundation;

/// <summary>The names of the scenes, bundles, terms and house objects that the code refers to.</summary>
public static class StringRepo
{
    /// <summary>
    /// A constant's name need not match its value: Game is the scene "Crossword" and Splash is
    /// "FirstSplash", so search for both when renaming a scene.
    /// </summary>
    public static class Scenes
    {
        public const string Splash = "FirstSplash";
        public const string Intro = "Intro";
        public const string TransitionScreen = "TransitionScreenScene";
        public const string Loading = "LoadingScene";
        /// <summary>
        /// The splash loads this scene instead of starting the game when the removed-account
        /// preference is set.
        /// </summary>
        public const string RemoveAccount = "RemoveAccountScene";
        /// <summary>
        /// The splash's default for its house scene. It finds the house's cameras by comparing
        /// scene names with that setting, so a mismatch would leave them drawing during the logo's
        /// fades.
        /// </summary>
        public const string Map = "Map";
        public const string Game = "Crossword";
    }

    /// <summary>
    /// Both constants hold the same path, so both lead to one bundle.
    /// </summary>
    public static class AssetBundles
    {
        public const string ClothesMats = "assets/clothes";
        public const string ClothesIcons = "assets/clothes";
    }

    /// <summary>
    /// Each unit of time has two terms, a Short and a Symbol one; the values are keys to look up,
    /// not text to show.
    /// </summary>
    public static class LocTerms
    {
        public const string DaysShort = "DaysShort";
        public const string HoursShort = "HoursShort";
        public const string MinutesShort = "MinutesShort";
        public const string SecondsShort = "SecondsShort";
        public const string DaysSymbol = "DaysSymbol";
        public const string HoursSymbol = "HoursSymbol";
        public const string MinutesSymbol = "MinutesSymbol";
        public const string SecondsSymbol = "SecondsSymbol";
    }

    /// <summary>
    /// Holds object names, not the scene's own name, which is Scenes.Map. The array reference is
    /// readonly but its elements are not, so callers share one list and must not write to it.
    /// </summary>
    public static class Map
    {
        /// <summary>The root objects of the house that are hidden while the puzzle is shown.</summary>
        public static readonly string[] InactivateObjects =
            ["UI", "EventSystem", "AddCoinVisual", "NavMap", "WorldCamera", "IsoWorld", "UICamera", "TiledBackground"];
    }

    public static class Popups
    {
        public const string ChooseNamePopupScene = "ChooseNamePopupScene";
        public const string ShopPopupScene = "ShopPopupScene";
        public const string PassPopupScene = "SeasonpassPopupScene";
        public const string GetPassPopupScene = "GetSeasonpassPopup";
        public const string ObjectTypeScene = "ObjectTypePopupScene";
        public const string ToDoScene = "TodoListPopupScene";
        public const string JobsScene = "JobsPopupScene";
        public const string PlayJobScene = "PlayJobPopupScene";
        public const string NotEnoughStarsScene = "NotEnoughStarsPopupScene";
        public const string BuyBoosterScene = "BuyBoosterPopupScene";
        public const string SettingsScene = "SettingsPopupScene";
        public const string UserInfoScene = "UserInfoPopupScene";
        public const string LanguagesScene = "LanguagePopupScene";
        public const string RatePopupScene = "RatePopupScene";
        public const string PrivacyPolicyScene = "PrivacyPolicyPopupScene";
        public const string ForceUpdateScene = "ForceUpdatePopupScene";
        public const string RequiresInternetScene = "RequiresInternetPopupScene";
        public const string DailyRewardPopupScene = "DailyRewardPopupScene";
        public const string AfterPuzzleScene = "AfterPuzzlePopupScene";
        public const string CommonPopupScene = "CommonPopupScene";
        public const string LoadingPopupScene = "LoadingPopupScene";
        public const string DisconnectPopupScene = "DisconnectPopupScene";
        public const string AskForHelpPopupScene = "AskForHelpPopupScene";
        public const string EventPopupScene = "EventPopupScene";
        public const string DictionaryScene = "DictionaryScene";
        public const string BonusWordPopupScene = "BonusWordPopupScene";
        public const string ProposedOffersPopupScene = "ProposedOffersPopupScene";
        public const string NoAdsPopupScene = "NoAdsPopupScene";
        public const string PersonalizedAdsPopupScene = "PersonalizedAdsPopupScene";
        public const string RemoveAccountPopupScene = "RemoveAccountPopupScene";
    }
}
