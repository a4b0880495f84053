/*
 * Works out the device facts that requests carry, and answers the tracking and sharing calls for a
 * platform that has no tracking prompt. The device id and the phone locale are each resolved on
 * first use and then kept in static fields for the rest of the run. The callback held in
 * ShareCallback is used up by OrvoSessionTracker, which clears the property before it invokes the
 * action.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Services.Analytics;

/// <summary>What requests say about the device, and the share sheet.</summary>
public static class OrvoUtils
{
    private const string DeviceIdKey = "Orvo_Device_Id";
    private const string DefaultLocale = "en_US";

    private static readonly string[] SystemLocales =
    [
        "ar_EG", "be_BY", "bg_BG", "ca_ES", "zh_CN", "cs_CZ", "da_DK", "nl_NL", "et_EE", "fo_FO", "fi_FI", "fr_FR", "de_DE",
        "el_GR", "he_EG", "hu_HU", "is_IS", "id_ID", "it_IT", "ja_JP", "ko_KR", "lv_LV", "lt_LT", "no_NO", "pl_PL", "pt_PT",
        "ro_RO", "ru_RU", "sk_SK", "sl_SI", "es_ES", "sv_SE", "th_TH", "tr_TR", "uk_UA", "vi_VN",
    ];

    private static string? deviceId;
    private static string? locale;

    public static Action<bool>? ShareCallback { get; set; }

    public static string GetPlatform() => "android";

    /// <summary>
    /// A non-empty stored id wins over Device.Id, so the id stays the same in later runs even if
    /// the device starts to report another one.
    /// </summary>
    public static string GetDeviceId()
    {
        deviceId ??= Preferences.GetString(DeviceIdKey) is { Length: > 0 } stored ? stored : Device.Id;
        // Compares first, so that the preference is written only when it is missing or differs
        // from the id in use.
        if (Preferences.GetString(DeviceIdKey) != deviceId)
            Preferences.SetString(DeviceIdKey, deviceId);
        return deviceId;
    }

    /// <summary>Empty: a desktop has no advertising id.</summary>
    public static string GetAdvertisingIdentifier() => "";

    public static bool GetLATState() => false;

    /// <summary>
    /// Joins the first and last parts of the culture name: "de-DE" gives "de_DE" and "zh-Hans-CN"
    /// gives "zh_CN". A name with no region, such as "de", has a single part and falls back to
    /// en_US.
    /// </summary>
    public static string GetPhoneLocale() =>
        locale ??= CultureInfo.CurrentUICulture.Name.Split('-') is [var language, .., var country]
            ? $"{language}_{country}"
            : DefaultLocale;

    /// <summary>
    /// Looks at the language alone, so Brazilian Portuguese gives "pt_PT". The named cases come
    /// first because their codes are not in SystemLocales; other languages missing from it, English
    /// among them, end at en_US.
    /// </summary>
    public static string GetDeviceSystemLocale() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName switch
    {
        "af" => "en_ZA",
        "eu" => "en_EU",
        "nb" or "nn" => "no_NO",
        "sr" or "hr" => "sh_HR",
        var language => Array.Find(SystemLocales, entry => entry[..2] == language) ?? DefaultLocale,
    };

    // This platform has no tracking prompt.
    public static string GetIdfaConsentStatus() => "0";

    public static bool RequiresIdfaConsent() => false;

    public static void RequestIdfaConsent(Action<bool>? callback) => callback?.Invoke(true);

    public static void SetFbAdvertiserTrackingEnabled(bool enabled)
    {
    }

    /// <summary>Answers whether the tracking prompt is live, and whether the start-up asks before it and for it.</summary>
    public static void IsIos14Live(Action<bool, bool, bool> callback) =>
        DravikWWW.DoGet(ServerSettings.Current.ConsentStatusUrl, text =>
        {
            // Without a JSON object as the reply, status is null and all three answers are false.
            var status = JsonReading.Parse(text ?? "") as JsonObject;
            callback(IsOn("live"), IsOn("startup_pre_consent"), IsOn("startup_consent"));

            bool IsOn(string key) => status?.Text(key) == "1";
        });

    /// <summary>Answers true as soon as the sheet is open; what the player does with it is not reported.</summary>
    public static void ShareText(
        string title, string subject, string body, Action<bool>? callback = null, string? filePath = null)
    {
        PlatformServices.Sharing.OpenSheet(title, subject, body, string.IsNullOrEmpty(filePath) ? null : filePath);
        callback?.Invoke(true);
    }
}
