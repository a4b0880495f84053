/*
 * Links a profile to a player's progress on one of two networks, which differ only in their name
 * and the keys of their requests. Link first checks that this device has signed in as the profile,
 * then looks for the player who holds it. When that is someone else, the client's choice decides
 * which progress survives, and without a choice nothing changes.
 */
using Kestrelby.GameServer.Accounts;
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.Social;

/// <summary>Links progress to a profile, so that it follows its player to another device.</summary>
internal sealed class Network(string name, string idKey, string choiceKey)
{
    private const int PlayerMustChoose = 1;

    private enum Choice
    {
        Unknown = 1,
        Device = 2,
        Server = 3,
    }

    public static Network Facebook { get; } = new("facebook", "fbid", "fb_device");

    public static Network Apple { get; } = new("apple", "aid", "apple_device");

    public Reply Link(PlayerCall call)
    {
        var profile = call.Sent.Text(idKey);
        var choice = (Choice)call.Sent.Number(choiceKey, (long)Choice.Unknown, (long)Choice.Server);
        if (!call.Db.Exists($"SELECT 1 FROM sign_ins WHERE uid = {call.Uid} AND profile_id = {profile}"))
            throw new Refusal("not signed in as that profile");

        // A profile without a link counts as the caller's own, so a first link needs no choice.
        var owner = call.Db.Number($"SELECT player_id FROM links WHERE network = {name} AND profile_id = {profile}")
            ?? call.PlayerId;
        if (owner == call.PlayerId || choice == Choice.Device)
        {
            // When the device's progress was chosen, this takes the profile away from its former
            // owner. The drop comes afterwards, so that the owner is judged without the link.
            call.Db.Execute($"INSERT OR REPLACE INTO links VALUES ({name}, {profile}, {call.PlayerId})");
            Players.DropIfAbandoned(call.Db, owner);
        }
        else if (choice == Choice.Server)
        {
            // The owner's progress takes on the language in use on this device.
            call.Db.Execute($"UPDATE players SET locale_id = {call.Language.Id} WHERE id = {owner}");
            // The device must move to the owner before its old player is considered for dropping.
            call.Db.Execute($"UPDATE devices SET player_id = {owner} WHERE uid = {call.Uid}");
            Players.DropIfAbandoned(call.Db, call.PlayerId);
        }
        else
        {
            // Shows the other player's balances so that the person can choose; the client then
            // calls again with the choice.
            return new Reply(PlayerMustChoose, Summary(call, owner));
        }

        return Reply.Ok();
    }

    public Reply Unlink(PlayerCall call)
    {
        call.Db.Execute($"DELETE FROM links WHERE network = {name} AND player_id = {call.PlayerId}");
        return Reply.Ok();
    }

    private static object Summary(PlayerCall call, long playerId)
    {
        // Opened for the given player, since the call's own wallet belongs to the caller.
        var wallet = new Wallet(call.Db, playerId, call.Timestamp);
        return new
        {
            Coins = wallet[Currency.Coins],
            Score = wallet[Currency.Score],
            LastChangeDate = call.Db.Number($"SELECT changed_at FROM players WHERE id = {playerId}"),
        };
    }
}
