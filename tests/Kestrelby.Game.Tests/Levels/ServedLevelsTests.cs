/*
 * Plays the track and the events as a client and compares each level received with the one in the
 * content folder. The server's catalog gives the expected values, while the client's own classes
 * decode the answers, wheel letters and crossword layout. The client registers first and then
 * solves levels in order, because the next level is served after the one before it is done. Events
 * are reached by moving the clock a week at a time.
 */
using Kestrelby.Game.Puzzle.Grid.Crosswords;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Wheel;
using Kestrelby.Game.Tests.Server;
using Kestrelby.GameServer.Content;
using Kestrelby.GameServer.Levels;
using Kestrelby.Hosting;

namespace Kestrelby.Game.Tests.Levels;

/// <summary>A layout that the client cannot read falls back to rows without an error, so only this would notice one.</summary>
public sealed class ServedLevelsTests
{
    [Fact]
    public void EveryLevelReachesTheClientAsItIsWritten() => Client.Play(client =>
    {
        var content = ServerContent.Load(ContentFolder.Find());
        var catalog = content.LevelsIn(content.Settings.Languages[0]);
        client.Register();

        foreach (var written in catalog.Track)
        {
            // Returns the level as served and completes it, so the next round receives the
            // following one.
            var served = client.SolveLevel();
            AssertSame(written, served);
            Assert.Equal(written.ExtraWords, served.PossibleWords);
        }

        // Past the end of the track the answer is a result with NoLevel set, whereas an event ends
        // with a null level.
        Assert.True(client.Ask<CurrentLevelResults?>(Backend.GetCurrentLevel)!.NoLevel);

        for (var week = 0; week < content.Events.Count; week++)
        {
            var running = client.RunningEvent();
            var served = running.NextLevel;
            foreach (var written in catalog.EventSets[content.Events.Single(e => e.Name.English == running.EventName).LevelSet])
            {
                // Saving a result hands back the next level of the event, which the following
                // round compares; after the last one it is null.
                AssertSame(written, served!);
                (_, _, served) = client.Ask<bool, bool, CurrentLevelResults?>(
                    done => Backend.SaveEventLevelResults(served!, 0, done));
            }

            Assert.Null(served);
            client.Driver.Skip(TimeSpan.FromDays(7));
        }
    });

    private static void AssertSame(LevelDefinition written, CurrentLevelResults served)
    {
        var answers = new ImageInformation { Clr = served }.GetWordsArray();
        Assert.Equal(written.Answers, answers);
        Assert.Equal((written.Order, written.CoinWord, written.AdLevel), (served.LevelOrder, served.CoinWord, served.AdLevel));
        // The last answer uses the whole wheel, so its sorted letters must equal the ring's:
        // "stop" and a ring of T, O, P, S both give "opst".
        Assert.Equal(answers[^1].Order(), RingLayout.Letters(answers).Select(char.ToLowerInvariant).Order());
        if (written.Crossword is not { } drawn)
            return;

        var layout = CrosswordLayout.Parse(served.CrosswordString)!;
        Assert.True(CrosswordLayout.Shows(layout, answers), $"{written.Source} would be shown as rows.");
        foreach (var word in layout)
        {
            // Walks the cells of a word from its start and reads them from the drawn grid. Y falls
            // as rows go down, hence the minus sign: a word across at x = 0, y = -2 is read from
            // row 2, columns 0 onwards.
            var cells = word.Word.Select((_, i) => CrosswordLayout.Start(word) + CrosswordLayout.Step(word) * i);
            Assert.Equal(word.Word, string.Concat(cells.Select(cell => drawn.Rows[-(int)cell.Y][(int)cell.X])));
        }
    }
}
