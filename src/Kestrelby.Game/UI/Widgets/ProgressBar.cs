/*
 * Sends every change of type, value or maximum through Show, which stores them within their
 * limits, moves the bar that fits the type and rewrites the label. The property setters change the
 * bar at once, while UpdateProgressBar can spread the change over a time.
 */
using System.Globalization;
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Widgets;

/// <summary>Shows a value out of a maximum as a fill or as a width, with an optional label.</summary>
public sealed class ProgressBar : SceneComponent
{
    private Tween? tween;

    public enum Type
    {
        FillBar,
        ScaleBar,
    }

    [Authored] public bool initOnAwake { get; init; }
    [Authored] public UiText? progressTxt { get; init; }
    [Authored] public string progressTextFormat { get; init; } = "{0}/{1}";
    [Authored] public UiImage? fillbar { get; init; }
    [Authored] public UiRect? scalebar { get; init; }
    [Authored] public UiRect? unfilledContainer { get; init; }
    [Authored] public float minScalebarWidth { get; init; }

    public Type BarType { get => type; set => Show(value, currentValue, maxValue, 0); }

    public float CurrentValue { get => currentValue; set => Show(type, value, maxValue, 0); }

    /// <summary>
    /// Lowering this below the current value cuts that value too, and raising it again does not
    /// bring it back.
    /// </summary>
    public float MaxValue { get => maxValue; set => Show(type, currentValue, value, 0); }

    [Authored] private Type type { get; set; }

    [Authored] private float maxValue { get; set; } = 100;

    private float currentValue { get; set; }

    protected override void OnCreated()
    {
        if (initOnAwake)
            CurrentValue = 0;
    }

    public void UpdateProgressBar(float current, float time) => Show(type, current, maxValue, time);

    public void UpdateProgressBar(float current, float maximum, float time) => Show(type, current, maximum, time);

    private void Show(Type newType, float current, float maximum, float time)
    {
        // An earlier tween left running would go on writing its own steps over the new value.
        tween?.Cancel();
        type = newType;
        // The maximum is settled first because the value is clamped to it: 80 out of 50 is stored
        // as 50.
        maxValue = MathF.Max(0, maximum);
        currentValue = Maths.Clamp(current, 0, maxValue);
        // A maximum of zero gives an empty bar instead of a division by zero.
        var share = maxValue > 0 ? currentValue / maxValue : 0;

        if (type == Type.FillBar && fillbar.Exists())
            Change(fillbar, fillbar.FillAmount, share, time, amount => fillbar.FillAmount = amount);
        else if (type == Type.ScaleBar && scalebar.Exists() && unfilledContainer.Exists())
        {
            // With a minimum of 20 and a container 220 wide, a share of 0.25 gives 20 + 0.25 * 200
            // = 70.
            var width = Maths.Lerp(minScalebarWidth, unfilledContainer.Width, share);
            Change(scalebar, scalebar.Width, width, time, step => scalebar.Width = step);
        }

        // The label shows the final value at once, even while the bar is still moving.
        progressTxt.IfExists()?.Text = string.Format(CultureInfo.InvariantCulture, progressTextFormat, currentValue, maximum);
    }

    private void Change(SceneComponent bar, float from, float to, float time, Action<float> apply)
    {
        if (time > 0)
            tween = Tween.Value(bar, from, to, time, apply);
        else
            apply(to);
    }
}
