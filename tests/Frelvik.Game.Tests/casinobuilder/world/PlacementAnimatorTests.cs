/*
 * Drives the item animators through their placement events on a stepped clock and reads back
 * sprite scale, position, tint and material. Item builds a root with three child sprites and an
 * animations component holding them; a test then sends an event, runs some seconds and compares
 * with the authored places in Rest. Checks made straight after an event, with no time run between,
 * show what the event does at once; checks after RunSeconds show what the tweens do. The last
 * theory covers the listeners that set triggers on an Animator.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>
/// The placed items' animators on a stepped clock: the build drops the sprites one after another
/// and lands them where they were authored, the removal leaves them raised at scale 0, a selection
/// pulses in the selection material until the next event restores it, a click pops, and the state
/// machine animators fire their triggers.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PlacementAnimatorTests
{
    /// <summary>
    /// Authored local positions, one per sprite. They differ in X and Y, so a sprite that landed on
    /// a neighbour's place would fail the comparison.
    /// </summary>
    private static readonly Vector3[] Rest = [new(0f, 0f, 0f), new(30f, 10f, 0f), new(-30f, 20f, 0f)];

    /// <summary>
    /// Sprite i starts 0.15 × i seconds after the build and needs 0.6 s to land, so the landings
    /// fall at 0.6, 0.75 and 0.9 s. At 0.4 s, for example, the first is full size and falling,
    /// while the third, started at 0.3 s, has run for 0.1 s and is still growing at the top.
    /// </summary>
    public static TheoryData<double, string[]> BuildMoments => new()
    {
        // seconds after the build, then for each sprite: "scale | height above its place"
        // (0 / part / 1 for the scale, up / falling / rest for the height)
        { 0.0, ["0 up", "0 up", "0 up"] },
        { 0.1, ["part up", "0 up", "0 up"] },
        { 0.25, ["part up", "part up", "0 up"] },
        { 0.4, ["1 falling", "part up", "part up"] },
        { 0.7, ["1 rest", "1 falling", "1 falling"] },
        { 0.85, ["1 rest", "1 rest", "1 falling"] },
        { 0.95, ["1 rest", "1 rest", "1 rest"] },
    };

    [Theory]
    [MemberData(nameof(BuildMoments))]
    public void A_build_grows_each_sprite_0_15_s_after_the_one_before_and_drops_it_onto_its_place_the_third_landing_at_0_9_s(double seconds, string[] expected)
    {
        using var rig = new CasinoWorldRig();
        var (animations, sprites) = Item<PlacementDefaultSpriteAnimations>(rig);

        animations.OnBuild();
        rig.RunSeconds(seconds);

        // Height is measured from each sprite's own authored Y, so the same words fit all three
        // despite their different places.
        Assert.Equal(expected, sprites.Select((s, i) => ScaleWord(s.Object.LocalScale) + " " + HeightWord(s.Object.LocalPosition.Y - Rest[i].Y)));
        // The drop is vertical: X has to stay at its authored value at each sampled moment.
        Assert.All(sprites, (s, i) => Assert.Equal(Rest[i].X, s.Object.LocalPosition.X, 3));
    }

    /// <summary>
    /// The removal comes 0.2 s into a build, when the first two sprites are part grown and the
    /// third has not started. Each event first has to bring the running tweens to their end state,
    /// otherwise the removal would start from half-grown sprites.
    /// </summary>
    [Fact]
    public void An_event_during_a_build_lands_every_sprite_at_once_and_a_removal_leaves_them_raised_at_scale_0_even_after_the_idle_event()
    {
        using var rig = new CasinoWorldRig();
        var (animations, sprites) = Item<PlacementDefaultSpriteAnimations>(rig);
        animations.OnBuild();
        rig.RunSeconds(0.2);

        animations.OnRemove();
        // No time has run since OnRemove, so the landing comes from the event call itself and not
        // from a tween.
        Assert.All(sprites, (s, i) => Assert.Equal((Rest[i], Vector3.One), (s.Object.LocalPosition, s.Object.LocalScale)));
        rig.RunSeconds(0.5);
        // The removal is staggered too: half a second in, the third sprite is still at full scale.
        Assert.Equal(Vector3.One, sprites[2].Object.LocalScale);
        rig.RunSeconds(0.5);
        animations.OnDefault();
        rig.RunSeconds(0.2);

        Assert.Null(animations.activeTweens);
        // The idle event must not bring a removed item back: the sprites stay 100 units above
        // their places at scale 0, with no tween left.
        Assert.All(sprites, (s, i) => Assert.Equal((Rest[i] + new Vector3(0f, 100f, 0f), Vector3.Zero), (s.Object.LocalPosition, s.Object.LocalScale)));
    }

    [Fact]
    public void A_selection_pops_then_pulses_in_the_selection_material_and_a_click_restores_material_and_colour_then_pops_once()
    {
        using var rig = new CasinoWorldRig();
        var (animations, sprites) = Item<PlacementDefaultSpriteAnimations>(rig);
        // Two separate instances, because the checks below compare materials by reference.
        var own = new Material();
        var selection = new Material();
        animations.selectionMaterial = selection;
        foreach (var sprite in sprites)
        {
            sprite.SharedMaterial = own;
        }

        animations.OnSelect();
        rig.RunSeconds(0.1);
        // The first part of the pop stretches the sprite in X and squashes it in Y; the material
        // is swapped only after the pop.
        Assert.All(sprites, s => Assert.True(s.Object.LocalScale.X > 1f && s.Object.LocalScale.Y < 1f));
        Assert.All(sprites, s => Assert.Same(own, s.SharedMaterial));
        rig.RunSeconds(0.6);
        Assert.All(sprites, s => Assert.Same(selection, s.SharedMaterial));
        Assert.All(sprites, s => Assert.True(s.Tint.R < 0.9f, "pulsing towards black"));
        // The pulse has no end of its own: over five seconds later its tweens are still held, and
        // only another event stops it.
        rig.RunSeconds(5);
        Assert.NotNull(animations.activeTweens);

        animations.OnClicked();
        // Checked before the clock moves, so material, tint and scale are restored inside
        // OnClicked, ahead of its own pop.
        Assert.All(sprites, s => Assert.Equal((own, Color.White, Vector3.One), (s.SharedMaterial, s.Tint, s.Object.LocalScale)));
        rig.RunSeconds(0.25);
        // A quarter of a second in, the pop is in its opposite phase, narrow and tall; by 0.55 s
        // it is back at rest and does not repeat.
        Assert.All(sprites, s => Assert.True(s.Object.LocalScale.X < 1f && s.Object.LocalScale.Y > 1f));
        rig.RunSeconds(0.3);
        Assert.All(sprites, s => Assert.Equal((own, Color.White, Vector3.One), (s.SharedMaterial, s.Tint, s.Object.LocalScale)));
    }

    /// <summary>
    /// The removal leaves the sprites 100 units too high, so the build has to aim at the authored
    /// positions. Taking the current ones as its goal would land each sprite 100 units above its
    /// place.
    /// </summary>
    [Fact]
    public void A_build_after_a_removal_lands_the_sprites_where_they_were_authored()
    {
        using var rig = new CasinoWorldRig();
        var (animations, sprites) = Item<PlacementDefaultSpriteAnimations>(rig);
        animations.OnRemove();
        rig.RunSeconds(1);

        animations.OnBuild();
        rig.RunSeconds(1);

        Assert.All(sprites, (s, i) => Assert.Equal((Rest[i], Vector3.One), (s.Object.LocalPosition, s.Object.LocalScale)));
    }

    [Fact]
    public void A_destroyed_sprite_in_the_list_is_passed_over()
    {
        using var rig = new CasinoWorldRig();
        var (animations, sprites) = Item<PlacementDefaultSpriteAnimations>(rig);
        sprites[1].Object.Destroy();
        // A frame passes after the destruction, so the build meets an array entry whose object is
        // already gone. The check is on the sprite after it, which shows that the loop goes on
        // past the gap.
        rig.Host.RunFrames(1);

        animations.OnBuild();
        rig.RunSeconds(1);

        Assert.Equal((Rest[2], Vector3.One), (sprites[2].Object.LocalPosition, sprites[2].Object.LocalScale));
    }

    [Fact]
    public void An_item_without_sprites_plays_nothing()
    {
        using var rig = new CasinoWorldRig();
        var animations = new SceneObject("Bare").Add<PlacementDefaultSpriteAnimations>();

        animations.OnBuild();
        animations.OnSelect();
        rig.RunSeconds(0.5);

        Assert.Null(animations.activeTweens);
    }

    /// <summary>
    /// A plain item sets the trigger of the event's name for all five events. The mixed item does
    /// so for build, remove and idle only; its select and click rows expect null because those two
    /// run as sprite tweens.
    /// </summary>
    [Theory]
    [InlineData("build", "build", false)]
    [InlineData("remove", "remove", false)]
    [InlineData("idle", "idle", false)]
    [InlineData("select", "select", false)]
    [InlineData("click", "click", false)]
    [InlineData("build", "build", true)]
    [InlineData("remove", "remove", true)]
    [InlineData("idle", "idle", true)]
    [InlineData("select", null, true)]
    [InlineData("click", null, true)]
    public void State_machine_items_fire_the_events_trigger_and_the_mixed_one_tweens_its_selection_and_clicks(string happening, string? trigger, bool mixed)
    {
        using var rig = new CasinoWorldRig();
        ICasinoViewPlacementEventListener listener;
        Animator machine;
        SpriteView[] sprites = [];
        if (mixed)
        {
            (var animations, sprites) = Item<PlacementAnimatorWithDefaultSelectAnimations>(rig, obj => obj.Add<Animator>());
            machine = animations.Object.Get<Animator>()!;
            // A selection was playing and the machine was switched off meanwhile.
            animations.OnSelect();
            // At 0.7 s the pulse has darkened the tint, so the white expected later proves that
            // the event undid the old selection.
            rig.RunSeconds(0.7);
            machine.Enabled = false;
            listener = animations;
        }
        else
        {
            var obj = new SceneObject("Item");
            machine = obj.Add<Animator>();
            listener = obj.Add<PlacementBaseAnimator>();
        }

        Send(listener, happening);

        string[] triggers = ["build", "remove", "select", "idle", "click"];
        // Looks at all five triggers, so an extra one set beside the expected one fails as well.
        Assert.Equal(trigger is null ? [] : [trigger], triggers.Where(machine.IsTriggerSet));
        if (mixed)
        {
            Assert.True(machine.Enabled);
            Assert.All(sprites, s => Assert.Equal(Color.White, s.Tint));
            // Tweens and triggers exclude each other here: tweens are held exactly when no trigger
            // was expected.
            Assert.Equal(trigger is null, ((PlacementDefaultSpriteAnimations)listener).activeTweens is not null);
        }
    }

    private static void Send(ICasinoViewPlacementEventListener listener, string happening)
    {
        switch (happening)
        {
            case "build": listener.OnBuild(); break;
            case "remove": listener.OnRemove(); break;
            case "select": listener.OnSelect(); break;
            case "idle": listener.OnDefault(); break;
            default: listener.OnClicked(); break;
        }
    }

    /// <summary>
    /// The dress callback runs before the animations component is added, so a component it puts on
    /// the root, such as the Animator, is already there. The root stands away from the origin,
    /// which makes a mix-up of local and world positions show.
    /// </summary>
    private static (T Animations, SpriteView[] Sprites) Item<T>(CasinoWorldRig rig, Action<SceneObject>? dress = null)
        where T : PlacementDefaultSpriteAnimations, new()
    {
        var root = new SceneObject("Item") { LocalPosition = new Vector3(500f, 300f, 0f) };
        dress?.Invoke(root);
        var sprites = Rest.Select((p, i) => new SceneObject("Sprite" + i, root) { LocalPosition = p }.Add<SpriteView>()).ToArray();
        var animations = root.Add(new T { sprites = sprites });
        _ = rig;
        return (animations, sprites);
    }

    /// <summary>
    /// Zero is matched exactly, 1 within 0.0001 on X and Y. Anything else reads as "part", a scale
    /// above 1 included.
    /// </summary>
    private static string ScaleWord(Vector3 scale) =>
        scale == Vector3.Zero ? "0" : Math.Abs(scale.X - 1f) < 1e-4f && Math.Abs(scale.Y - 1f) < 1e-4f ? "1" : "part";

    /// <summary>
    /// The sprites start 100 units up, so 100 reads "up", 50 "falling" and 0.0005 "rest". The
    /// margins absorb float rounding.
    /// </summary>
    private static string HeightWord(float above) => above > 99.999f ? "up" : above < 1e-3f ? "rest" : "falling";
}
