/*
 * Checks which coin packs are offered to a player who is short of coins.
 */
using Kestrelby.Game.Services.Offers;
using Kestrelby.Game.Services.Shop;

namespace Kestrelby.Game.Tests.Services;

public sealed class ProposedOffersTests
{
    /// <summary>
    /// A pack that matches the need exactly is enough, as with 800. The last pack has no next, so
    /// it stands alone, and it is also the answer when no pack suffices, as with 25000.
    /// </summary>
    [Theory]
    [InlineData(-5, "200 800")]
    [InlineData(800, "800 1500")]
    [InlineData(1500, "1500")]
    [InlineData(25000, "1500")]
    public void TheFirstPackThatIsEnoughIsOfferedWithTheNext(long remaining, string offered)
    {
        List<ShopItemResult> packs = [new() { Coins = 200 }, new() { Coins = 800 }, new() { Coins = 1500 }];
        Assert.Equal(offered, string.Join(' ', ProposedOffersPopup.Choose(packs, remaining).Select(pack => pack.Coins)));
    }
}
