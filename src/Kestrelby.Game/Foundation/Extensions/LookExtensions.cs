/*
 * Offers small, stateless helpers for colours, animators and interface texts.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Animation.Clips;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Changes one channel of a colour.</summary>
public static class ColorExtension
{
    public static Color GetWithAlpha(this Color color, float alpha) => color.WithAlpha(alpha);
}

/// <summary>Looks a clip up by name.</summary>
public static class AnimatorExtension
{
    /// <summary>
    /// Null when the animator has no controller.
    /// </summary>
    public static AnimatorState? GetAnimationClip(this Animator animator, string name) => animator.Controller?.FindState(name);
}

/// <summary>Gives several texts one size.</summary>
public static class TextSizeUtils
{
    public static void SetToMinSize(params IReadOnlyList<UiText> texts)
    {
        // All fitted sizes are read before any font size is written. Sizes 14, 11 and 18 make
        // every text 11; an empty list changes nothing.
        var smallest = texts.Aggregate(float.MaxValue, (least, text) => Math.Min(least, text.FittedSize));
        foreach (var text in texts)
            text.FontSize = smallest;
    }
}
