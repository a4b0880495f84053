using Kestrelby.Game.House.Meta;

namespace Kestrelby.Game.Tests.Localisation;

public sealed class DateTextTests
{
    // The game carries no culture data, so each language's form is written out; an afternoon time shows the hour clock.
    [Theory]
    [InlineData("en-US", "3/1/2027 2:05:09 PM")]
    [InlineData("en-GB", "01/03/2027 14:05:09")]
    [InlineData("de-DE", "01.03.2027 14:05:09")]
    [InlineData("xx", "2027-03-01 14:05:09")]
    public void ATimeIsWrittenInTheCulturesOwnForm(string culture, string expected) =>
        Assert.Equal(expected, MetaGameManager.GetPrettyDateTime(new DateTime(2027, 3, 1, 14, 5, 9), culture));
}
