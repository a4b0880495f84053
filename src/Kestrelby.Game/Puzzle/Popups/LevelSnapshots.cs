/*
 * Takes two captures of a level by switching scene objects around the camera, then switches them
 * back. Take depends on its order: the wheel's letters are laid out as previews and the bricks
 * hidden before the first capture, and more objects go off before the second. Preview and CutOut
 * only crop the stored pixels and do not touch the scene.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Level;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Two pictures of the level for asking friends, with the wheel's letters laid out in a row.</summary>
public sealed record LevelSnapshots(Pixels ScreenTexture, Pixels FBTexture, string Letters)
{
    private const int Height = 628;
    private const float Aspect = 0.5632653f;
    private const float ShownShare = 0.72f;
    private const float TopMarginShare = 0.15f;

    /// <summary>The part of the first picture that holds the grid and the letters.</summary>
    public Pixels Preview
    {
        get
        {
            var height = ShownShare * ScreenTexture.Height;
            // The margin is a share of the cropped height, not of the whole. At a height of 628
            // the crop is 452.2 high and starts at 628 - 452.2 - 67.8 = 108.
            var bottom = ScreenTexture.Height - height - TopMarginShare * height;
            return ScreenTexture.Crop(new Rect(0, bottom, ScreenTexture.Width, height));
        }
    }

    public static LevelSnapshots Take(BasePuzzleHandler level, Camera cam)
    {
        var wheel = level.brickSpawner;
        // Copied, so that the bricks switched off below are the same ones switched on again at the
        // end.
        var ring = wheel.answerPool.ToList();
        ring.ForEach(brick => wheel.AddPreviewBrick(brick.Letter, withAnimation: false));
        ring.ForEach(brick => brick.Owner.SetActive(false));
        Switch(level.askForHelpActivates, true);
        Switch(level.askForHelpInactivates, false);
        var whole = Render(cam);

        Switch([.. level.askForHelpFBInactivates, .. level.askForHelpActivates], false);
        var bare = Render(cam);

        wheel.ClearPreviews();
        ring.ForEach(brick => brick.Owner.SetActive(true));
        // Sets a fixed state rather than a remembered one, so both lists should hold objects that
        // are normally on. The objects in askForHelpActivates already went off before the second
        // capture and stay off.
        Switch([.. level.askForHelpInactivates, .. level.askForHelpFBInactivates], true);
        return new(whole, bare, string.Concat(ring.Select(brick => $"{char.ToUpperInvariant(brick.Letter)} ")));
    }

    /// <summary>The second picture without its empty margins; all of it when nothing is visible.</summary>
    public Pixels CutOut()
    {
        // The corners start inside out, so the first visible pixel replaces both.
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < FBTexture.Height; y++)
        {
            for (var x = 0; x < FBTexture.Width; x++)
            {
                if (FBTexture[x, y].A > 0)
                    (least, most) = (Vector2.Min(least, new(x, y)), Vector2.Max(most, new(x, y)));
            }
        }

        // With nothing visible the corners are still inside out and the test fails. It also fails
        // for a single row or column of pixels, and the whole picture is returned.
        return most.X > least.X && most.Y > least.Y ? FBTexture.Crop(Rect.FromCorners(least, most)) : FBTexture;
    }

    /// <summary>
    /// The width comes to 628 * 0.5632653 = 353.7, rounded to 354.
    /// </summary>
    private static Pixels Render(Camera cam) => cam.Capture(Maths.RoundToInt(Height * Aspect), Height);

    private static void Switch(IEnumerable<SceneObject> objects, bool on)
    {
        foreach (var part in objects)
            part.SetActive(on);
    }
}
