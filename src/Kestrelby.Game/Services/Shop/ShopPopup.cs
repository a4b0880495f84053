namespace Kestrelby.Game.Services.Shop;

/// <summary>The shop.</summary>
public sealed class ShopPopup : Popup
{
    public enum OpeningState { Open, Closed, Opening }

    public static OpeningState OpenState { get; set; } = OpeningState.Closed;
}
