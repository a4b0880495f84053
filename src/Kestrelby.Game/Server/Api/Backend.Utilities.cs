using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.Services.Shop;

namespace Kestrelby.Game.Server.Api;

// What the game asks of its client without the game server having a part in it.
public sealed partial class Backend
{
    public const string AdFreeSku = "kestrelby_adfree";
    private const float AppSwitchSeconds = 1;

    private bool _leftApp;

    public static float CurrentBannerHeight { get; set; }

    public static bool HasAdFree() => Preferences.GetInt(AdFreeSku + "_Purchased") == 1;

    public static ShopItemResult GetAdFreeProduct()
    {
        var product = new ShopItemResult();
        product.SetSkus(AdFreeSku, "KestrelbyAdfree", "", "");
        return product;
    }

    /// <summary>Builds the catalogue from the remote configuration, and answers at once.</summary>
    public static void GetShop(Action<bool, ShopResults> callback) => callback(true, new ShopResults(
        FirebaseManager.GetList("store_json")?.Each(ShopItemResult.ParseFirebaseJson) ?? [],
        FirebaseManager.GetList("store_bundles_json")?.Each(ShopItemPackageResult.ParseFirebaseJson) ?? []));

    public static string GetTimeLeftString(DateTime endUtc) => GetTimeLeftString(endUtc - Clock.UtcNow);

    /// <summary>The two largest units of a span as rich text; a span that has passed shows zero seconds.</summary>
    public static string GetTimeLeftString(TimeSpan left) => GetTimeLeftString(left, GameHandler.Get);

    /// <summary>As <see cref="GetTimeLeftString(TimeSpan)"/>, where <paramref name="symbol"/> gives a unit's symbol by its term.</summary>
    public static string GetTimeLeftString(TimeSpan left, Func<string, string> symbol)
    {
        return left switch
        {
            { Days: > 0 } => $"{left.Days}{Unit("DaysSymbol")} {left.Hours}{Unit("HoursSymbol")}",
            { Hours: > 0 } => $"{left.Hours}{Unit("HoursSymbol")} {left.Minutes:D2}{Unit("MinutesSymbol")}",
            { Minutes: > 0 } => $"{left.Minutes:D2}{Unit("MinutesSymbol")} {left.Seconds:D2}{Unit("SecondsSymbol")}",
            _ => $"{Math.Max(left.Seconds, 0)}{Unit("SecondsSymbol")}",
        };

        string Unit(string term) => $"<size=80%>{symbol(term)}</size>";
    }

    /// <summary>
    /// Where <see cref="GetTimeLeftString(TimeSpan)"/> stands for this span: its form and the count of the smallest unit
    /// that it shows. A countdown makes its text again only when this changes.
    /// </summary>
    public static (int Form, long Count) GetTimeLeftStep(TimeSpan left) => left switch
    {
        { Days: > 0 } => (0, left.Days * 24L + left.Hours),
        { Hours: > 0 } => (1, left.Hours * 60L + left.Minutes),
        { Minutes: > 0 } => (2, left.Minutes * 60L + left.Seconds),
        _ => (3, Math.Max(left.Seconds, 0)),
    };

    public static void RateApp() => OutsideLinks.Open(ServerSettings.Current.StorePageUrl);

    public static void LikeFacebook()
    {
        if (Instance.Exists())
            Instance.OpenAppUrl(ServerSettings.Current.FacebookPageUrl, null);
    }

    public static void FollowInstagram()
    {
        if (Instance.Exists())
            Instance.OpenAppUrl(ServerSettings.Current.InstagramPageUrl, ServerSettings.Current.InstagramAppUrl);
    }

    public static void ShareLevelHelp(string letters)
    {
        var message = GameHandler.Get("LevelHelpMessage").Replace("[0]", letters);
        OrvoUtils.ShareText("Share using", GameHandler.Get("LevelHelpTitle"), $"{message} {ServerSettings.Current.SiteUrl}");
    }

    public static void LogScreen(string screen) =>
        FirebaseManager.LogEvent("screen_view", new Parameters { { "screen_name", screen } });

    public static Parameters GetDefaultEventParameters() =>
        new() { { "language_code", Terms.LanguageCode }, { "version", App.Version } };

    public static void RequestDataInfo(Action<bool>? callback) => Orvo.RequestDataInfo(user_id, AccountFacts(), callback);

    public static void RequestDataRemoval(Action<bool>? callback) => Orvo.RequestDataRemoval(user_id, AccountFacts(), callback);

    /// <summary>A desktop's icon carries no badge, so there is nothing to reset.</summary>
    public static void ResetAppBadgeIcon()
    {
    }

    protected override void OnAppPaused(bool paused) => _leftApp |= paused;

    /// <summary>Opens the other app's own address when there is one, and the web address unless that app took over.</summary>
    public void OpenAppUrl(string url, string? alternativeMobileUrl)
    {
        _leftApp = false;
        if (alternativeMobileUrl is null)
            OutsideLinks.Open(url);
        else
            Run(OpenAppOrWeb(url, alternativeMobileUrl));
    }

    private IEnumerator<Wait> OpenAppOrWeb(string webUrl, string appUrl)
    {
        Links.Open(appUrl);
        yield return Yielders.Get(AppSwitchSeconds);
        if (!_leftApp)
            OutsideLinks.Open(webUrl);
        _leftApp = false;
    }

    private static Parameters AccountFacts() => new()
    {
        { "settings_support_string", SettingsSupportString },
        { "facebook_id", FacebookId },
        { "firstname", FirstName },
        { "lastname", LastName },
        { "email", Email },
        { "uid", user_id },
    };
}
