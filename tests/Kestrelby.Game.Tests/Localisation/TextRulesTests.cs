/*
 * Checks that the content inspection reports missing and overlong translations. Faults are planted
 * in a copy of the content, the inspection runs over that folder, and its findings come back as
 * one text that is searched for each expected message.
 */
using Kestrelby.Engine.Localisation;
using Kestrelby.Game.Tests.House;
using Kestrelby.Tools.Check;

namespace Kestrelby.Game.Tests.Localisation;

public sealed class TextRulesTests
{
    [Fact]
    public void CheckNamesMissingAndOverlongTexts()
    {
        // 40 times 14 characters adds 560, put behind the first word so that the finding can be
        // recognised by how it begins.
        var tooLong = string.Concat(Enumerable.Repeat(" und so weiter", 40));
        using var content = new ContentCopy();
        // One misspelt key gives two findings: the right key is missing from German and the wrong
        // one from English.
        content.Replace("text/de/shop.yaml", "WheelSpin:", "WheelSpun:");
        content.Replace("text/de/start.yaml", "StartPlay: Spielen", $"StartPlay: Spielen{tooLong}");
        content.Replace("server/packages.yaml", ", de: Apfelwetter", "");
        content.Replace("server/achievements.yaml", "Löse 5 Level", $"Löse{tooLong}");
        content.Replace("story/01-entrance.yaml", "Wände tapezieren", $"Wände{tooLong}");
        content.Replace("story/01-entrance.yaml", "Torte", $"Torte{tooLong}");
        // Taking out one German line leaves the dialogue with a different number of lines from
        // what is needed, which is reported as a count.
        content.Replace("story/02-hallway.yaml", "- \"[rusko][happy][bremmet][neutral] Wuff.\"", "");

        var findings = Isolation.Run(Check(content.Folder));

        // Each message must be among the findings; others beside them do not fail the test.
        Assert.All(
            [
                "'WheelSpin' is missing from text/de", "'WheelSpun' is missing from text/en", "'name' is missing in de",
                "\"Spielen und so", "\"Löse und so", "\"Wände und so", "„Torte und so", "de needs 3 lines",
            ],
            expected => Assert.Contains(expected, findings));
    }

    // The planted faults lie in the rules and in text files, so the other kinds of asset are left unread.
    private static Func<string> Check(string folder) =>
        () => string.Join('\n', Inspection.Of(folder, [typeof(TermFile)]).Findings);
}
