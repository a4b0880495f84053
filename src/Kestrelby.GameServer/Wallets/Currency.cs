namespace Kestrelby.GameServer.Wallets;

/// <summary>Everything a wallet counts. The database stores these names, so they must not change.</summary>
internal enum Currency
{
    Coins,
    Stars,
    TotalStars,
    Score,
    RevealBoosters,
    SunBoosters,
    BirdBoosters,
    FlowerBoosters,
}
