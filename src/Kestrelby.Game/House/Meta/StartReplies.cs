using Kestrelby.Game.House.Content;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;

namespace Kestrelby.Game.House.Meta;

/// <summary>
/// What the house's start reads from the server apart from the wallet, asked for at once, in the order in which its
/// stages ask, so that a start begun later finds each reply in rather than waiting a frame or more for every request.
/// </summary>
public sealed class StartReplies
{
    private StartReplies()
    {
    }

    public required EarlyReply<MetaGameContentItems> Story { get; init; }

    public required EarlyReply<MetaGameContentItems> Content { get; init; }

    public required EarlyReply<OnboardingItems> Onboarding { get; init; }

    public required EarlyReply<List<UserMetaGameProgress>> Progress { get; init; }

    public required EarlyReply<UserMetaGameTodo> Todo { get; init; }

    /// <summary>Asks once the house is loaded: the requests carry the version of its bundles.</summary>
    public static StartReplies Ask() => new()
    {
        Story = EarlyReply<MetaGameContentItems>.Ask(callback => Backend.GetMetaGameStory(callback)),
        Content = EarlyReply<MetaGameContentItems>.Ask(Backend.GetMetaGameContent),
        Onboarding = EarlyReply<OnboardingItems>.Ask(Backend.GetMetaGameOnboarding),
        Progress = EarlyReply<List<UserMetaGameProgress>>.Ask(Backend.GetUserMetaGameProgress),
        Todo = EarlyReply<UserMetaGameTodo>.Ask(Backend.GetUserMetaGameTodo),
    };
}
