using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.Services.Consent;

/// <summary>The to-do tile of the tracking-consent popup, which goes once that popup is done with.</summary>
public sealed class IdfaConsentTask : SceneComponent
{
    private const float PopupPollSeconds = 0.05f;

    public bool idfaPopupDone { get; set; }

    public SceneObject? idfaPopup { get; set; }

    /// <summary>Does nothing: a desktop has no tracking prompt.</summary>
    public void Clicked()
    {
    }

    public IEnumerator<Wait> waitForDone()
    {
        yield return Yielders.Poll(PopupPollSeconds, () => idfaPopupDone || !idfaPopup.Exists());
        Owner.SetActive(false);
    }
}
