namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>A clock's hand, which springs a quarter turn on each second.</summary>
public sealed class ClockRotate : SceneComponent
{
    public IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Yielders.Get(1);
            Tween.Turn(this, -Vector3.UnitZ, 90, 0.9f).Eased(Ease.OutElastic, overshoot: 0.8f);
        }
    }
}
