using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.World.Ambience;

/// <summary>A clock hand that springs on by a quarter turn every second, once it is started.</summary>
public sealed class ClockRotate : SceneComponent
{
    private const float TickSeconds = 1;
    private const float TurnSeconds = 0.9f;
    private const float TurnDegrees = 90;
    private const float Overshoot = 0.8f;

    public void StartTicking() => Run(Tick());

    public IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Yielders.Get(TickSeconds);
            Tween.Turn(this, -Vector3.UnitZ, TurnDegrees, TurnSeconds).Eased(Ease.OutElastic, Overshoot);
        }
    }
}
