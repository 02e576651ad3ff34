/*
 * Builds a component from template JSON and checks how curves, arrays, lists and nested rows end
 * up in its fields and properties. Build wraps one component's JSON in a template document, parses
 * it and runs the template builder with a catalog that knows Effect. Effect's initializers are
 * distinct marker values, so a test can tell a member that was set from one that was left alone.
 * Parser and builder both log to the host engine's log, whose error lines the constructor
 * collects, so a malformed value shows up in that list and not as an exception.
 */
using System.Numerics;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Content;

public sealed class TemplatePropertyTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> errors = [];

    public TemplatePropertyTests()
    {
        // xUnit creates a new instance for each test case, so the list starts empty and the
        // handler is in place before Build logs anything.
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
    }

    public void Dispose() => host.Dispose();

    /// <summary>One row of <see cref="Effect.rows"/>: a texture's offset curves, as a material animator keeps them.</summary>
    public sealed class OffsetRow
    {
        public string textureTag = string.Empty;
        public AnimationCurve? animCurveX;

        public Vector2 Scale { get; set; } = Vector2.One;
    }

    /// <summary>A content-made effect with curves and arrays, its defaults set where a malformed value must leave them.</summary>
    public sealed class Effect : Component
    {
        /// <summary>
        /// One shared instance, so that Assert.Same can prove the field was not touched, where an
        /// equal but rebuilt curve would fail.
        /// </summary>
        public static readonly AnimationCurve Flat = new([new CurveKey(0f, 7f)]);

        public AnimationCurve fade = Flat;
        public int[] steps = [9];
        public string[] names = ["kept"];
        public List<Vector2> path = [new Vector2(9f, 9f)];
        public OffsetRow[] rows = [];
        public Vector4 ripple = Vector4.One;

        public AnimationCurve? Pulse { get; set; }

        public Color[] Palette { get; set; } = [Color.Black];

        public AnimationCurve[] Curves { get; set; } = [];
    }

    [Fact]
    public void Curves_are_read_from_their_keys_bare_or_with_their_interpolation_and_wrap_modes()
    {
        var effect = Build("""
            { "type": "Effect",
              "fade": [[0, 1], [2, 0]],
              "Pulse": { "keys": [{ "time": 0, "value": 0 }, { "time": 1, "value": 10 }], "interpolation": "Linear" },
              "Curves": [ [[0, 0]], { "keys": [[0, 5], [1, 5]] },
                { "keys": [[0, 0], [1, 1]], "interpolation": "Linear", "preWrapMode": "PingPong", "postWrapMode": "Loop" } ] }
            """);

        Assert.Empty(errors);
        Assert.Equal(CurveInterpolation.Smooth, effect.fade.Interpolation);
        Assert.Equal([new CurveKey(0f, 1f), new CurveKey(2f, 0f)], effect.fade.Keys);
        // Halfway between the keys (0, 1) and (2, 0) a straight line would give 0.5 as well, so
        // the interpolation mode is asserted separately above.
        Assert.Equal(0.5f, effect.fade.Evaluate(1f), 4);
        Assert.Equal(2.5f, effect.Pulse!.Evaluate(0.25f), 4);
        // At 3.25 the single key holds 0 and the two equal keys give 5. The third curve loops past
        // its end, so 3.25 becomes 0.25 and linear interpolation returns 0.25. PingPong after the
        // end would have given 0.75, so the value also shows that the two wrap modes are not
        // swapped.
        Assert.Equal([0f, 5f, 0.25f], effect.Curves.Select(c => c.Evaluate(3.25f)).Select(v => MathF.Round(v, 4)));
        Assert.Equal((CurveWrapMode.PingPong, CurveWrapMode.Loop), (effect.Curves[2].PreWrapMode, effect.Curves[2].PostWrapMode));
    }

    [Fact]
    public void Arrays_and_lists_take_any_supported_item_and_rows_are_filled_by_member_name()
    {
        var effect = Build("""
            { "type": "Effect",
              "steps": [1, 2, 3],
              "ripple": [1.5, 1, 0],
              "path": [[0, 10], [20, 30]],
              "Palette": ["#ff0000", [0, 0, 1, 0.5]],
              "rows": [
                { "textureTag": "_MainTex", "animCurveX": [[0, 0], [1, 1]], "Scale": [2, 1] },
                { "textureTag": "_FXLayer1" } ] }
            """);

        Assert.Empty(errors);
        Assert.Equal([1, 2, 3], effect.steps);
        // Three numbers are enough for a Vector4: W becomes 0 and does not keep the 1 of the
        // default.
        Assert.Equal(new Vector4(1.5f, 1f, 0f, 0f), effect.ripple);
        Assert.Equal([new Vector2(0f, 10f), new Vector2(20f, 30f)], effect.path);
        // The two palette items use different notations, a hex string and a number array with
        // alpha, so the form is chosen for each item and not for the whole array.
        Assert.Equal([Color.Red, new Color(0f, 0f, 1f, 0.5f)], effect.Palette);
        Assert.Equal(["_MainTex", "_FXLayer1"], effect.rows.Select(r => r.textureTag));
        Assert.Equal(1f, effect.rows[0].animCurveX!.Evaluate(1f));
        Assert.Equal(new Vector2(2f, 1f), effect.rows[0].Scale);
        // The second row names only its tag. Members it leaves out keep what OffsetRow's own
        // initializers give, here a null curve and a scale of one.
        Assert.Null(effect.rows[1].animCurveX);
        Assert.Equal(Vector2.One, effect.rows[1].Scale);
    }

    [Fact]
    public void Empty_arrays_are_kept_empty()
    {
        // An empty array is a valid value that replaces the default, so steps goes from [9] to no
        // items. An empty curve is different and counts as malformed in the cases below.
        var effect = Build("""{ "type": "Effect", "steps": [], "rows": [], "Curves": [] }""");

        Assert.Empty(errors);
        Assert.Empty(effect.steps);
        Assert.Empty(effect.rows);
    }

    [Theory]
    [InlineData("fade", "[]")]
    [InlineData("fade", "[[0, 1, 2]]")]
    [InlineData("fade", """{ "keys": [[0, 1]], "wrap": "Loop" }""")]
    [InlineData("fade", """{ "keys": [[0, 1]], "interpolation": "Bouncy" }""")]
    [InlineData("fade", """{ "interpolation": "Linear" }""")]
    [InlineData("fade", """[{ "time": 0 }]""")]
    [InlineData("fade", "\"ease\"")]
    [InlineData("steps", """[1, "two"]""")]
    [InlineData("steps", "[1, null]")]
    [InlineData("steps", "5")]
    [InlineData("ripple", "\"wide\"")]
    [InlineData("names", """["a", null]""")]
    [InlineData("path", "[[0, 1], 2]")]
    [InlineData("rows", """[{ "textureTag": "_MainTex", "speed": 3 }]""")]
    [InlineData("rows", """["_MainTex"]""")]
    [InlineData("rows", """[{ "animCurveX": [] }]""")]
    public void A_malformed_value_is_logged_and_the_member_keeps_its_default(string member, string json)
    {
        // Pulse is valid and comes after the bad member, so its value of 3 at the end proves that
        // the builder goes on with the rest of the component.
        var effect = Build($$"""{ "type": "Effect", "{{member}}": {{json}}, "Pulse": [[0, 3]] }""");

        // One bad value gives one error, even when the fault lies deep inside, as with an unknown
        // member in a row; the message must still name the outer member, such as Effect.rows.
        var error = Assert.Single(errors);
        Assert.Contains($"Effect.{member}", error, StringComparison.Ordinal);
        Assert.Same(Effect.Flat, effect.fade);
        // A bad item rejects the whole array: [1, "two"] leaves [9] and not a partly filled [1].
        // The other defaults are asserted in each case too, so a value written to the wrong member
        // would be caught.
        Assert.Equal([9], effect.steps);
        Assert.Equal(["kept"], effect.names);
        Assert.Equal([new Vector2(9f, 9f)], effect.path);
        Assert.Empty(effect.rows);
        Assert.Equal(Vector4.One, effect.ripple);
        Assert.Equal(3f, effect.Pulse!.Evaluate(0f));
    }

    /// <summary>
    /// Takes the JSON object of one component, whose "type" must be Effect. Registration has to
    /// come before the build, because the builder finds the type through the catalog. The raw
    /// string has two dollar signs, so single braces stay literal JSON and only double braces
    /// insert text.
    /// </summary>
    private Effect Build(string component)
    {
        var catalog = ComponentCatalog.CreateDefault();
        catalog.Register<Effect>();
        var document = TemplateDocument.Parse($$"""{ "name": "glow", "components": [ {{component}} ] }""", "test", host.Engine.Log)!;
        return new TemplateBuilder(catalog, host.Engine.Log).Build(document).Get<Effect>()!;
    }
}
