using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Lets one of the season's weathers pass over the house every minute.</summary>
public sealed class WeatherChooser : SceneComponent, ICheckable
{
    private const int Candidates = 4;
    private const float WeatherSeconds = 20;
    private const float CalmSeconds = 40;

    [Authored] public required SceneObject[] WeatherConditions { get; init; }

    public int PreviousWeather { get; private set; }

    // Not on the first frame alone: the cycle dies whenever a puzzle hides the house.
    protected override void OnEnabled() => Show(NextWeather());

    /// <summary>Starts the cycle afresh with this weather.</summary>
    public void Show(int weather)
    {
        StopAllTasks();
        WeatherConditions[PreviousWeather].SetActive(false);
        Run(Cycle(weather));
    }

    /// <summary>Of the season's weathers only, so that no autumn leaves fall past a tree in blossom.</summary>
    private static int NextWeather()
    {
        var weathers = Seasons.Weathers(Seasons.Now);
        return weathers[Chance.Range(0, weathers.Length)];
    }

    public IEnumerable<string> Check() => WeatherConditions.Length >= Candidates ? [] : [$"needs {Candidates} weathers"];

    private IEnumerator<Wait> Cycle(int first)
    {
        for (PreviousWeather = first; ; PreviousWeather = NextWeather())
        {
            WeatherConditions[PreviousWeather].SetActive(true);
            yield return Yielders.Get(WeatherSeconds);
            WeatherConditions[PreviousWeather].SetActive(false);
            yield return Yielders.Get(CalmSeconds);
        }
    }
}
