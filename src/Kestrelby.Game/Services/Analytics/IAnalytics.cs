using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Services.Analytics;

/// <summary>The outside analytics service.</summary>
public interface IAnalytics
{
    void LogEvent(string name, Parameters? parameters);

    void SetUserProperty(string name, string value);

    /// <summary>Forgets all that was recorded on this device.</summary>
    void Erase();
}
