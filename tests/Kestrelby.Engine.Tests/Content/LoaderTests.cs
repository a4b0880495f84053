/*
 * Loads scenes and templates from YAML held in memory and checks the objects, references and bound
 * calls that come out, or the error that names what is wrong. The nested Fixture component offers
 * one field of each kind the loader must fill: references, numbers, colours, dictionaries and
 * listeners. Most tests share the lamp template, which needs the palette beside it for its colour.
 */
namespace Kestrelby.Engine.Tests.Content;

public sealed class LoaderTests
{
    private static readonly (string, string) Palette = ("styles/palette.yaml", "red: '#FF0000'");

    /// <summary>
    /// References are looked up from the object that holds them: Bulb is the child of that name and
    /// a dot is the object itself. The tint is the palette's red at half alpha.
    /// </summary>
    private static readonly (string, string) Lamp = ("templates/lamp.yaml", """
        Fixture: { bulb: Bulb, watts: 40, tint: red/0.5, onLit: [Fixture.Dim(5)] }
        children:
          - { name: Bulb, scale: 2, Fixture: { bulb: ., watts: 1 } }
        """);

    [Fact]
    public void ParametersFillValuesAndPartsOfTextsThroughNestedTemplates()
    {
        // Values pass through two levels. The gate hands its side on as the post's label, which
        // fills the first part of $label_post, and builds a list for the position out of its x and
        // a fixed 2.
        using var engine = new TestRuntime(
            ("templates/post.yaml", "{ takes: { label: a, at: 0 }, tag: $label_post, position: $at }"),
            ("templates/gate.yaml", "{ takes: { side: left, x: 1 }, template: post, with: { label: $side, at: [$x, 2] } }"),
            ("scenes/Yard.yaml", "[{ template: gate }, { template: gate, with: { side: right, x: 5 } }]"),
            ("scenes/Typo.yaml", "[{ template: gate, with: { sid: right } }]"));

        Assert.Equal([("left_post", 1f), ("right_post", 5f)], engine.Load("Yard").Roots.Select(post => (post.Tag, post.Position.X)));
        Assert.Contains("gate takes no 'sid'", Assert.Throws<ContentException>(() => Assets.Load<SceneFile>("Typo")).Message);
    }

    [Fact]
    public void ATemplateIsPlacedWithOverridesAndEachCopyRefersToItsOwnParts()
    {
        // Left changes the lamp's own child through overrides, where none removes a component.
        // Right gives the template's Fixture new calls and adds a second one, told apart by the
        // name after the #.
        using var engine = new TestRuntime(Palette, Lamp, ("scenes/Room.yaml", """
            - name: Left
              template: lamp
              Fixture: { watts: 60, shades: { tall: [1, 2] }, label: left }
              overrides:
                Bulb: { position: [0, 3], Fixture: none }
            - name: Right
              template: lamp
              Fixture: { onLit: [Left/Fixture.Watts(7), Left/Bulb/SceneObject.SetActive(false)] }
              Fixture#spare: { bulb: Left/Bulb, twin: .#spare }
            """));
        var roots = engine.Load("Room").Roots;
        var (left, right) = (roots[0].RequireComponent<Fixture>(), roots[1].GetComponents<Fixture>());

        // Watts is overridden while the tint still comes from the template. The capitals show that
        // the label went through its setter.
        Assert.Equal((60, new Color(1, 0, 0, 0.5f), "LEFT"), (left.Watts, left.Tint, left.Label));
        Assert.Equal(new Vector2(1, 2), left.Shades["tall"]);
        Assert.Equal((new Vector3(0, 3, 0), new Vector3(2), 0), (left.Bulb.Position, left.Bulb.LocalScale, left.Bulb.Components.Count));
        // The first Fixture keeps the bulb of its own copy; the spare one points across to Left's.
        Assert.Equal([roots[1], roots[0]], right.Select(fixture => fixture.Bulb.Parent));
        Assert.Same(right[1], right[1].Twin);

        // Right's listeners run first and set Left to 7 watts, then Left's own call takes off 5.
        // In the other order the result would be 7. Right stays at 40, so its list replaced the
        // template's Dim call and was not added to it.
        right[0].OnLit.Invoke();
        left.OnLit.Invoke();
        Assert.Equal((2, 40, false), (left.Watts, right[0].Watts, left.Bulb.ActiveSelf));
    }

    [Fact]
    public void AValueGivenToListenersReachesTheBoundCallsThatTakeItAndNotThoseWithAnArgumentOfTheirOwn()
    {
        using var engine = new TestRuntime(Palette, Lamp, ("scenes/Dial.yaml", """
            - name: Dial
              template: lamp
              Fixture: { onTurned: [Fixture.Watts, Fixture.Dim(5)] }
            """));
        var dial = engine.Load("Dial").Roots[0].RequireComponent<Fixture>();

        // Watts has no argument written in the content and receives the 30; Dim keeps its own 5,
        // which leaves 25. Had Dim taken the value as well, the result would be 0.
        dial.OnTurned.Invoke(30);
        Assert.Equal(25, dial.Watts);
    }

    /// <summary>
    /// The last row is not valid YAML; its empty reason matches any message, so only the file and
    /// line are checked.
    /// </summary>
    [Theory]
    [InlineData("Fixtur: {}", "no component Fixtur")]
    [InlineData("Fixture: { bulb: ., volts: 1 }", "no field 'volts'")]
    [InlineData("Fixture: { watts: 1 }", "needs 'Bulb'")]
    [InlineData("Fixture: { bulb: Candle }", "no object 'Candle'")]
    [InlineData("Fixture: { bulb: ., watts: many }", "'many' is not")]
    [InlineData("Fixture: { bulb: ., tint: mauve }", "no 'mauve'")]
    [InlineData("Fixture: { bulb: ., onLit: Fixture.Explode }", "no public Explode")]
    [InlineData("Fixture: { bulb: ., watts: 500 }", "too hot")]
    [InlineData("template: torch", "no templates/torch.yaml")]
    [InlineData("colour: red", "no 'colour'")]
    [InlineData("rect: { anchor: middle }", "'middle' is not one of")]
    [InlineData("name: Twice", "given twice")]
    [InlineData("scale: [1, 2]]", "")]
    public void BrokenContentIsFoundWithItsFileAndLine(string line, string reason)
    {
        // The row's text always lands on the third line, which is the line every finding must
        // give. The lamp and palette are sound, so they add no findings.
        using var engine = new TestRuntime(Palette, Lamp, ("scenes/Room.yaml", $"- name: Thing\n  tag: t\n  {line}\n"));
        var check = new ContentCheck();
        check.Visit(Assets.BuiltIn);

        var finding = Assert.Single(check.Findings);
        Assert.StartsWith("content/scenes/Room.yaml:3: ", finding);
        Assert.Contains(reason, finding);
    }

    [Fact]
    public void ATemplateThatContainsItselfIsRefused()
    {
        using var engine = new TestRuntime(("templates/mirror.yaml", "children: [{ template: mirror }]"));
        // Loading must notice the circle itself, or it would go on expanding mirror within mirror
        // without end.
        Assert.Contains("contains itself", Assert.Throws<ContentException>(() => Template.BuiltIn("mirror")).Message);
    }

    public sealed class Fixture : SceneComponent, ICheckable
    {
        /// <summary>
        /// Being required is what turns a missing bulb into the finding that the component needs
        /// one.
        /// </summary>
        [Authored] public required SceneObject Bulb { get; init; }

        [Authored] public Fixture? Twin { get; init; }

        [Authored] public int Watts { get; set; }

        [Authored] public Color Tint { get; init; }

        [Authored] public Dictionary<string, Vector2> Shades { get; init; } = [];

        [Authored] public Listeners OnLit { get; init; } = new();

        [Authored] public Listeners<int> OnTurned { get; init; } = new();

        /// <summary>A setter of its own, which content must go through rather than round.</summary>
        [Authored] public string Label { get; set => field = value.ToUpperInvariant(); } = "";

        /// <summary>
        /// Content calls this by name with the number in brackets, as in Fixture.Dim(5).
        /// </summary>
        public void Dim(int by) => Watts -= by;

        /// <summary>
        /// The content check reports what this returns, so a value that loads well can still be
        /// refused; exactly 100 passes.
        /// </summary>
        public IEnumerable<string> Check() => Watts > 100 ? ["too hot"] : [];
    }
}
