/*
 * Carries a tracking-consent popup from opening to recorded answer. Show creates it from a
 * template and notes the callback, placement and type; Clicked logs the success and has
 * InvokeCallback close the popup. SetTracking reports the system's answer and stores it under a
 * key chosen by the static popup type, so it relies on that type having been set beforehand.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Services.Consent;

/// <summary>Leads into a platform's tracking prompt and records the answer. A desktop has none, so nothing opens it.</summary>
public sealed class OrvoIdfaPopup : SceneComponent
{
    public const string idfaStartupShown = "IDFA_STARTUP_SHOWN";
    /// <summary>
    /// This key and the next two are preference names, one for each place the popup can open from,
    /// and SetTracking picks among them.
    /// </summary>
    public const string idfaStartupSuccess = "IDFA_STARTUP_SUCCESS";
    public const string idfaTodoSuccess = "IDFA_TODO_SUCCESS";
    public const string idfaRVSuccess = "IDFA_RV_SUCCESS";

    private const string SuccessEvent = "idfa_popup_success";

    /// <summary>
    /// Static because SetTracking has no popup instance to ask. It holds the type of the latest
    /// Show, and Startup before the first.
    /// </summary>
    public static IdfaPopupType idfaPopupType { get; set; }

    public string Placement { get; private set; } = "";

    public Action? Callback { get; private set; }

    public static SceneObject Show(SceneObject parent, Action? callback, string placement, IdfaPopupType type)
    {
        var popup = Template.BuiltIn("Prefabs/Popups/IdfaConsentOrrin").Instantiate<OrvoIdfaPopup>(parent);
        (popup.Callback, popup.Placement, idfaPopupType) = (callback, placement, type);
        return popup.Owner;
    }

    /// <summary>With no prompt to show, the callback is never called.</summary>
    public static void ShowOnlyIos(Action? callback, string placement) => FirebaseManager.LogEvent(SuccessEvent);

    /// <summary>
    /// Answers false at once, without asking the player.
    /// </summary>
    public static void RequestTracking(Action<bool> callback) => callback(false);

    public static void SetTracking(string placement, bool osSuccess)
    {
        FirebaseManager.LogEvent(osSuccess ? "idfa_popup_ios_success" : "idfa_popup_ios_denied");
        if (osSuccess)
            Orvo.ReportAppStarted();
        Orvo.TrackIdfaEvent(placement, popupSuccess: true, osSuccess);

        var key = idfaPopupType switch
        {
            IdfaPopupType.RV => idfaRVSuccess,
            IdfaPopupType.Todo => idfaTodoSuccess,
            IdfaPopupType.Startup => idfaStartupSuccess,
            _ => null,
        };
        if (key is null)
            Log.Error($"Unhandled idfa pop up type {idfaPopupType}");
        else
            Preferences.SetInt(key, osSuccess.ToInt());
    }

    public void Clicked()
    {
        Preferences.SetInt(idfaStartupShown, 1);
        FirebaseManager.LogEvent(SuccessEvent);
        InvokeCallback();
    }

    public void InvokeCallback()
    {
        Log.Info("Idfa invoking callback");
        // The popup is given up before the callback runs, so a callback that opens something else
        // does not have to close this one.
        Owner.Destroy();
        Callback?.Invoke();
    }
}
