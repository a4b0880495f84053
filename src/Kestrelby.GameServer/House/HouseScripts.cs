/*
 * Answers requests about the state of a player's house, the rewards placed in it, the onboarding
 * lines and the clothes of its people. Progress is read through HouseProgress and rewards through
 * HouseRewards. GetContent also changes data, since delivering the rewards marks them as seen.
 */
using System.Text.Json;
using Kestrelby.GameServer.Events;

namespace Kestrelby.GameServer.House;

/// <summary>Tells the client how a player's house and its people look.</summary>
internal static class HouseScripts
{
    private const int MaxClothesLength = 64 * 1024;

    /// <summary>
    /// Lists finished tasks only, so a look won for an unfinished task does not show up here until
    /// that task is finished. Owned looks are joined in ascending order, such as "1,3".
    /// </summary>
    public static Reply GetProgress(PlayerCall call)
    {
        var house = new HouseProgress(call);
        return Reply.Ok(house.Finished().Select(entry => new
        {
            ItemId = entry.Task.Item,
            PostTaskId = entry.Task.Chain,
            SelectedType = entry.Look,
            OwnedTypes = string.Join(',', house.OwnedLooks(entry.Task)),
        }));
    }

    /// <summary>The story's items come from the story file, so "data" stays empty.</summary>
    public static Reply GetContent(PlayerCall call) =>
        new(0, Array.Empty<object>(), Beside: new { Rewards = HouseRewards.Deliver(call) });

    public static Reply GetOnboarding(PlayerCall call) => Reply.Ok(call.Content.Onboarding.Select((speech, index) => new
    {
        Name = speech.Id,
        OrderNo = index + 1,
        OnboardingId = speech.Id,
        Texts = speech.Lines.In(call.Language),
    }));

    public static Reply SetClothes(PlayerCall call)
    {
        var clothes = call.Sent.Text("c", MaxClothesLength);
        // Checked before storing, because GetClothes hands the text back without looking at it.
        if (!IsJsonList(clothes))
            throw new Refusal("clothes are not a JSON list");

        call.Db.Execute($"UPDATE players SET clothes = {clothes} WHERE id = {call.PlayerId}");
        return Reply.Ok();
    }

    /// <summary>Answers the text last saved, unchanged.</summary>
    public static Reply GetClothes(PlayerCall call) =>
        Reply.Ok(call.Db.Text($"SELECT clothes FROM players WHERE id = {call.PlayerId}") ?? "[]");

    private static bool IsJsonList(string text)
    {
        try
        {
            // Malformed text throws and counts as no list; "{}" parses but is an object, so it is
            // refused as well.
            return JsonElement.Parse(text).ValueKind == JsonValueKind.Array;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
