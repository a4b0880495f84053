/*
 * Shows the house's sale button with its remaining time, and opens the sale popup on a click.
 * Watch waits for the house to load, asks Sales once, then refreshes the face each second from the
 * sale field. That field is shared: the answer fills it, and Forget empties it as soon as a sale
 * is bought.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Services.Offers;

/// <summary>The house's button for a sale, which shows only while one is running.</summary>
public sealed class SaleButton : SceneComponent
{
    private const float TickSeconds = 1;

    private OrvoSalesCampaign? sale;

    [Authored] public required SceneObject Face { get; init; }
    [Authored] public required UiText TimeLeft { get; init; }

    protected override void OnEnabled()
    {
        Sales.Bought += Forget;
        Run(Watch());
    }

    /// <summary>
    /// Bought is a static event, so without this it would go on holding and calling a disabled
    /// button.
    /// </summary>
    protected override void OnDisabled() => Sales.Bought -= Forget;

    public void Clicked()
    {
        if (!PopupHandler.IsInProgress && RaycastHandler.FORCED_CAN_CLICK)
            PopupHandler.Instance.ShowSalePopup();
    }

    private void Forget()
    {
        sale = null;
        Face.SetActive(false);
    }

    private IEnumerator<Wait> Watch()
    {
        yield return Wait.Until(() => MetaGameManager.instance.IfExists() is { Loaded: true });
        Sales.Ask(offered => sale = offered);
        while (true)
        {
            // The subtraction binds before the fallback: with no sale the difference is null and
            // becomes zero, which hides the face just as an ended sale does.
            var left = sale?.Ends - Clock.LocalNow ?? TimeSpan.Zero;
            Face.SetActive(left > TimeSpan.Zero);
            if (Face.ActiveSelf)
                TimeLeft.Text = Backend.GetTimeLeftString(left);
            yield return Yielders.Get(TickSeconds);
        }
    }
}
