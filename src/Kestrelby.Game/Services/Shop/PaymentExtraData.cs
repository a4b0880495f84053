using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Game.Services.Shop;

public enum PaymentEventType { Normal, Offer, Sale, Suggested, Pass }

/// <summary>Where in the game a purchase was made.</summary>
public readonly record struct PaymentExtraData(long Level, string PackageName, string LevelType, PaymentEventType PaymentType)
{
    /// <summary>The context of a purchase that the player starts now.</summary>
    public static PaymentExtraData For(string productId) =>
        new(CurrencyManager.TotalStars, productId, GetLevelType(), PaymentEventType.Suggested);

    public static string GetLevelType() =>
        BasePuzzleHandler.Instance.Exists() && BasePuzzleHandler.eventResult is { } running ? running.EventName : "Progress";
}
