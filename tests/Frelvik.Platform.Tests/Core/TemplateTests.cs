/*
 * Covers Engine.Templates and Engine.Instantiate: registering builders by name and request tag,
 * building a template when it is asked for, dressing it, and copying object trees. Get hands out
 * the template itself, which stays outside the scene and does not wake, while Instantiate hands
 * out a live copy. Wiring, Listener and Caller hold references and event handlers that must point
 * into the copy when their target is inside the copied tree, and stay as they are when it is
 * outside.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Core;

public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A component that refers to other parts of its tree and to things outside it.</summary>
    private sealed class Wiring : Component
    {
        /// <summary>
        /// Target, Peer and Outside cover single references; the collections below cover references
        /// held in a list and a dictionary.
        /// </summary>
        public SceneObject? Target;
        public Wiring? Peer;
        public SceneObject? Outside;
        public List<SceneObject> Items = [];
        public int[] Numbers = [1, 2, 3];
        /// <summary>
        /// The comparer is part of what a copy must keep: a later check looks up "SYMBOL" for a
        /// value stored under "symbol".
        /// </summary>
        public Dictionary<string, SceneObject> ByName = new(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// Counts OnCreated calls, so 0 marks an object that never woke and 1 a copy that woke
        /// once.
        /// </summary>
        public int Wakes;
        public int Heard;

        public event Action? Rang;

        public void Ring() => Rang?.Invoke();

        public void Hear() => Heard++;

        protected override void OnCreated() => Wakes++;
    }

    [Fact]
    public void A_dressed_template_gets_the_dressing_on_every_build_and_an_unknown_one_is_refused()
    {
        host.Engine.Templates.Register("Mirror", () =>
        {
            var root = new SceneObject("Mirror");
            _ = new SceneObject("Queen", root);
            return root;
        }, "goblet");
        // Builds the template before it is dressed, so Decorate has to reach one that already
        // exists.
        _ = host.Engine.Templates.Get("Mirror", "goblet");

        Assert.True(host.Engine.Templates.Decorate("Mirror", "goblet", root => root.FindChild("Queen")!.Add<Wiring>()));
        // "Mirror" is registered only under "goblet", so with no tag there is nothing to dress.
        // The result is false and the action does not run, which is why the copy's root has no
        // Wiring below.
        Assert.False(host.Engine.Templates.Decorate("Mirror", null, root => root.Add<Wiring>()));
        var copy = host.Engine.Templates.Instantiate("Mirror", "goblet")!;

        Assert.NotNull(copy.FindChild("Queen")!.Get<Wiring>());
        Assert.Null(copy.Get<Wiring>());
    }

    [Fact]
    public void A_template_built_on_another_is_a_copy_outside_the_scene_wired_within_itself()
    {
        host.Engine.Templates.Register("Stage", () =>
        {
            var root = new SceneObject("Stage");
            var reels = new SceneObject("Reels", root);
            root.Add(new Wiring { Target = reels });
            return root;
        }, "base");
        host.Engine.Templates.Register("Stage", () =>
        {
            // The builder of one template asks for another, so getting "twin" first builds "base"
            // and then copies it.
            var copy = host.Engine.CopyTemplate(host.Engine.Templates.Get("Stage", "base")!);
            copy.Name = "Twin";
            return copy;
        }, "twin");

        var twin = host.Engine.Templates.Get("Stage", "twin")!;
        var made = host.Engine.Templates.Instantiate("Stage", "twin")!;
        host.RunFrames(1);

        Assert.DoesNotContain(twin, host.Engine.RootObjects);
        // Had the copy kept the old reference, Target would be the "Reels" of the "base" template.
        Assert.Same(twin.FindChild("Reels"), twin.Get<Wiring>()!.Target);
        Assert.Same(made.FindChild("Reels"), made.Get<Wiring>()!.Target);
        // Neither being copied nor being built wakes a template; only the instance made from it
        // wakes.
        Assert.Equal(0, twin.Get<Wiring>()!.Wakes);
        Assert.Equal(1, made.Get<Wiring>()!.Wakes);
    }

    [Theory]
    [InlineData("get")]
    [InlineData("contains")]
    [InlineData("instantiate")]
    [InlineData("decorate")]
    public void Templates_registered_later_come_when_their_tag_is_first_asked_for_and_stand_as_if_registered_then(string ask)
    {
        var templates = host.Engine.Templates;
        var runs = 0;
        // Registered before RegisterLater, so the callback's own "Cell" replaces it once the
        // callback runs.
        templates.Register("Cell", () => new SceneObject("EarlierCell"), "reels");
        templates.RegisterLater("reels", () =>
        {
            runs++;
            templates.Register("Cell", () => new SceneObject("LaterCell"), "reels");
            templates.Register("Frame", () => new SceneObject("LaterFrame"), "reels");
            // Registers under a second tag, which becomes available as soon as the callback for
            // "reels" has run.
            templates.Register("Inner", () => new SceneObject("LaterInner"), "reels_inner");
        });
        // Registered after RegisterLater, so it counts as newer than the callback's "Frame" and
        // survives, although the callback runs later in time.
        templates.Register("Frame", () => new SceneObject("NewerFrame"), "reels");

        // Asking under another tag must not set the callback off.
        Assert.Null(templates.Get("Cell", "lobby"));
        Assert.Equal(0, runs);
        // Only the side effect matters here: whichever call comes first for the tag must run the
        // callback before it answers.
        _ = ask switch
        {
            "get" => templates.Get("Cell", "reels") is not null,
            "contains" => templates.Contains("Cell", "reels"),
            "instantiate" => templates.Instantiate("Cell", "reels") is not null,
            _ => templates.Decorate("Cell", "reels", root => root.Add<Wiring>()),
        };

        Assert.Equal(1, runs);
        Assert.Equal("LaterCell", templates.Get("Cell", "reels")!.Name);     // registered before: replaced
        Assert.Equal("NewerFrame", templates.Get("Frame", "reels")!.Name);   // registered since: kept
        Assert.Equal("LaterInner", templates.Get("Inner", "reels_inner")!.Name);
        // Only the decorate row adds a Wiring, and it has to sit on "LaterCell": the callback ran
        // first, so the dressing was not lost with the replaced "EarlierCell".
        Assert.Equal(ask == "decorate", templates.Get("Cell", "reels")!.Get<Wiring>() is not null);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_later_registration_of_some_names_waits_while_other_templates_of_its_tag_are_asked_for()
    {
        var templates = host.Engine.Templates;
        var runs = 0;
        templates.Register("Displayer", () => new SceneObject("Displayer"), "compass");
        templates.RegisterLater("compass", () =>
        {
            runs++;
            // The name filter given after this callback decides which requests run it; names it
            // turns down are answered from what is already registered.
            templates.Register("Reels", () => new SceneObject("Reels"), "compass");
        }, name => name.StartsWith("Reels", StringComparison.Ordinal));

        Assert.True(templates.Decorate("Displayer", "compass", root => root.Add<Wiring>()));
        // The tag fits but the filter rejects "Frame", so the answer is false without running the
        // callback.
        Assert.False(templates.Contains("Frame", "compass"));
        Assert.Equal(0, runs);

        Assert.True(templates.Contains("Reels", "compass"));
        // "Reels_2" passes the filter too, but the callback has already run and did not register
        // it, so the answer is null and the count stays at 1.
        Assert.Null(templates.Get("Reels_2", "compass"));
        Assert.NotNull(templates.Get("Reels", "compass"));
        Assert.Equal(1, runs);
        // The dressing given before the callback ran is still on "Displayer" afterwards.
        Assert.NotNull(templates.Get("Displayer", "compass")!.Get<Wiring>());
    }

    [Fact]
    public void A_later_registration_that_fails_is_logged_and_leaves_its_tag_without_the_rest()
    {
        var errors = new List<string>();
        host.Engine.Log.LineLogged += line => errors.Add(line.Text);
        host.Engine.Templates.RegisterLater("broken", () =>
        {
            host.Engine.Templates.Register("First", () => new SceneObject("First"), "broken");
            // Thrown after "First" is registered: that registration stays, and the exception ends
            // up in the log instead of reaching the caller of Get.
            throw new InvalidDataException("no such machine");
        });

        Assert.Null(host.Engine.Templates.Get("Second", "broken"));
        Assert.NotNull(host.Engine.Templates.Get("First", "broken"));
        // The log line must name both the tag and the cause.
        Assert.Contains(errors, e => e.Contains("'broken'", StringComparison.Ordinal) && e.Contains("no such machine", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_keeps_the_clip_rectangles_of_its_objects_so_a_clipped_window_still_clips()
    {
        // 60 by 50 around the origin, so the local rectangle runs from (-30, -25) to (30, 25).
        var window = new SceneObject("window") { LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(60, 50)) };
        var strip = new SceneObject("strip", window) { LocalPosition = new Vector3(0, 120, 0) };
        var label = new SceneObject("label", strip);

        var copy = host.Engine.Instantiate(window);
        copy.Position = new Vector3(300, 0, 0);

        Assert.Equal(window.LocalClip, copy.LocalClip);
        // Neither "strip" nor "label" has a clip of its own, so this rectangle comes from the
        // copied window two levels up. Moved by 300 it spans 270 to 330 in x, and the strip's own
        // offset of 120 has no effect on it.
        var clip = copy.FindChild("strip")!.FindChild("label")!.WorldClip!.Value;
        Assert.Equal((new Vector2(270, -25), new Vector2(330, 25)), (clip.Min, clip.Max));
        // Copied without its window, the label has no clip: LocalClip holds only what was set on
        // the object itself, not what it gets from above.
        Assert.Null(host.Engine.Instantiate(label).LocalClip);
    }

    [Fact]
    public void Instantiating_copies_the_tree_and_points_internal_references_at_the_copies()
    {
        // Made outside the builder and never attached to the reel, so it is not part of the copied
        // tree and the copies must refer to this same object.
        var shared = new SceneObject("shared");
        host.Engine.Templates.Register("reel", () => BuildReel(shared));

        var first = host.Engine.Templates.Instantiate("reel")!;
        var second = host.Engine.Templates.Instantiate("reel")!;

        Assert.Equal("reel(Clone)", first.Name);
        var wiring = first.Get<Wiring>()!;
        var symbol = first.FindChild("symbol")!;
        Assert.Same(symbol, wiring.Target);
        Assert.Same(symbol.Get<Wiring>(), wiring.Peer);
        Assert.Equal([symbol, first.FindChild("frame")!], wiring.Items);
        Assert.Same(shared, wiring.Outside);
        Assert.Equal(new Vector3(0, 50, 0), symbol.LocalPosition);
        // Finding the entry in another letter case shows that the copied dictionary kept its
        // comparer.
        Assert.Same(symbol, wiring.ByName["SYMBOL"]);
        Assert.Same(shared, wiring.ByName["outside"]);

        // The copies share no lists or arrays with each other or with the template.
        var other = second.Get<Wiring>()!;
        // Changes the second copy in place; a shared array, list or dictionary would show the
        // change in the first copy or in the template.
        other.Numbers[0] = 99;
        other.Items.Clear();
        other.ByName.Clear();
        Assert.Equal([1, 2, 3], wiring.Numbers);
        Assert.Equal(2, wiring.Items.Count);
        Assert.Equal(2, wiring.ByName.Count);
        Assert.Equal([1, 2, 3], host.Engine.Templates.Get("reel")!.Get<Wiring>()!.Numbers);
    }

    [Fact]
    public void A_template_is_built_once_stays_outside_the_scene_and_never_wakes()
    {
        var builds = 0;
        host.Engine.Templates.Register("stage", () =>
        {
            builds++;
            var root = new SceneObject("stage");
            root.Add(new Wiring());
            return root;
        }, requestTag: "Lobby");

        var copy = host.Engine.Templates.Instantiate("stage", "Lobby")!;
        // A second copy from the same registration must reuse the built template, so the build
        // count below stays at 1.
        host.Engine.Templates.Instantiate("stage", "Lobby");
        host.RunFrames(2);

        var template = host.Engine.Templates.Get("stage", "Lobby")!;
        Assert.Equal(1, builds);
        Assert.Equal(0, template.Get<Wiring>()!.Wakes);
        Assert.Equal(1, copy.Get<Wiring>()!.Wakes);
        Assert.DoesNotContain(template, host.Engine.RootObjects);
        Assert.Null(host.Engine.Find("stage"));
        // Both copies carry this name, and the search answers with the one made first.
        Assert.Same(copy, host.Engine.Find("stage(Clone)"));
        // The tag is part of the key: there is no fallback to the "Lobby" registration.
        Assert.Null(host.Engine.Templates.Instantiate("stage", "Machine"));
    }

    [Fact]
    public void A_template_built_as_a_copy_of_another_stays_outside_the_scene_and_never_wakes()
    {
        host.Engine.Templates.Register("stage", () =>
        {
            var root = new SceneObject("stage");
            root.Add(new Wiring());
            return root;
        }, requestTag: "Base");
        host.Engine.Templates.Register("stage", () =>
        {
            // Uses Instantiate, which elsewhere makes live objects; inside a builder its result
            // must still stay out of the scene and asleep.
            var copy = host.Engine.Instantiate(host.Engine.Templates.Get("stage", "Base")!);
            // Replaces the name the copy was given, so instances of this template are called
            // "twin(Clone)".
            copy.Name = "twin";
            return copy;
        }, requestTag: "Twin");

        var played = host.Engine.Templates.Instantiate("stage", "Twin")!;
        host.RunFrames(2);

        Assert.Equal(0, host.Engine.Templates.Get("stage", "Twin")!.Get<Wiring>()!.Wakes);
        Assert.Null(host.Engine.Find("twin"));
        Assert.Same(played, host.Engine.Find("twin(Clone)"));
        Assert.Equal(1, played.Get<Wiring>()!.Wakes);
    }

    [Fact]
    public void An_inactive_part_of_a_copy_wakes_on_its_first_activation()
    {
        host.Engine.Templates.Register("popup", () =>
        {
            var root = new SceneObject("popup");
            var hidden = new SceneObject("hidden", root);
            hidden.Add(new Wiring());
            // The copy takes over the inactive state, so its component stays unwoken until the
            // activation below.
            hidden.SetActive(false);
            return root;
        });

        var copy = host.Engine.Templates.Instantiate("popup")!;
        var hidden = copy.FindChild("hidden")!;
        Assert.Equal(0, hidden.Get<Wiring>()!.Wakes);

        hidden.SetActive(true);
        // The wake comes within SetActive itself; no frame has run in between.
        Assert.Equal(1, hidden.Get<Wiring>()!.Wakes);
    }

    [Fact]
    public void Event_handlers_of_components_inside_the_tree_follow_the_copy()
    {
        var outside = new Wiring();
        // Placed on an object outside the bell's tree, so the copied event must go on calling this
        // very instance.
        new SceneObject("outside").Add(outside);
        var original = new SceneObject("bell");
        var bell = original.Add(new Wiring());
        var ear = new SceneObject("ear", original).Add(new Wiring());
        // The bell's event now has one handler inside its tree and one outside, and the copy has
        // to treat them differently.
        bell.Rang += ear.Hear;
        bell.Rang += outside.Hear;

        var copy = host.Engine.Instantiate(original);
        copy.Get<Wiring>()!.Ring();

        // Ringing the copy reaches the copy's own ear and the outside listener once each, while
        // the original ear hears nothing.
        Assert.Equal(1, copy.FindChild("ear")!.Get<Wiring>()!.Heard);
        Assert.Equal(0, ear.Heard);
        Assert.Equal(1, outside.Heard);
    }

    /// <summary>Handlers of every kind of method: private, inherited, overridden, overloaded.</summary>
    private class Listener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Subscribes from inside the class because Own is private. It has to run before the tree
        /// is copied, since the copy takes over the handlers present at that moment.
        /// </summary>
        public void Bind(Caller caller, string kind)
        {
            switch (kind)
            {
                case "private":
                    caller.Rang += Own;
                    break;
                case "inherited":
                    caller.Rang += Inherited;
                    break;
                case "virtual":
                    // Rang takes no arguments, so this picks the overload without parameters;
                    // being virtual, it runs LoudListener's override in the test.
                    caller.Rang += Hear;
                    break;
                case "overload":
                    // The same name resolves to Hear(int) here because Counted passes an int.
                    caller.Counted += Hear;
                    break;
            }
        }

        public void Inherited() => Heard.Add("inherited");

        public virtual void Hear() => Heard.Add("base");

        public void Hear(int times) => Heard.Add($"overload {times}");

        /// <summary>
        /// Private to this base class, while the listener used in the test is a LoudListener.
        /// </summary>
        private void Own() => Heard.Add("private");
    }

    private sealed class LoudListener : Listener
    {
        public override void Hear() => Heard.Add("override");
    }

    private sealed class Caller : Component
    {
        public event Action? Rang;

        public event Action<int>? Counted;

        /// <summary>
        /// Raises both events, but Bind attaches a handler to just one of them, so a listener notes
        /// one entry per ring. The 2 passed on appears in "overload 2".
        /// </summary>
        public void Ring()
        {
            Rang?.Invoke();
            Counted?.Invoke(2);
        }
    }

    [Theory]
    [InlineData("private", "private")]
    [InlineData("inherited", "inherited")]
    [InlineData("virtual", "override")]
    [InlineData("overload", "overload 2")]
    public void A_handler_of_any_kind_of_method_follows_the_copy_and_calls_that_method(string kind, string heard)
    {
        var original = new SceneObject("caller");
        var caller = original.Add(new Caller());
        var listener = new SceneObject("listener", original).Add(new LoudListener());
        listener.Bind(caller, kind);

        var copy = host.Engine.Instantiate(original);
        copy.Get<Caller>()!.Ring();

        Assert.Equal([heard], copy.FindChild("listener")!.Get<LoudListener>()!.Heard);
        // An entry here would mean that the copied event still calls the original listener.
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void A_live_object_can_be_cloned_under_a_parent()
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(100, 0, 0) };
        var original = new SceneObject("coin") { LocalPosition = new Vector3(5, 5, 0), Tag = "pickup", SortingOrder = 3 };

        var copy = host.Engine.Instantiate(original, parent);

        Assert.Same(parent, copy.Parent);
        // The copy keeps its local (5, 5, 0) under the new parent, so its world position is 100 +
        // 5 = 105 in x.
        Assert.Equal(new Vector3(105, 5, 0), copy.Position);
        Assert.Equal("pickup", copy.Tag);
        Assert.Equal(3, copy.SortingOrder);
    }

    /// <summary>
    /// Builds a reel whose root refers to its own children, to a component on a child, and to an
    /// object outside the tree, each as a field or in a collection. The children must exist before
    /// the Wiring that names them is created.
    /// </summary>
    private static SceneObject BuildReel(SceneObject shared)
    {
        var root = new SceneObject("reel");
        var symbol = new SceneObject("symbol", root) { LocalPosition = new Vector3(0, 50, 0) };
        var frame = new SceneObject("frame", root);
        var peer = symbol.Add(new Wiring());
        var wiring = root.Add(new Wiring { Target = symbol, Peer = peer, Outside = shared, Items = [symbol, frame] });
        wiring.ByName["symbol"] = symbol;
        wiring.ByName["outside"] = shared;
        return root;
    }
}
