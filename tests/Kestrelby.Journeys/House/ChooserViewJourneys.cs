/*
 * Checks, in five window shapes, that the chooser leaves the object being changed in full view.
 * For each object with looks the camera is placed on it, a long press opens the chooser, and
 * Framed compares the object's screen area with the tray and the counters, while InFront looks for
 * characters over it. Both rest on Area and Shown, which reduce a scene object to the bounds of
 * its visible parts. Objects that the press doesn't reach are skipped, but the number reached has
 * a lower limit.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Characters;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.House;

public sealed class ChooserViewJourneys
{
    /// <summary>How many of the house's 37 objects with looks a long press at their middle reaches; at the middle of the
    /// others lies another object, or a wall that is not theirs.</summary>
    private const int Reached = 28;

    /// <summary>In a finished house, each object with looks is long-pressed, and its chooser must show it whole between the
    /// counters and the tray, with no character in front of it.</summary>
    [Theory]
    [InlineData("9:16")]
    [InlineData("9:19.5")]
    [InlineData("3:4")]
    [InlineData("16:9")]
    [InlineData("21:9")]
    public void EveryThingBeingChosenIsSeenWholeBetweenTheCountersAndTheTray(string shape) => TestGame.Play(
        game =>
        {
            game.PassSplash();
            game.CompleteTasksBefore(null);
            // Set before the restart, so that no story starts in the house and takes the stage
            // from the chooser.
            MetaGameManager.ShouldAutoStartPreTask = false;
            GameManager.Restart();
            game.EnterHouse();
            new Renovator(game).Settle();

            var reached = new HashSet<string>();
            // Objects with two variants or fewer are passed over. The list is copied first, as the
            // loop changes the state of the house while it runs.
            foreach (var thing in HouseHandler.instance.objects.Where(thing => thing.VariantsCount > 2).ToList())
            {
                HouseCameraMovement.instance.PlaceAt(thing.Owner.Position.XY());
                game.Wait(0.5);
                game.Hold(TaskShortcut.PointOf(thing.ItemId), 1);
                // No chooser within three seconds means that the press landed on something without
                // one. That is allowed here and made up for by the count at the end.
                if (!game.TryUntil(() => ObjectTypePopup.Instance.IfExists() is { IsOnFocus: true }, seconds: 3))
                    continue;

                // The camera moves and zooms to frame the object, so positions measured before it
                // rests would be wrong.
                game.Until(() => !HouseCameraMovement.instance.moving && !HouseCameraMovement.instance.zooming);
                game.Wait(0.5);
                var chooser = ObjectTypePopup.Instance!;
                // The press may have opened a neighbour's chooser, so the checks go by its subject
                // and not by the object aimed at. The set holds names, so a subject reached twice
                // counts once.
                var subject = chooser.Subject!;
                reached.Add(subject.Name);
                Assert.True(Framed(subject, chooser, out var seen), $"{subject.Name} at {shape}: {seen}");

                // A character that walks up meanwhile fades within a moment of arriving.
                game.TryUntil(() => !InFront(subject).Any(), seconds: 2);
                var over = string.Join("; ", InFront(subject).Select(part => $"{part.Owner.Name} over {subject.Name} at {shape}"));
                Assert.True(over.Length == 0, over);

                game.Tap("Cancel");
                game.Until(() => PopupHandler.OpenedPopupsCount == 0);
            }

            // Without this limit, long presses that had stopped working would skip every object
            // and the test would pass.
            Assert.True(reached.Count >= Reached, $"only {reached.Count} reached: {string.Join(", ", reached)}");
        },
        options => options with { WindowSize = GameOptions.ParseShape(shape)!.Value });

    /// <summary>
    /// Screen heights grow upwards, so the object's bottom must be at or above the tray's top, and
    /// its top at or below the counters. With the tray at 600 and the counters at 1700, an object
    /// from 650 to 1500 passes and one from 590 fails. Sideways just the centre has to be on
    /// screen, so a wide object may run past the edges. The text in seen explains a failure.
    /// </summary>
    private static bool Framed(SceneObject subject, ObjectTypePopup chooser, out string seen)
    {
        var camera = HouseWorldCamera.instance!.cam;
        var area = Area(subject);
        var onScreen = Rect.FromCorners(
            camera.WorldToScreen(area.Min.WithZ(0)).XY(), camera.WorldToScreen(area.Max.WithZ(0)).XY());
        var trayTop = chooser.tray.ScreenBounds().Top;
        // The counter that hangs lower sets the limit.
        var counters = Math.Min(
            UIHandler.HUD.coins.RectTransform.ScreenBounds().Bottom, UIHandler.HUD.stars.RectTransform.ScreenBounds().Bottom);
        seen = $"spans {onScreen.Bottom:0} to {onScreen.Top:0} across {onScreen.Left:0} to {onScreen.Right:0}, "
            + $"between the tray at {trayTop:0} and the counters at {counters:0}";
        return onScreen.Bottom >= trayTop && onScreen.Top <= counters && onScreen.Center.X is > 0 && onScreen.Center.X < Screen.Width;
    }

    /// <summary>
    /// Goes by overlapping bounds and not by drawing order, so a character behind the subject
    /// counts too. Characters that are part of the subject are left out.
    /// </summary>
    private static IEnumerable<Renderer> InFront(SceneObject subject) => Stage.FindComponents<WorldCharacter>()
        .Where(character => !character.Owner.IsInside(subject))
        .SelectMany(character => Shown(character.Owner))
        .Where(part => part.Bounds.Overlaps(Area(subject)));

    /// <summary>
    /// Needs at least one visible part: Aggregate has no starting value and throws on an empty
    /// sequence.
    /// </summary>
    private static Rect Area(SceneObject owner) =>
        Shown(owner).Select(part => part.Bounds).Aggregate((all, one) => all.Union(one));

    /// <summary>
    /// Asking for an alpha above 0 is what makes a faded character drop out of InFront, even though
    /// its object is still active.
    /// </summary>
    private static IEnumerable<Renderer> Shown(SceneObject owner) => owner.GetComponentsInChildren<Renderer>()
        .Where(part => part is IColored { Alpha: > 0 } && part.Enabled && part.Owner.ActiveInHierarchy && !part.Bounds.IsEmpty);
}
