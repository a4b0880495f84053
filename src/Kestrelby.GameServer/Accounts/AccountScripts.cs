/*
 * Answers the scripts that register a device, start a session and store its language and push
 * token. GetUniqueIdentifier comes first: it gives the device a uid and a player, and the other
 * scripts work on that pair through PlayerCall. Their updates carry the condition under which a
 * row needs changing, so a repeated call leaves stored values as they are.
 */
using System.Security.Cryptography;
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.Accounts;

/// <summary>Makes accounts and keeps their settings.</summary>
internal static class AccountScripts
{
    private const int UidLength = 40;
    private const int MaxPushTokenLength = 4096;

    /// <summary>This one script is sent the device's own id in "uid".</summary>
    public static Reply GetUniqueIdentifier(ScriptCall call)
    {
        var deviceId = call.Sent.Text("uid");
        // Register runs only for a device id with no row yet, so a known device gets the same uid
        // back.
        return Reply.Ok(call.Db.Text($"SELECT uid FROM devices WHERE device_id = {deviceId}") ?? Register(call, deviceId));
    }

    public static Reply Startup(PlayerCall call)
    {
        // The condition matches only until the flag is set, so the player counts as new on the
        // first startup alone. The device's language is taken just then, and a later choice
        // through SetLocale is kept.
        var isNew = call.Db.Execute($"UPDATE players SET has_started = 1 WHERE id = {call.PlayerId} AND NOT has_started");
        if (isNew)
            StoreLocale(call, call.Content.Settings.LanguageOrDefault(call.Sent.OptionalNumber("l")));

        // "ruid" is the device's id at Orvo, an underscore and an advertising id; data requests come under the first.
        var ruid = call.Sent.OptionalText("ruid");
        // The last underscore is the one that splits: "ab_cd_ef" gives "ab_cd". Without an
        // underscore the index is -1, and with only a leading one it is 0; both store nothing.
        if (ruid.LastIndexOf('_') is > 0 and var split)
        {
            var orvoId = ruid[..split];
            call.Db.Execute(
                $"UPDATE devices SET orvo_device_id = {orvoId} WHERE uid = {call.Uid} AND orvo_device_id IS NOT {orvoId}");
        }

        return Reply.Ok(new
        {
            NewUser = isNew,
            UserId = call.PlayerId,
            RealUserId = call.PlayerId,
            RegisteredAt = call.Db.Number($"SELECT registered_at FROM players WHERE id = {call.PlayerId}"),
        });
    }

    public static Reply SetLocale(PlayerCall call)
    {
        var id = call.Sent.Number("l");
        var languages = call.Content.Settings.Languages;
        // An unknown id is refused here, whereas Startup falls back to a default language.
        StoreLocale(call, languages.FirstOrDefault(language => language.Id == id) ?? throw new Refusal("unknown locale"));
        return Reply.Ok();
    }

    public static Reply SavePushToken(PlayerCall call)
    {
        var token = call.Sent.Text("t", MaxPushTokenLength);
        // IS NOT also matches a column that is still NULL, which <> would not, so the first token
        // is stored too.
        call.Db.Execute($"UPDATE devices SET push_token = {token} WHERE uid = {call.Uid} AND push_token IS NOT {token}");
        return Reply.Ok();
    }

    /// <summary>
    /// The player is inserted first because the device row and the wallet both need its id. The uid
    /// is 40 lower-case hex digits, which is 160 random bits.
    /// </summary>
    private static string Register(ScriptCall call, string deviceId)
    {
        var uid = RandomNumberGenerator.GetHexString(UidLength, lowercase: true);
        var playerId = call.Db.Insert(
            $"INSERT INTO players (registered_at, changed_at) VALUES ({call.Timestamp}, {call.Timestamp})");
        call.Db.Execute($"INSERT INTO devices (uid, device_id, player_id) VALUES ({uid}, {deviceId}, {playerId})");
        new Wallet(call.Db, playerId, call.Timestamp).Grant(Currency.Coins, call.Content.Settings.StartingCoins, "welcome");
        return uid;
    }

    private static void StoreLocale(PlayerCall call, Language language) => call.Db.Execute(
        $"UPDATE players SET locale_id = {language.Id} WHERE id = {call.PlayerId} AND locale_id <> {language.Id}");
}
