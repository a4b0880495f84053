/*
 * Plays the story from its first junk task until the bot finds no more to do, while a FeetWatch
 * component on the stage samples the walking characters. The watch gathers trespasses as text and
 * counts its samples, and the test reads both at the end.
 */
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Game.World.Characters;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.World;

public sealed class WholeStoryJourney
{
    [Fact]
    public void NobodyWalksThroughFurnitureInTheWholeStoryAsTheLooksChange() => TestGame.Play(game =>
    {
        game.EnterHouseAt("entrance_junk", spareStars: 150);
        var watch = new SceneObject("Watch").AddComponent<FeetWatch>();
        var bot = new Renovator(game);
        var tasks = 1;
        while (bot.DoTask())
            tasks++;

        Assert.Equal(48, tasks);
        // An empty list of trespasses proves nothing if nobody was seen walking, hence the lower
        // limit.
        Assert.True(watch.StepsSeen > 500, $"Only {watch.StepsSeen} steps were watched.");
        Assert.True(watch.Trespasses.Count == 0, string.Join('\n', watch.Trespasses));
    });

    private sealed class FeetWatch : SceneComponent
    {
        /// <summary>
        /// Being a set, it keeps one entry for each walker and model, however many looks catch
        /// them.
        /// </summary>
        public HashSet<string> Trespasses { get; } = [];

        public int StepsSeen { get; private set; }

        protected override void OnCreated() => CallEvery(0.2f, Look, firstAfter: 0);

        private void Look()
        {
            foreach (var walker in Stage.FindComponents<WorldCharacter>().Where(figure => figure.agent.Velocity != Vector2.Zero))
            {
                StepsSeen++;
                var feet = walker.isoObject.Position with { Z = 0 };
                // Feet are a box without size at floor height, tested against the box around each
                // footprint's corners, so a slanted outline counts as its full bounding box.
                Trespasses.UnionWith(
                    from model in Stage.FindComponents<IsoModel>()
                    from outline in model.Footprints
                    where IsoBox.Around(outline.Select(corner => IsoSpace.ToIso(corner))).Overlaps(new IsoBox(feet, feet))
                    select $"{walker.Owner.Name} walks through {model.Owner}");
            }
        }
    }
}
