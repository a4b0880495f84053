/*
 * Plays on from the library's desk with a Renovator, which works until each awaited beat of the
 * story arrives, so that every picture is taken at its moment and not after a fixed time.
 */
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Chains;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The last room's story: the answer, a memory, and what the telescope shows.</summary>
public sealed class StoryTour : Tour
{
    protected override void Walk()
    {
        var bot = new Renovator(Game);
        Game.EnterHouseAt("library_desk", spareStars: 20);
        SnapWhen("answer", task => task.SoundEffectClipName == "great-job");
        bot.WorkUntil("the memory", () => HouseHandler.GetCharacterByName("Grandfather").Exists());
        Snap("memory", afterSeconds: 4);
        SnapWhen("kestrels", task => task.UseCustomTimePasser);
        SnapWhen("cheers", task => task.CharacterTask.Count == 5);
        bot.Settle();
        Snap("end");

        void SnapWhen(string screen, Func<WorldTamsaTask, bool> isBeat)
        {
            // Between chains or tasks there is no active task, so the pattern fails and the bot
            // works on.
            bot.WorkUntil(screen, () => WorldTamsaTaskChain.ActiveTaskChain?.ActiveTask is { } task && isBeat(task));
            Snap(screen, afterSeconds: 0.7);
        }
    }
}
