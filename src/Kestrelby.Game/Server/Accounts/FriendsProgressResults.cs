using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Accounts;

/// <summary>The friends of the album's top list, in the server's order.</summary>
public sealed class FriendsProgressResults
{
    public List<FriendProgressResult> Friends { get; } = [];

    public void AddFriend(FriendProgressResult friend) => Friends.Add(friend);

    public static FriendsProgressResults Parse(JsonArray data)
    {
        var results = new FriendsProgressResults();
        data.Each(FriendProgressResult.Parse).ForEach(results.AddFriend);
        return results;
    }
}
