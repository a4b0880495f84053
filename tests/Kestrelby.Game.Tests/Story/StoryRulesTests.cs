/*
 * Checks the rules that story content is held to. The first test runs BeatRules over single beats,
 * against the real map and server content, and compares the findings. The second checks that the
 * short forms talk and back load as the same camera values as the glides written out in full.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Content;
using Kestrelby.Game.World.Chains;
using Kestrelby.GameServer.Content;
using Kestrelby.Hosting;
using Kestrelby.Tools.Check;

namespace Kestrelby.Game.Tests.Story;

public sealed class StoryRulesTests
{
    [Fact]
    public void EachMistakeInABeatIsNamed() => TestGame.Play(
        _ =>
        {
            (string Beat, string? Finding)[] cases =
            [
                ("say: rehearsal 1-2, play: Cheer, meanwhile: { who: Bremmet, walk: [gate, [entrance, 2, 3], Tamsa] }", null),
                ("camera: gate, sound: knock, face: viewer", "nothing ends"),
                ("time: day", "nothing ends"),
                ("say: rehearsal all, walk: gate", "'walk' would cut"),
                ("say: rehearsal 2-9", "has 3 lines"),
                ("walk: moon", "'moon'"),
                ("play: Juggle", "'Juggle'"),
                ("play: Walk", "loops"),
                ("hold: piano, wait: 1", "'piano'"),
                ("sound: tuba, wait: 1", "'tuba'"),
                ("bubble: Unsaid, wait: 1", "'Unsaid'"),
                ("chain: missing", "'missing'"),
                ("cast: { who: Nobody, put: gate }", "'Nobody'"),
                ("cast: { who: Bremmet, face: moon }", "'moon'"),
            ];
            // The bundles have to be open before the map scene is looked up in them and its
            // prototypes are handed to the rules.
            BundleFolder.OpenAll(ContentFolder.Find());
            var map = BundleCheck.Find("scenes/map")!.Load<SceneFile>("Map");
            var rules = new BeatRules(new StoryWorld(map.Prototypes, ServerContent.Load(ContentFolder.Find())));

            foreach (var (beat, finding) in cases)
            {
                // The prototype is enough here, as the rules read a beat's values and nothing is
                // run.
                var chain = Scripts.Write($"preTasks: [{{ {beat} }}]").Prototype.RequireComponent<WorldTamsaTaskChain>();
                // A faulty beat must give exactly one finding, so each case holds one mistake.
                // That is why "sound: tuba" carries wait: 1: without an end of its own, the beat
                // could also be told that nothing ends it.
                var faults = rules.Faults(chain.PreTasks[0], chain);
                if (finding is null)
                    Assert.Empty(faults);
                else
                    Assert.Contains(finding, Assert.Single(faults));
            }
        },
        TestGame.NoScene);

    [Fact]
    public void TalkAndBackAreTheGlidesTheyStandForAndTakeNoOtherCamera() => TestGame.Play(
        _ =>
        {
            // The beats stand in pairs, the short form first and its long form after it: 0 with 1
            // for talk, 2 with 3 for back.
            var chain = Scripts.Write(
                "preTasks: [{ talk: entrance, wait: 0 }, { camera: entrance-view, zoom: 22, over: 0.6, wait: 0 }, "
                + "{ back: entrance, wait: 0 }, { camera: entrance_floor, zoom: default, over: 0.6, wait: 0 }]").Prototype.RequireComponent<WorldTamsaTaskChain>();
            // The values go into tuples, which compare by content, and the target is compared by
            // its Id, or null where a task has none.
            var glides = chain.PreTasks.Select(task => (
                task.EnableCameraMotions, task.CameraMotionFollowTamsa, task.CameraMotionMoveToTransform?.Id, task.CameraShouldZoom,
                task.GoToDefaultZoom, task.ZoomAmount, task.AffectCameraSpeed, task.ZoomTimeMultiplier, task.CameraSpeed)).ToList();

            Assert.Equal(glides[1], glides[0]);
            Assert.Equal(glides[3], glides[2]);
            // Without this, the two checks above would also pass if none of the four forms set
            // anything.
            Assert.NotEqual(glides[0], glides[2]);
            // Talk brings a zoom of its own, so a second one is refused, and the message must name
            // the field.
            Assert.Contains(
                "'zoom'",
                Assert.ThrowsAny<ContentException>(() => Scripts.Write("preTasks: [{ talk: entrance, zoom: 30, wait: 0 }]").Prototype).Message);
        },
        TestGame.NoScene);
}
