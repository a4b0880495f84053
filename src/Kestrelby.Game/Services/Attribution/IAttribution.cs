using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Services.Attribution;

/// <summary>The service that measures where installs come from.</summary>
public interface IAttribution
{
    void Initialize();

    void RegisterForAdNetworks();

    void LogEvent(string name, Parameters? arguments);

    void LogAdRevenue(Parameters record);
}
