namespace Kestrelby.Game.Server.Accounts;

/// <summary>How linking a social account ended.</summary>
public enum FbConnectResult
{
    Success = 1,

    /// <summary>The account has other progress; the player must choose, and the link is made again.</summary>
    SelectSession = 2,
    Fail = 3,
}

/// <summary>Which progress to keep when linking; unknown on the first attempt.</summary>
public enum FbConnectType
{
    Unknown = 1,
    Device = 2,
    Server = 3,
}
