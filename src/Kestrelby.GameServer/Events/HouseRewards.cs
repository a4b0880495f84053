using Kestrelby.GameServer.House;

namespace Kestrelby.GameServer.Events;

/// <summary>The milestone rewards a player has won, which stay in the house for good.</summary>
internal static class HouseRewards
{
    /// <summary>Winning it again in a later run changes nothing, so the player's own choice of look stands.</summary>
    public static void Grant(PlayerCall call, Milestone milestone)
    {
        var isNew = call.Db.Execute(
            $"INSERT OR IGNORE INTO house_rewards (player_id, reward_id) VALUES ({call.PlayerId}, {milestone.Id})");
        if (isNew && milestone.Look is { } look)
            new HouseProgress(call).OwnAndSelect(look.Task, look.Number);
    }

    /// <summary>False for a prize of an earlier run, which is no reason to send the player home.</summary>
    public static bool IsUnseen(PlayerCall call, Milestone milestone) => call.Db.Number(
        $"SELECT seen FROM house_rewards WHERE player_id = {call.PlayerId} AND reward_id = {milestone.Id}") == 0;

    /// <summary>Lists them in the order won; from then on they count as seen.</summary>
    public static List<object> Deliver(PlayerCall call)
    {
        var milestones = call.Content.Events.SelectMany(theme => theme.Milestones).ToDictionary(milestone => milestone.Id);
        var won = call.Db.Rows(
            $"SELECT reward_id, seen FROM house_rewards WHERE player_id = {call.PlayerId} ORDER BY id",
            row => (Id: row.GetInt32(0), Seen: row.GetBoolean(1)));
        call.Db.Execute($"UPDATE house_rewards SET seen = 1 WHERE player_id = {call.PlayerId} AND NOT seen");
        return
        [
            .. won
                .Where(reward => milestones.ContainsKey(reward.Id))
                .Select(reward => ToReply(call, milestones[reward.Id], reward.Seen)),
        ];
    }

    private static object ToReply(PlayerCall call, Milestone milestone, bool seen)
    {
        var (look, ornament) = (milestone.Look, milestone.Ornament);
        return new
        {
            milestone.Id,
            IsMetagamingItemReward = (look is not null).AsFlag(),
            ItemId = look?.Task.Item,
            TypeNum = look?.Number,
            RoomId = ornament?.Room ?? look?.Task.Room,
            Name = ornament?.Item ?? look?.Task.Item,
            Seen = seen,
            ImageUrl = call.PictureUrl(milestone.Picture),
            ReceivedText = milestone.Lines.In(call.Language),
            Clickable = ornament is { TapTerm.Length: > 0 },
            ClickText = ornament?.TapTerm,
            SpritePivotX = ornament?.Pivot[0],
            SpritePivotY = ornament?.Pivot[1],
            SpriteScale = ornament?.Scale,
            ornament?.OrderInLayer,
            PositionX = ornament?.Position[0],
            PositionY = ornament?.Position[1],
            PositionZ = ornament?.Position[2],
            SizeX = ornament?.Size[0],
            SizeY = ornament?.Size[1],
            SizeZ = ornament?.Size[2],
            PolynavOffset = ornament?.ObstacleMargin,
        };
    }
}
