/*
 * Wraps the scripts of the start-up and the main menu as static calls that give Script.Post a
 * reader for the reply and pass the result to the caller's callback. GetUniqueIdentifier comes
 * first: it takes the uid from the preferences or asks the server, and UseUid then puts it in
 * DravikWWW.UID and sets Initiated. CheckRegistration follows, fills user_id, and goes back for
 * another uid when the server refuses the present one. The readers also have side effects, such as
 * stored preferences and refilled events, and these happen before the callback runs.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Logging;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;

namespace Kestrelby.Game.Server.Api;

/// <summary>
/// The game's side of the game API, one call for each script. Every call answers once, on the frame loop, with null, false or
/// zero when it failed. This file has the calls of the start-up and the main menu.
/// </summary>
public sealed partial class Backend : SceneComponent
{
    /// <summary>
    /// Preferences key under which ReadRegistration stores the "real_user_id" of the reply, as
    /// culture-free digits.
    /// </summary>
    public const string RealUserID = "RealUserID";
    /// <summary>
    /// Preferences key for the hour stamp of the last visit that the server accepted; LogActivity
    /// compares against it.
    /// </summary>
    private const string LastActivityKey = "LastActivityReported";

    public static Backend? Instance { get; private set; }
    /// <summary>
    /// Stays 0 until a registration reply brings a "user_id"; a later reply without one leaves the
    /// old value.
    /// </summary>
    public static long user_id { get; private set; }

    /// <summary>The player's unique identifier is known.</summary>
    public static bool Initiated { get; private set; }

    /// <summary>
    /// The user part is left out while user_id is still 0, so the text can be shown before
    /// registration.
    /// </summary>
    public static string SettingsSupportString => $"Game version: {App.Version}" + (user_id >= 1 ? $" - User: {user_id}" : "");

    internal static string LocaleId => GameHandler.Get("LocaleID");

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    /// <summary>
    /// Can be called again without harm: while an instance exists it returns before making a second
    /// object or starting the social network twice.
    /// </summary>
    public static void Initialize()
    {
        if (Instance.Exists())
            return;

        Instance = new SceneObject(nameof(Backend)).AddComponent<Backend>();
        StartSocialNetwork();
    }

    public static string GetPlatform() => "STANDALONE";

    public static void GetUniqueIdentifier(Action<bool, string?>? callback)
    {
        // An empty stored text counts as no uid. A stored uid is answered at once, before this
        // method returns, and without a request.
        if (Preferences.GetString(DravikWWW.UidKey) is { Length: > 0 } stored)
        {
            UseUid(stored);
            callback?.Invoke(true, stored);
            return;
        }

        // Drops any uid left in memory before asking for one; UseUid sets it again once the server
        // has answered.
        DravikWWW.UID = null;
        RequestUid(uid => callback?.Invoke(uid is not null, uid));
    }

    /// <summary>Answers whether it worked, whether the player is new, and when they registered in Unix seconds.</summary>
    public static void CheckRegistration(Action<bool, bool, long>? callback)
    {
        var parameters = new Parameters
        {
            { "d", GetPlatform() },
            { "dt", Device.Model },
            { "dl", OrvoUtils.GetPhoneLocale() },
            { "ruid", $"{OrvoUtils.GetDeviceId()}_{OrvoUtils.GetAdvertisingIdentifier()}" },
            { "av", App.Version },
            { "l", LocaleId },
        };
        // Declared before the call so that the lambda can capture it. The lambda reads the outcome
        // from the request that Post returns, so it relies on the answer coming after Post has
        // returned.
        DravikWWW? request = null;
        request = Script.Post("startup", parameters, ReadRegistration, answer =>
        {
            // A refusal is tested before the answer is used, because it leads to a second attempt
            // with another uid. Other failures reach the callback as the default tuple: false,
            // false, 0.
            if (request!.Outcome == RequestOutcome.Refused)
                RegisterAfresh(callback);
            else
                callback?.Invoke(answer.Success, answer.NewUser, answer.RegisteredAt);
        });
    }

    /// <summary>
    /// Needs a "success" key with any value and a code of exactly 0. A missing code is null, which
    /// does not equal 0, so it answers null.
    /// </summary>
    public static void GetAppSettings(Action<AppSettingsResults?>? callback) =>
        Script.Post(
            "get_app_settings", null, r => r.HasSuccess && r.Code == 0 ? AppSettingsResults.Parse(r.Data) : null, callback);

    /// <summary>
    /// Stricter than its neighbours: "success" must be true here, not merely present.
    /// </summary>
    public static void GetUserDataText(Action<UserDataTextResult?>? callback) =>
        Script.Post(
            "user_data_texts", new() { { "l", LocaleId } }, r => r.Succeeded ? UserDataTextResult.Parse(r.Data) : null, callback);

    public static void GetLocales(Action<LocaleResult?>? callback) =>
        Script.Post("get_locales", null, r => r.HasSuccess ? LocaleResult.Parse(r.DataList) : null, callback);

    /// <summary>
    /// True means that the reply had a "success" key, whatever its value. LocaleId is not changed
    /// here.
    /// </summary>
    public static void SetLocale(long localeId, Action<bool>? callback) =>
        Script.Post("set_locale", new() { { "l", localeId } }, r => r.HasSuccess, callback);

    /// <summary>Also refills the events manager, before it answers.</summary>
    public static void GetMainMenuInfo(Action<MainMenuResult?>? callback) =>
        Script.Post(
            "get_main_menu", new() { { "multiple_events", 1 } }, r => r.HasSuccess ? ReadMainMenu(r.Data) : null, callback);

    /// <summary>
    /// Reports the visit, at most once a clock hour. Answers whether it earned the daily reward, the day of the run, the
    /// amount, and the rewards of all days.
    /// </summary>
    public static void LogActivity(Action<bool, int, long, JsonArray?>? callback)
    {
        // Year, month, day and hour without padding, so 09:40 and 09:55 on 7 March both end in
        // "3-7-9" and count as one visit, while 10:00 starts a new one.
        var stamp = Clock.LocalNow.ToString("yyyy-M-d-H", CultureInfo.InvariantCulture);
        // In an hour already reported the callback runs at once, inside this call, and gets the
        // same values as after a failure.
        if (Preferences.GetString(LastActivityKey) == stamp)
            Answer(null);
        else
            Script.Post("activity", null, reply => ReadActivity(reply, stamp), Answer);

        void Answer(DailyVisit? visit)
        {
            // Without a visit the callback gets false, -1, 0 and null; the -1 keeps "no run" apart
            // from a real count of days.
            callback?.Invoke(visit is not null, visit?.Days ?? -1, visit?.Amount ?? 0, visit?.Rewards);
            // The "real_days" figure is optional. Without it the caller still gets the reward, but
            // nothing is logged or recorded for the streak.
            if (visit?.RealDays is not { } day)
                return;

            Orvo.LogEvent("daily_reward", new Parameters { { "day", day } });
            DayStreak.Record((int)day);
        }
    }

    /// <summary>
    /// Takes no callback: the outcome goes to the log and nowhere else.
    /// </summary>
    public static void SaveFirebaseToken(string? token) => Script.Post(
        "save_firebase_token", new() { { "t", token } }, r => r.HasSuccess,
        saved => Log.Info(saved ? "Successfully saved token: " : "Failed to save token: "));

    /// <summary>
    /// Here "data" is a plain text, not an object. A failed request gives null and a reply without
    /// "data" gives an empty text; both are answered with null, and the stored uid stays as it was.
    /// </summary>
    private static void RequestUid(Action<string?> callback) =>
        Script.Post("get_unique_identifier", new() { { "uid", Device.Id } }, r => r.Json.Text("data"), uid =>
        {
            if (string.IsNullOrEmpty(uid))
            {
                callback(null);
                return;
            }

            // Stored and saved before the callback, so the next start finds this uid and skips the
            // request.
            Preferences.SetString(DravikWWW.UidKey, uid);
            Preferences.Save();
            UseUid(uid);
            callback(uid);
        });

    private static void UseUid(string uid)
    {
        DravikWWW.UID = uid;
        Initiated = true;
    }

    // A server that has lost or deleted the account refuses its uid for ever. Asking again is safe: a device has one account.
    private static void RegisterAfresh(Action<bool, bool, long>? callback)
    {
        // Kept in a local because RequestUid overwrites DravikWWW.UID before its callback runs,
        // and the comparison needs the old value.
        var refused = DravikWWW.UID;
        RequestUid(uid =>
        {
            // Ends the loop: this method and CheckRegistration call each other, so a server that
            // returned the same refused uid would otherwise be asked without end.
            if (uid is null || uid == refused)
                callback?.Invoke(false, false, 0);
            else
                CheckRegistration(callback);
        });
    }

    /// <summary>
    /// Success is true for each reply that can be read, even one without "data", which gives no new
    /// user and a time of 0. Refusals are told apart by the request's outcome in CheckRegistration.
    /// </summary>
    private static (bool Success, bool NewUser, long RegisteredAt) ReadRegistration(Reply reply)
    {
        var data = reply.DataOrEmpty;
        // Boolean throws when the key is missing, so its presence is tested first; a missing key
        // means a known player.
        var newUser = data.ContainsKey("new_user") && data.Boolean("new_user");
        if (data.LongOrNull("user_id") is { } id)
        {
            user_id = id;
            Logger.LogMessage($"User id: {id}", false, null, "user id");
        }

        if (data.LongOrNull("real_user_id") is { } realId)
            Preferences.SetString(RealUserID, realId.ToString(CultureInfo.InvariantCulture));
        return (true, newUser, data.Long("registered_at"));
    }

    private static MainMenuResult ReadMainMenu(JsonObject data)
    {
        // A reply without "events" leaves the manager's list as it was, whereas an empty list is
        // passed on. This runs in the reader, so the callback already sees the new events.
        if (data.ListOrNull("events") is { } events)
            EventsManager.Instance.FillInEvents(events, data.Int("completed_tasks"));
        return MainMenuResult.Parse(data);
    }

    private static DailyVisit? ReadActivity(Reply reply, string stamp)
    {
        // A failed report returns before the stamp is stored, so the same hour can be tried again.
        if (!reply.Succeeded)
            return null;

        // Stored even when the visit earns no reward. The stamp is the one taken before the
        // request, so a reply that arrives after the hour has turned does not use up the new hour.
        Preferences.SetString(LastActivityKey, stamp);
        var json = reply.Json;
        // Code 1 together with a day count marks an earned reward. The amount must then be there,
        // or StrictLong throws; the list of rewards may be missing.
        return reply.Code == 1 && json.IntOrNull("user_consecutive_days") is { } days
            ? new DailyVisit(
                days, json.StrictLong("daily_reward_amount"), json.ListOrNull("rewards"), json.IntOrNull("real_days"))
            : null;
    }

    /// <summary>
    /// Exists only for a visit that earned a reward. Days goes to the caller, RealDays to the
    /// analytics and the streak.
    /// </summary>
    private sealed record DailyVisit(int Days, long Amount, JsonArray? Rewards, int? RealDays);
}
