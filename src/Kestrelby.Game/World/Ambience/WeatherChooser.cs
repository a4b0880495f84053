using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Lets one of four weathers pass over the house every minute.</summary>
public sealed class WeatherChooser : SceneComponent, ICheckable
{
    private const int Candidates = 4;
    private const float WeatherSeconds = 20;
    private const float CalmSeconds = 40;

    [Authored] public required SceneObject[] WeatherConditions { get; init; }

    public int PreviousWeather { get; private set; }

    // Not on the first frame alone: the cycle dies whenever a puzzle hides the house.
    protected override void OnEnabled() => Show(Chance.Range(0, Candidates));

    /// <summary>Starts the cycle afresh with this weather.</summary>
    public void Show(int weather)
    {
        StopAllTasks();
        WeatherConditions[PreviousWeather].SetActive(false);
        Run(Cycle(weather));
    }

    public IEnumerable<string> Check() => WeatherConditions.Length >= Candidates ? [] : [$"needs {Candidates} weathers"];

    private IEnumerator<Wait> Cycle(int first)
    {
        for (PreviousWeather = first; ; PreviousWeather = Chance.Range(0, Candidates))
        {
            WeatherConditions[PreviousWeather].SetActive(true);
            yield return Yielders.Get(WeatherSeconds);
            WeatherConditions[PreviousWeather].SetActive(false);
            yield return Yielders.Get(CalmSeconds);
        }
    }
}
