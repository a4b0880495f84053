/*
 * Checks how a material alters what a renderer puts on screen, by drawing pictures with Easel's
 * helpers and reading colours back. One test takes its materials and expected colours from Looks;
 * the others change a renderer's OwnMaterial between two readings of the same scene.
 */
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class MaterialTests : Easel
{
    public static TheoryData<Material, string> Looks => new()
    {
        { new() { Color = new(1, 0, 1) }, "C00000" },
        { new() { Color = new(1, 1, 1, 0.25f) }, "605060" },
        { new() { Blend = Blend.Additive }, "FFC080" },
        { new() { Blend = Blend.Multiply }, "302000" },
        { new() { Greyscale = 1 }, "858585" },
        { new() { Sepia = 1 }, "9F8565" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void AMaterialChangesTheColour(Material material, string expected)
    {
        // Both colours enter the sums: at alpha 0.25 red is 0xC0 / 4 + 0x40 * 3 / 4 = 0x60, while
        // additive red, 0xC0 + 0x40, stops at 0xFF.
        Camera.Background = Color.FromBytes(0x40, 0x40, 0x80);
        Show(Square("#C08000")).Material = material;

        Assert.Equal(expected, At(0, 0));
    }

    [Fact]
    public void ADissolveSweepsAcrossOneRenderersOwnCopy()
    {
        var shared = new Material { Texture = Square("red"), DissolveSweep = Vector2.UnitX };
        var (dissolving, other) = (Show(Square("blue")), Show(Square("blue"), new(3, 0, 0)));
        dissolving.Material = other.Material = shared;

        // Writing through OwnMaterial leaves the shared material as it was, so the square at x = 3
        // stays whole.
        dissolving.OwnMaterial.SetFloat("_DissolveAmount", 0.5f);

        Assert.Equal(["FF0000", "000000", "FF0000"], [At(-0.5f, 0), At(0.5f, 0), At(3.5f, 0)]);

        dissolving.OwnMaterial.DissolvesAway = true;
        Assert.Equal(["000000", "FF0000"], [At(-0.5f, 0), At(0.5f, 0)]);
    }

    [Fact]
    public void PixelatingLeavesFewerShades()
    {
        var picture = Show(Svg(
            "<linearGradient id='g'><stop/><stop offset='1' stop-color='red'/></linearGradient>"
            + "<rect width='200' height='200' fill='url(#g)'/>"));
        Assert.InRange(ShadesAcross(), 150, 200);

        picture.OwnMaterial.SetFloat("_PixelizeIntensity", 1);
        Assert.InRange(ShadesAcross(), 20, 26);

        int ShadesAcross()
        {
            // Columns 440 to 639 span the two-unit picture at 100 pixels a unit.
            var shot = Screen.Capture();
            return Enumerable.Range(440, 200).Select(x => shot[x, 960]).Distinct().Count();
        }
    }
}
