namespace Kestrelby.Game.Services.Shop;

/// <summary>Offers coins to a player who is short of them.</summary>
public sealed class ProposedOffersPopup : Popup
{
    public long CoinsNeeded { get; private set; }

    public void Set(long coinsNeeded) => CoinsNeeded = coinsNeeded;
}
