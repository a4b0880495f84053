using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Services.Social;

/// <summary>The social network's own analytics.</summary>
public interface IAppEvents
{
    void LogAppEvent(string name, float? valueToSum = null, Parameters? parameters = null);
}
