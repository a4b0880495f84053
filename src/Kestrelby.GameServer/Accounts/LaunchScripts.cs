/*
 * Answers questions about the app itself, mostly from the loaded content and the version of the
 * running assembly. Only error reporting touches the database, where it adds a row and trims old
 * ones in the transaction of the call. GameScripts lists some of these methods for callers without
 * a known uid and the others for players, yet they all take a plain ScriptCall and so cannot rely
 * on a player.
 */
namespace Kestrelby.GameServer.Accounts;

/// <summary>Answers what the splash asks about the app rather than about a player.</summary>
internal static class LaunchScripts
{
    private const int SceneHasNoBundle = 1;
    private const int ErrorReportsKept = 200;
    private const int MaxScriptLength = 100;
    private const int MaxErrorLength = 2000;

    public static Reply GetAssetBundle(ScriptCall call) =>
        call.Content.Settings.SceneBundles.TryGetValue(call.Sent.Text("s"), out var bundle)
            ? Reply.Ok(new
            {
                AssetBundleName = bundle,
                AssetBundleServer = call.ContentUrl,
                AssetBundleServers = new[] { call.ContentUrl },
            })
            : new Reply(SceneHasNoBundle);

    public static Reply UserDataTexts(ScriptCall call)
    {
        // The language comes from the request, not from a stored choice, because this script also
        // answers callers who have no player yet. An id that matches no language gives the first
        // one in the settings.
        var language = call.Content.Settings.LanguageOrDefault(call.Sent.OptionalNumber("l"));
        var consent = call.Content.Consent;
        return Reply.Ok(new
        {
            Title = consent.Title.In(language),
            Text = consent.Text.In(language),
            AgePermissionText = consent.AgePermission.In(language),
            DataPermissionText = consent.DataPermission.In(language),
            ButtonText = consent.Button.In(language),
            Link = $"{call.ContentUrl}pages/{ConsentTexts.DetailsFileFor(language)}",
            LinkText = consent.LinkText.In(language),
        });
    }

    public static Reply GetAppSettings(ScriptCall call)
    {
        var version = typeof(LaunchScripts).Assembly.GetName().Version!.ToString(fieldCount: 3);
        return Reply.Ok(
            new { IosVersion = version, AndroidVersion = version, ForceIos = 0, ForceAndroid = 0, IosUrl = "", AndroidUrl = "" });
    }

    public static Reply GetLocales(ScriptCall call) =>
        Reply.Ok(call.Content.Settings.Languages.Select(language => new { language.Id, language.Name, I2Code = language.Code }));

    public static Reply ErrorReporting(ScriptCall call)
    {
        // Keeps only what precedes a query string: "get_event?l=2" is stored as "get_event". Split
        // returns at least one element, so the index holds for an empty name too.
        var script = call.Sent.Excerpt("script_name", MaxScriptLength).Split('?')[0];
        // The uid is looked up in devices instead of being stored as sent, so a report from an
        // unregistered device is still kept, with a null uid.
        var id = call.Db.Insert($"""
            INSERT INTO error_reports (uid, script, error, at)
            VALUES ((SELECT uid FROM devices WHERE uid = {call.Sent.OptionalText("uid")}),
                    {script}, {call.Sent.Excerpt("error", MaxErrorLength)}, {call.Timestamp})
            """);
        // Keeps the table bounded: after row 1000 is added, rows up to 800 go and 801 to 1000
        // stay. While ids are still below 201 the bound is zero or negative and nothing is
        // deleted.
        call.Db.Execute($"DELETE FROM error_reports WHERE id <= {id - ErrorReportsKept}");
        return Reply.Ok();
    }
}
