/*
 * Reads one friend's entry of the server's answer into a record. The address of the friend's 50 by
 * 50 picture is not stored: ImageUrl builds it from the social id at each read, through
 * Backend.GetPictureURL.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Accounts;

/// <summary>How far one friend has come.</summary>
public sealed record FriendProgressResult(string FacebookId, string Name, long CompletedLevels, long Score = 0)
{
    private const int PictureSize = 50;

    public string ImageUrl => GetPictureURL(FacebookId, PictureSize, PictureSize);

    public static FriendProgressResult Parse(JsonObject json) =>
        new(json.Text("facebook_id"), json.Text("name"), json.Long("completed_levels"), json.Long("score"));

    public static string GetPictureURL(string facebookID, int width, int height, string? type = null) =>
        Backend.GetPictureURL(facebookID, width, height, type);
}
