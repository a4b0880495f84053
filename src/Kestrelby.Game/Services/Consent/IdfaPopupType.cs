namespace Kestrelby.Game.Services.Consent;

/// <summary>Where the tracking-consent popup was opened from.</summary>
public enum IdfaPopupType
{
    Startup,
    Todo,
    RV,
}
