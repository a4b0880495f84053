namespace Kestrelby.Game.Server.Renovation;

public enum UserMetaGameCompleteTodoResultType
{
    UnknownError = -1,
    Success = 0,
    NotEnoughStars = 1,
    NotEnoughCoins = 2,
}

/// <summary>The answer to paying for a task or a look. <c>Success</c> only says that the server answered.</summary>
public sealed record UserMetaGameCompleteTodoResult(bool Success, UserMetaGameCompleteTodoResultType Result)
{
    /// <summary>The server took the price and made the change.</summary>
    public bool IsDone => Success && Result == UserMetaGameCompleteTodoResultType.Success;
}
