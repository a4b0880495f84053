/*
 * Stores a picture sent as Base64 and answers with a link that ends in its name, by which Find
 * later reads the bytes back. Each upload also trims the player's older pictures, so the table
 * holds a bounded number for each player.
 */
using System.Buffers.Text;
using System.Security.Cryptography;

namespace Kestrelby.GameServer.Puzzle;

/// <summary>Keeps the last few screenshots with which a player asked friends for help.</summary>
internal static class SharedPictures
{
    public const string Folder = "shares";

    // The Base64 of the noisiest picture the game shares, 354 by 628 pixels, with room to spare.
    private const int MaxBase64Length = 3 * 512 * 1024;
    private const int KeptPerPlayer = 5;
    private const int NameLength = 32;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static Reply GetShareLink(PlayerCall call)
    {
        var base64 = call.Sent.Text("image64", MaxBase64Length);
        // Text that is not Base64 becomes an empty array, which fails the signature test below and
        // is refused like any other non-PNG, where converting it would throw.
        var png = Base64.IsValid(base64) ? Convert.FromBase64String(base64) : [];
        if (!png.AsSpan().StartsWith(PngSignature))
            throw new Refusal("not a PNG");

        var name = RandomNumberGenerator.GetHexString(NameLength, lowercase: true) + ".png";
        call.Db.Execute($"INSERT INTO shared_pictures (player_id, name, png) VALUES ({call.PlayerId}, {name}, {png})");
        // Runs after the insert, so the new picture is among the five newest that OFFSET skips; a
        // sixth pushes out the lowest id. SQLite takes OFFSET only after a LIMIT, and -1 means no
        // limit.
        call.Db.Execute($"""
            DELETE FROM shared_pictures WHERE id IN
              (SELECT id FROM shared_pictures WHERE player_id = {call.PlayerId} ORDER BY id DESC LIMIT -1 OFFSET {KeptPerPlayer})
            """);
        return Reply.Ok($"{call.ContentUrl}{Folder}/{name}");
    }

    public static byte[]? Find(Transaction db, string name) => db.Bytes($"SELECT png FROM shared_pictures WHERE name = {name}");
}
