/*
 * Stands a fresh copy of the character in the scene for each frame of each strip, poses it, and
 * shoots the whole grid once. Row and frame number decide place, turn and moment in the clip.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Navigation;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Tools.Preview;

/// <summary>One row for each of "Name", "Name.Clip" or "Name.Clip.prop": a clip's frames, turning as it goes.</summary>
internal static class FrameStrips
{
    private const int Frames = 8;
    private const int Width = 1800;
    private const float FirstYaw = 135;
    private static readonly Vector2 Cell = new(0.8f, 1.1f);

    public static Pixels Draw(Studio studio, string[] strips)
    {
        foreach (var (row, strip) in strips.Index())
        {
            var names = strip.Split('.');
            for (var frame = 0; frame < Frames; frame++)
            {
                var character = studio.Map.Load<Template>(names[0])
                    .Instantiate(null, copy => copy.RequireComponent<WorldCharacter>().clothedBodyParts.Clear())
                    .RequireComponent<WorldCharacter>();
                character.Owner.Position = (new Vector2(frame + 0.5f, -row - 0.87f) * Cell).WithZ(0);
                // Eight steps of 45 degrees, from 135 to 450, make one full turn.
                character.Rotate(FirstYaw + 360f * frame / Frames);
                character.GetObjectFromItems(names.ElementAtOrDefault(2) ?? "")?.SetActive(true);

                var clip = names.ElementAtOrDefault(1) ?? "Idle";
                character.bodyAnimator.SetFloat(NavigationAgent.PaceParameter, clip is "Walk" or "Carry" ? 1 : 0);
                // Samples the middle of each eighth, from 0.0625 to 0.9375, so that a looping
                // clip's ends are not both shown.
                character.bodyAnimator.Play(clip, (frame + 0.5f) / Frames);
            }
        }

        var size = new Vector2(Frames, strips.Length) * Cell;
        // Two strips cover 6.4 by 2.2 units, so the picture is 1800 by 618.
        return studio.Shoot(size * new Vector2(0.5f, -0.5f), size.Y / 2, Width, (int)(Width * size.Y / size.X));
    }
}
