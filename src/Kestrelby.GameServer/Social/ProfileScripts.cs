/*
 * Signs devices in to named profiles protected by a password, and lists the other players' linked
 * profiles as friends. SignIn checks a known name or creates a new one, then records the device's
 * uid beside the profile in sign_ins. Network.Link relies on that record before it links progress,
 * and the friend list stays empty for a device without one. A profile shows up as a friend only
 * once it is linked to a player.
 */
using System.Security.Cryptography;

namespace Kestrelby.GameServer.Social;

/// <summary>Local profiles, which stand in for a social network: everyone on this server is a friend.</summary>
internal static class ProfileScripts
{
    private const int WrongPassword = 1;
    private const int MaxNameLength = 40;
    private const int IdDigits = 16;
    private const int MaxFriends = 1000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int HashRounds = 100_000;

    /// <summary>A name that nobody has yet makes a new profile. The password may be empty.</summary>
    public static Reply SignIn(PlayerCall call)
    {
        var name = call.Sent.Text("name", MaxNameLength).Trim();
        // Trimming comes first, so a name of spaces alone is refused as empty.
        if (name == "" || name.Any(letter => char.IsControl(letter) || letter is '<' or '>'))
            throw new Refusal("bad name");

        var password = call.Sent.OptionalText("password");
        var known = call.Db.Rows(
            $"SELECT id, name, salt, password_hash FROM profiles WHERE name = {name}",
            row => new Profile(row.GetString(0), row.GetString(1), (byte[])row[2], (byte[])row[3]));
        // A new name gives no rows and skips this test. The comparison takes the same time
        // wherever the hashes differ, so timing does not tell how much of a guess matched.
        if (known is [var other] && !CryptographicOperations.FixedTimeEquals(other.PasswordHash, Hash(password, other.Salt)))
            return new Reply(WrongPassword);

        // For a new name, the password sent now is the one that later sign-ins must match, even
        // when it is empty.
        var profile = known.SingleOrDefault() ?? Create(call.Db, name, password);
        // Signing in again as the same profile leaves the existing record in place.
        call.Db.Execute($"INSERT OR IGNORE INTO sign_ins VALUES ({call.Uid}, {profile.Id})");
        return Reply.Ok(new { profile.Id, profile.Name });
    }

    public static Reply SignOut(ScriptCall call)
    {
        var uid = call.Sent.OptionalText("uid");
        call.Db.Execute($"DELETE FROM sign_ins WHERE uid = {uid}");
        return Reply.Ok();
    }

    /// <summary>
    /// The query groups by profile, so one linked on both networks appears once, with its highest
    /// level.
    /// </summary>
    public static Reply GetFriends(PlayerCall call) => Reply.Ok(Friends(call).Select(friend => new { friend.Id, friend.Name }));

    public static Reply GetFriendsProgress(PlayerCall call)
    {
        // Room for 1000 ids of 16 digits with a separator each, 17,000 in all.
        var asked = call.Sent.List("f", MaxFriends * (IdDigits + 1)).ToHashSet();
        return Reply.Ok(Friends(call)
            .Where(friend => asked.Contains(friend.Id))
            .Select(friend => new { FacebookId = friend.Id, friend.Name, CompletedLevels = friend.Levels, friend.Score }));
    }

    /// <summary>
    /// Refuses whatever is sent, since profiles come only from SignIn.
    /// </summary>
    public static Reply RefuseOutsideTokens(PlayerCall call) => throw new Refusal("only local profiles can sign in here");

    /// <summary>The profiles linked to other players, the furthest first; only those who have signed in may see them.</summary>
    private static List<(string Id, string Name, long Levels, long Score)> Friends(PlayerCall call) => call.Db.Rows(
        $"""
        SELECT profiles.id, name, max(solved_levels) AS levels,
          coalesce((SELECT amount FROM balances WHERE balances.player_id = players.id AND currency = 'Score'), 0)
        FROM links JOIN profiles ON profiles.id = profile_id JOIN players ON players.id = player_id
        WHERE player_id <> {call.PlayerId} AND EXISTS (SELECT 1 FROM sign_ins WHERE uid = {call.Uid})
        GROUP BY profiles.id ORDER BY levels DESC, name LIMIT {MaxFriends}
        """,
        row => (row.GetString(0), row.GetString(1), row.GetInt64(2), row.GetInt64(3)));

    private static Profile Create(Transaction db, string name, string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var profile = new Profile(RandomNumberGenerator.GetString("123456789", IdDigits), name, salt, Hash(password, salt));
        // The insert names no columns, so these values must keep the order of the table's columns.
        db.Execute($"INSERT INTO profiles VALUES ({profile.Id}, {name}, {salt}, {profile.PasswordHash})");
        return profile;
    }

    /// <summary>
    /// Creating and checking must hash alike. Changing the rounds, the algorithm or the length
    /// would make each stored password fail as wrong.
    /// </summary>
    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, HashRounds, HashAlgorithmName.SHA256, HashBytes);

    private sealed record Profile(string Id, string Name, byte[] Salt, byte[] PasswordHash);
}
