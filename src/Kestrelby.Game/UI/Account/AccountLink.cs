using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.UI.Account;

/// <summary>Links the player's progress to one kind of account from inside the game, and unlinks it again.</summary>
public sealed class AccountLink
{
    private readonly string linkedKey;
    private readonly ProgressChoice.LinkCall connect;
    private readonly Action<Action<bool>?> disconnect;

    private AccountLink(string linkedKey, ProgressChoice.LinkCall connect, Action<Action<bool>?> disconnect) =>
        (this.linkedKey, this.connect, this.disconnect) = (linkedKey, connect, disconnect);

    public static AccountLink Facebook { get; } =
        new(Backend.FacebookLinkKey, Backend.ConnectToFacebook, Backend.DisconnectFromFacebook);

    public static AccountLink Apple { get; } = new(Backend.AppleLinkKey, Backend.ConnectToAppleId, Backend.DisconnectFromApple);

    public bool IsLinked => Preferences.GetInt(linkedKey) != 0;

    /// <summary>Links or unlinks. <paramref name="onAnswer"/> follows each answer of the server, good or bad.</summary>
    public void Toggle(Action onAnswer)
    {
        if (IsLinked)
            disconnect(_ => onAnswer());
        else
            Connect(onAnswer);
    }

    /// <summary>Goes on with the progress that the player chose to keep; the server's takes a restart.</summary>
    public static void Adopt(FbConnectType? kept)
    {
        if (kept == FbConnectType.Server)
        {
            BasePuzzleHandler.ClearAllProgress();
            ProgressChoice.RestartWithServerProgress();
        }
        else if (kept == FbConnectType.Device)
            UpdateCurrencies();
    }

    public static void UpdateCurrencies()
    {
        if (MetaGameManager.instance.Exists())
            MetaGameManager.instance.Run(MetaGameManager.instance.InitiateMetaGameCurrency());
    }

    private void Connect(Action onAnswer)
    {
        connect(OnFirstAnswer, FbConnectType.Unknown);

        void OnFirstAnswer(FbConnectResult result, ServerSessionResults? stored)
        {
            if (result == FbConnectResult.Success)
                UpdateCurrencies();
            else if (result == FbConnectResult.SelectSession && stored is not null)
                new ProgressChoice(connect, OnChosen).Ask(stored);
            onAnswer();
        }

        void OnChosen(FbConnectType? kept, ServerSessionResults? stored)
        {
            onAnswer();
            Adopt(kept);
        }
    }
}
