using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Finds a place for a note that passes over the screen, such as a toast, where it covers nothing that can be
/// pressed: it goes down from its own place, past whatever it would lie over.</summary>
public static class ClearOfPresses
{
    /// <summary>A note that must pass more buttons than this stays where it is: the screen is too full for it.</summary>
    private const int MostPasses = 6;

    /// <summary>Where a note's anchored place has to be, below <paramref name="resting"/>, its own, so as to cover nothing
    /// that can be pressed, with <paramref name="gap"/> of its parent's units between. It is found from where the note
    /// stands now, which may be anywhere on the way.</summary>
    public static Vector2 PlaceFor(UiRect note, Vector2 resting, float gap, SceneObject? except = null)
    {
        var shown = note.ScreenBounds();
        var perUnit = shown.Height / note.Size.Y;
        var there = shown with { Y = shown.Y + (resting.Y - note.AnchoredPosition.Y) * perUnit };
        return resting - new Vector2(0, Drop(there, gap * perUnit, except) / perUnit);
    }

    /// <summary>How far down, in screen units, a note that would rest at <paramref name="resting"/> has to stand, with
    /// <paramref name="gap"/> between it and what it passes; 0 when it is clear already or no clear place is on the screen.</summary>
    public static float Drop(Rect resting, float gap, SceneObject? except = null)
    {
        var areas = UiProbe.PressableAreas(except);
        var drop = 0f;
        for (var pass = 0; pass < MostPasses; pass++)
        {
            var placed = resting with { Y = resting.Y - drop };
            if (placed.Bottom < 0)
                return 0;

            var lowest = float.MaxValue;
            foreach (var area in areas)
            {
                if (area.Overlaps(placed.Grown(gap)))
                    lowest = MathF.Min(lowest, area.Bottom);
            }

            if (lowest == float.MaxValue)
                return drop;

            drop = resting.Top - lowest + gap;
        }

        return 0;
    }
}
