/*
 * Checks that TemplateBuilder turns a parsed JSON description into a tree of scene objects, with
 * values, references, placed templates and graphs filled in. A test registers its component kinds
 * in a ComponentCatalog, parses JSON through the Parse helper, builds it and inspects the tree.
 * Faults in the content are expected to be logged rather than thrown, so the constructor gathers
 * error lines from the headless host's log and the tests compare them. Templates registered on
 * host.Engine.Templates are the source for template references and for copies placed as children.
 */
using System.Numerics;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Content;

public sealed class TemplateBuilderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> errors = [];

    public TemplateBuilderTests()
    {
        host.Engine.Log.LineLogged += e =>
        {
            // Lower levels are left out, so the tests can demand an exact number of errors.
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
    }

    public void Dispose() => host.Dispose();

    /// <summary>A content-creatable component with a reference to another object of the tree.</summary>
    public sealed class Pointer : Component
    {
        public SceneObject? Target { get; set; }

        public TextLabel? Label { get; set; }

        public bool TargetSetOnWake { get; private set; }

        /// <summary>
        /// Records whether the reference was already there when the component woke. References
        /// therefore have to be filled in before OnCreated runs.
        /// </summary>
        protected override void OnCreated() => TargetSetOnWake = Target is not null;
    }

    [Fact]
    public void A_description_builds_its_tree_with_values_and_references()
    {
        var catalog = ComponentCatalog.CreateDefault();
        // The catalog decides which kinds content may create. TextLabel is among the defaults,
        // while a kind declared by a test has to be added before the build.
        catalog.Register<Pointer>();
        // The root's component points at "title" and "reels/reel1", which come later in the text,
        // so references can be resolved only once the whole tree exists. "reels" is inactive,
        // which must not hide its child from the lookup.
        var document = Parse("""
            {
              "name": "machine", "tag": "machine_fv", "layer": 2, "position": [10, 20, 5],
              "components": [ { "type": "Pointer", "Target": { "ref": "reels/reel1" }, "Label": { "ref": "title" } } ],
              "children": [
                { "name": "title", "sortingOrder": 4,
                  "components": [ { "type": "TextLabel", "Text": "WIN", "FontSize": 48, "Color": "#ffcc00", "Alignment": "Left" } ] },
                { "name": "reels", "active": false, "children": [ { "name": "reel1", "scale": [2, 2, 1] } ] }
              ]
            }
            """);

        var root = new TemplateBuilder(catalog, host.Engine.Log).Build(document);

        Assert.Equal(("machine", "machine_fv", 2, new Vector3(10, 20, 5)), (root.Name, root.Tag, root.Layer, root.LocalPosition));
        var label = root.FindChild("title")!.Get<TextLabel>()!;
        Assert.Equal(("WIN", 48f, TextAlignment.Left, 4), (label.Text, label.FontSize, label.Alignment, label.Object.SortingOrder));
        // Parsing the same hex text gives the expected colour; the && makes sure that it parsed
        // before the comparison.
        Assert.True(Color.TryParseHex("#ffcc00", out var gold) && label.Color == gold);
        var pointer = root.Get<Pointer>()!;
        Assert.Same(root.FindByPath("reels/reel1"), pointer.Target);
        Assert.Same(label, pointer.Label);
        Assert.True(pointer.TargetSetOnWake);
        Assert.False(root.FindChild("reels")!.ActiveSelf);
        Assert.Empty(errors);
    }

    /// <summary>A component that keeps its settings in public fields, one of them a template it instantiates later.</summary>
    public sealed class FieldHolder : Component
    {
        public string? tag;
        public int count;
        public SceneObject? screenTemplate;
        public SceneObject? background;
        /// <summary>
        /// A read-only field cannot be assigned from content. The builder reports it as a property
        /// that the component does not have.
        /// </summary>
        public readonly List<string> fixedNames = [];
    }

    [Fact]
    public void Public_fields_take_values_references_and_registered_templates_which_stay_shared_when_cloned()
    {
        var catalog = ComponentCatalog.CreateDefault();
        catalog.Register<FieldHolder>();
        // Two templates share the name HUD and differ by tag, so the reference finds the right one
        // only if it honours "tag": "night".
        host.Engine.Templates.Register("HUD", () => new SceneObject("HUD"));
        host.Engine.Templates.Register("HUD", () => new SceneObject("TaggedHUD"), "night");
        var document = Parse("""
            { "name": "stage", "components": [
                { "type": "FieldHolder", "tag": "fv_one", "count": 3, "screenTemplate": { "template": "HUD", "tag": "night" }, "background": { "ref": "bg" } } ],
              "children": [ { "name": "bg" } ] }
            """);

        var root = new TemplateBuilder(catalog, host.Engine.Log).Build(document);
        var holder = root.Get<FieldHolder>()!;
        var clone = host.Engine.Instantiate(root).Get<FieldHolder>()!;

        Assert.Equal(("fv_one", 3), (holder.tag, holder.count));
        // The field holds the very object that the template registry returns, not a copy made for
        // this component.
        Assert.Same(host.Engine.Templates.Get("HUD", "night"), holder.screenTemplate);
        Assert.Same(root.FindChild("bg"), holder.background);
        // The template lies outside the cloned tree, so the clone keeps pointing at the same
        // object. The background lies inside it, so the clone has to point at its own "bg".
        Assert.Same(holder.screenTemplate, clone.screenTemplate);
        Assert.Same(clone.Object.FindChild("bg"), clone.background);
        Assert.Empty(errors);
    }

    /// <summary>A component with ordered lists of objects and components of its tree.</summary>
    public sealed class Slots : Component
    {
        /// <summary>
        /// An array in a field and a List in a property, so that both collection shapes and both
        /// kinds of member are covered.
        /// </summary>
        public SceneObject[] items = [];

        public List<TextLabel> Labels { get; set; } = [];
    }

    [Fact]
    public void Lists_of_references_keep_their_order_leave_out_what_is_missing_and_follow_a_clone()
    {
        var catalog = ComponentCatalog.CreateDefault();
        catalog.Register<Slots>();
        var document = Parse("""
            { "name": "screen", "components": [
                { "type": "Slots", "items": [ { "ref": "b" }, { "ref": "a" }, { "ref": "gone" }, { "ref": "a/inner" } ],
                  "Labels": [ { "ref": "a/inner" }, { "ref": "b" } ] } ],
              "children": [
                { "name": "a", "children": [ { "name": "inner", "components": [ { "type": "TextLabel", "Text": "x" } ] } ] },
                { "name": "b", "components": [ { "type": "TextLabel", "Text": "y" } ] } ] }
            """);

        var root = new TemplateBuilder(catalog, host.Engine.Log).Build(document);
        var slots = root.Get<Slots>()!;
        var clone = host.Engine.Instantiate(root).Get<Slots>()!;

        // 'gone' is dropped and leaves no null behind, so "a/inner", written fourth, ends up at
        // index 2.
        Assert.Equal(["b", "a", "inner"], slots.items.Select(o => o.Name));
        Assert.Same(root.FindByPath("a/inner"), slots.items[2]);
        // The references name objects, but the list holds labels, so each one is resolved to the
        // TextLabel on the object it names.
        Assert.Equal(["x", "y"], slots.Labels.Select(l => l.Text));
        // Entries of a cloned list have to point into the clone's tree, for objects and components
        // alike.
        Assert.Same(clone.Object.FindByPath("a/inner"), clone.items[2]);
        Assert.Same(clone.Object.FindChild("b")!.Get<TextLabel>(), clone.Labels[1]);
        Assert.Contains(errors, e => e.Contains("Slots.items refers to 'gone'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three ways to fail: a template that is not registered, a template given to an int field, and
    /// a value for a read-only field. The component itself must still be created each time.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "FieldHolder", "screenTemplate": { "template": "Missing" } }""", "names the template 'Missing', which is not registered")]
    [InlineData("""{ "type": "FieldHolder", "count": { "template": "HUD" } }""", "cannot take")]
    [InlineData("""{ "type": "FieldHolder", "fixedNames": ["a"] }""", "has no property 'fixedNames'")]
    public void A_template_reference_that_cannot_be_kept_is_logged_and_the_rest_is_built(string component, string error)
    {
        var catalog = ComponentCatalog.CreateDefault();
        catalog.Register<FieldHolder>();
        host.Engine.Templates.Register("HUD", () => new SceneObject("HUD"));

        // With two dollar signs only double braces insert a value, so the single braces stay plain
        // JSON.
        var root = new TemplateBuilder(catalog, host.Engine.Log).Build(Parse($$"""{ "name": "stage", "components": [ {{component}} ] }"""));

        Assert.NotNull(root.Get<FieldHolder>());
        Assert.Contains(errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void A_child_entry_places_a_copy_of_a_registered_template_with_the_values_it_writes()
    {
        var catalog = ComponentCatalog.CreateDefault();
        catalog.Register<Pointer>();
        // The template carries its own tag, sorting order, position and an inner reference from
        // its Pointer to Fill, so the test can see which of these survive placement and which the
        // child entry replaces.
        host.Engine.Templates.Register("Bar", () =>
        {
            var bar = new SceneObject("TruckBar") { Tag = "bar", SortingOrder = 7, LocalPosition = new Vector3(1, 2, 0) };
            var fill = new SceneObject("Fill", bar);
            fill.Add(new TextLabel { Text = "LOOT" });
            bar.Add(new Pointer { Target = fill });
            return bar;
        }, "fv_truck");
        // "SideBar/Fill" is not written anywhere in this JSON. It arrives with the placed
        // template, so the copy has to be in the tree before references are resolved.
        var document = Parse("""
            { "name": "stage", "components": [ { "type": "Pointer", "Target": { "ref": "SideBar/Fill" } } ],
              "children": [
                { "name": "SideBar", "template": "Bar", "templateTag": "fv_truck", "position": [300, 40, 0],
                  "children": [ { "name": "Extra" } ] },
                { "template": "Bar", "templateTag": "fv_truck" } ] }
            """);
        host.Engine.Templates.Register("stage", () => new TemplateBuilder(catalog, host.Engine.Log).Build(document), "fv_truck");

        var stage = host.Engine.Templates.Instantiate("stage", "fv_truck")!;
        // One frame has to run before the renderer can have drawn the label that is checked at the
        // end.
        host.RunFrames(1);

        var placed = stage.FindChild("SideBar")!;
        // The entry writes a position, so (300, 40, 0) replaces the template's (1, 2, 0). It says
        // nothing of tag or sorting order, so "bar" and 7 stay.
        Assert.Equal(("bar", 7, new Vector3(300, 40, 0)), (placed.Tag, placed.SortingOrder, placed.LocalPosition));
        Assert.NotNull(placed.FindChild("Extra"));
        // The template's inner reference and the stage's own reference have to meet at the same
        // object, the Fill of this copy.
        Assert.Same(placed.FindChild("Fill"), placed.Get<Pointer>()!.Target);
        Assert.Same(placed.FindChild("Fill"), stage.Get<Pointer>()!.Target);
        // An entry without a name or a position keeps those of the template, here "TruckBar" and
        // (1, 2, 0).
        var untouched = stage.FindChild("TruckBar")!;
        Assert.Equal(new Vector3(1, 2, 0), untouched.LocalPosition);
        Assert.NotSame(placed.FindChild("Fill"), untouched.Get<Pointer>()!.Target);
        // The "Extra" child belongs to the placed copy. Had it been added to the registered
        // template, later copies would carry it too.
        Assert.Null(host.Engine.Templates.Get("Bar", "fv_truck")!.FindChild("Extra"));
        Assert.True(host.Renderer.DrewText("LOOT"));
        Assert.Empty(errors);
    }

    /// <summary>
    /// The cases are an unknown name, a known name under the wrong tag, and a stage that places
    /// itself. The last would nest without end if it were followed.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "stage", "children": [ { "name": "SideBar", "template": "Missing" } ] }""", "places the template 'Missing', which is not registered")]
    [InlineData("""{ "name": "stage", "children": [ { "name": "SideBar", "template": "Bar", "templateTag": "other" } ] }""", "with tag 'other', which is not registered")]
    [InlineData("""{ "name": "stage", "children": [ { "name": "SideBar", "template": "stage" } ] }""", "asks for itself")]
    public void A_child_entry_whose_template_cannot_be_placed_is_logged_and_built_plain(string json, string error)
    {
        host.Engine.Templates.Register("Bar", () => new SceneObject("TruckBar"));
        var document = Parse(json);
        host.Engine.Templates.Register("stage", () => new TemplateBuilder(ComponentCatalog.CreateDefault(), host.Engine.Log).Build(document));

        var stage = host.Engine.Templates.Instantiate("stage")!;

        // The entry still yields an object with the written name, so the rest of the stage and its
        // paths hold.
        Assert.Empty(stage.FindChild("SideBar")!.Children);
        Assert.Contains(errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_kinds_properties_and_bad_values_are_logged_and_skipped()
    {
        // Three faults, three errors: a type outside the catalog, an unknown property and a font
        // size that is not a number. The good Text value beside them must still be applied.
        var document = Parse("""
            { "name": "x", "components": [
                { "type": "System.Diagnostics.Process", "StartInfo": "rm -rf /" },
                { "type": "TextLabel", "Text": "kept", "Nope": 1, "FontSize": "big" } ] }
            """);

        var root = new TemplateBuilder(ComponentCatalog.CreateDefault(), host.Engine.Log).Build(document);

        Assert.Equal("kept", Assert.Single(root.Components.OfType<TextLabel>()).Text);
        Assert.Equal(3, errors.Count);
    }

    /// <summary>
    /// The last case is valid JSON but has a component without a type. All three are turned down
    /// while parsing, before any builder is involved.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "components": [ { "Text": "no type" } ] }""")]
    public void Malformed_descriptions_give_null_and_an_error(string json)
    {
        Assert.Null(TemplateDocument.Parse(json, "test", host.Engine.Log));
        Assert.Single(errors);
    }

    [Fact]
    public void A_description_registered_as_a_template_stays_outside_the_scene_until_instantiated()
    {
        var builder = new TemplateBuilder(ComponentCatalog.CreateDefault(), host.Engine.Log);
        var document = Parse("""{ "name": "stage", "components": [ { "type": "TextLabel", "Text": "Connecting..." } ] }""");
        host.Engine.Templates.Register("stage", () => builder.Build(document), "Login");
        // Running a frame before the template is instantiated shows that registering it puts
        // nothing on screen.
        host.RunFrames(1);
        Assert.False(host.Renderer.DrewText("Connecting..."));

        host.Engine.Templates.Instantiate("stage", "Login");
        host.RunFrames(1);
        Assert.True(host.Renderer.DrewText("Connecting..."));
    }

    /// <summary>A graph kind of its own, as a feature's display graph is.</summary>
    public sealed class ShowGraph : FlowGraph
    {
    }

    /// <summary>A component that holds a graph of that kind and one of any kind.</summary>
    public sealed class GraphHolder : Component
    {
        public ShowGraph? Show { get; set; }

        public Graph? Any { get; set; }
    }

    // the graph the property names, and what the bundle holds → whether the member takes it, and the fault logged
    [Theory]
    [InlineData("Show", "show", true, null)]
    [InlineData("Any", "plain", true, null)]
    [InlineData("Show", "plain", false, "names the graph 'plain', a FlowGraph, not a ShowGraph")]
    [InlineData("Show", "gone", false, "names the graph 'gone', which its bundle does not hold")]
    public void A_property_takes_a_graph_of_the_templates_bundle_by_name(string member, string graph, bool taken, string? fault)
    {
        var catalog = ComponentCatalog.CreateDefault();
        catalog.Register<GraphHolder>();
        // Stands for the graphs of one bundle: a ShowGraph, and a plain FlowGraph that fits the
        // wider Graph property but not the Show property.
        var bundleGraphs = new Dictionary<string, Graph> { ["show"] = new ShowGraph { Name = "show" }, ["plain"] = new FlowGraph { Name = "plain" } };
        var document = Parse($$"""{ "name": "stage", "components": [ { "type": "GraphHolder", "{{member}}": { "graph": "{{graph}}" } } ] }""");

        // The third argument looks up a graph by name. GetValueOrDefault gives null for an unknown
        // name, which the builder has to report as missing from the bundle.
        var holder = new TemplateBuilder(catalog, host.Engine.Log, name => bundleGraphs.GetValueOrDefault(name)).Build(document).Get<GraphHolder>()!;

        Graph? held = member == "Show" ? holder.Show : holder.Any;
        Assert.Equal(taken ? bundleGraphs[graph] : null, held);
        // Each message is cut from the word "names" on and loses its final full stop, so
        // "GraphHolder.Show names the graph 'gone', ..." is compared from "names the graph"
        // onwards. A message without that word is kept whole and so fails the comparison visibly.
        // With no fault given, the error list must be empty.
        Assert.Equal(fault is null ? [] : [fault], errors.Select(e => e[(e.IndexOf("names", StringComparison.Ordinal) is var at and >= 0 ? at : 0)..].TrimEnd('.')));
    }

    [Fact]
    public void A_graph_pointer_outside_a_bundle_is_logged_and_the_rest_is_built()
    {
        var catalog = ComponentCatalog.CreateDefault();
        catalog.Register<GraphHolder>();
        var document = Parse("""{ "name": "stage", "components": [ { "type": "GraphHolder", "Show": { "graph": "show" } } ], "children": [ { "name": "kept" } ] }""");

        // No graph lookup is passed here. The builder has to treat that like a name the bundle
        // lacks, with the same message, and go on to build the children.
        var root = new TemplateBuilder(catalog, host.Engine.Log).Build(document);

        Assert.Null(root.Get<GraphHolder>()!.Show);
        Assert.NotNull(root.FindChild("kept"));
        Assert.Contains("GraphHolder.Show names the graph 'show', which its bundle does not hold", Assert.Single(errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Meant for well-formed JSON: TemplateDocument.Parse returns null for a malformed description,
    /// and the null-forgiving mark only quiets the compiler.
    /// </summary>
    private TemplateDocument Parse(string json) => TemplateDocument.Parse(json, "test", host.Engine.Log)!;
}
