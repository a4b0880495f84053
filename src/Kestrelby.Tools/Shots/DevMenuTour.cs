using Kestrelby.Hosting;

namespace Kestrelby.Tools.Shots;

/// <summary>A tour of screens that only the developer's menu opens, so it plays with the developer's keys and menu on.</summary>
public abstract class DevMenuTour : Tour
{
    protected override SessionOptions Adjust(SessionOptions options) => options with { DeveloperMode = true };
}
