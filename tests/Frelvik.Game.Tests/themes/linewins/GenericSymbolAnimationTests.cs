/*
 * Exercises the generic symbol overlay, which looks up its symbol's sprite name in the machine's
 * line animation list and offers a routine only for the events listed there. Each test registers
 * the overlay type and the effect templates on a rig, takes an overlay from a pool, gives it the
 * resource tag and then attaches it to a symbol. Running a returned routine adds an effect object
 * under the overlay, so the children show what was played. The tests also cover reuse through the
 * pool and a listed effect whose template is absent.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.Presentation.Symbols;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.LineWins;
using Event = Frelvik.Game.SpinEngine.Presentation.SymbolAnimationEvents;
using Type = Frelvik.Game.SpinEngine.Presentation.AnimatedSymbolFactory.AnimatedSymbolType;

namespace Frelvik.Game.Tests.Themes.LineWins;

/// <summary>The generic overlay: the line animation of its symbol's sprite, shown for the events it runs on.</summary>
[Collection(GameStatics.Name)]
public sealed class GenericSymbolAnimationTests
{
    /// <summary>
    /// The false rows fail for different reasons: the third asks cherry for an event that only plum
    /// lists, the fourth has no template to show, and the fifth asks plum for an event that only
    /// cherry lists.
    /// </summary>
    [Theory]
    [InlineData("cherry", true, Event.ON_SPECIAL_WIN_DISPLAY, true)]
    [InlineData("cherry", true, Event.ON_BEFORE_SPIN_ENDED_DURING_FREESPINS, true)]
    [InlineData("cherry", true, Event.ON_LINE_DISPLAY_WIN, false)]
    [InlineData("cherry", false, Event.ON_SPECIAL_WIN_DISPLAY, false)]
    [InlineData("plum", true, Event.ON_SPECIAL_WIN_DISPLAY, false)]
    public void An_event_listed_for_the_symbols_sprite_adds_one_effect_per_run_in_front_of_the_symbol(
        string spriteName, bool templateExists, Event asked, bool expected)
    {
        using var rig = new AnimatedSymbolRig();
        rig.SpriteEntry(OddsData.SYMBOLS.NORMAL_1, "NORMAL_1", Type.GENERIC);
        var config = rig.Machine.data.specialEffects.symbolLineAnimationsConfig;
        config.useSymbolLineAnimations = true;
        // Plum stands first, so an overlay that took the first entry instead of matching the
        // sprite name would fail the cherry rows.
        config.animations =
        [
            new SymbolLineAnimationSettings { itemIdentifier = "plum", runOn = [Event.ON_LINE_DISPLAY_WIN] },
            new SymbolLineAnimationSettings { itemIdentifier = "cherry", offsetFromSymbol = -0.3f, runOn = [Event.ON_SPECIAL_WIN_DISPLAY, Event.ON_BEFORE_SPIN_ENDED_DURING_FREESPINS] },
        ];
        if (templateExists)
        {
            // The template's name is the sprite name followed by "_SymbolEventAnimation"; it has
            // to match for the effect to be found.
            rig.Template("cherry_SymbolEventAnimation", _ => { });
        }

        var pool = new AnimatedSymbolPool();
        var generic = (GenericSymbolAnimation)pool.Instantiate(new SymbolDimensions("NORMAL_1", 1, 1, 1, OddsData.SYMBOLS.NORMAL_1), rig.Machine)!;
        // The tag is set before the overlay is attached to its symbol, so it is already known when
        // the effect is looked up.
        generic.setResourceRequestString(AnimatedSymbolRig.Tag);
        rig.Symbol(spriteName).setAnimatedSymbol(generic);
        rig.Frames(1);

        // This routine is only compared with null and not run, so it adds nothing to the children
        // counted below.
        Assert.Equal(expected, generic.getAnimationForEvent(asked, true) is not null);
        var routine = generic.getAnimationForEvent(asked, 2, true);
        Assert.Equal(expected, routine is not null);
        if (routine is not null)
        {
            rig.Run(routine);
            // A second run with other arguments must add its own effect beside the first, giving
            // two children, both at the configured offset of -0.3 in depth.
            rig.Run(generic.getAnimationForEvent(asked, 0, false)!);
            Assert.Equal(2, generic.Object.Children.Count);
            Assert.All(generic.Object.Children, c => Assert.Equal(new Vector3(0f, 0f, -0.3f), c.LocalPosition));
        }

        // A reset must leave the overlay's type as it was.
        generic.Reset();
        Assert.Equal(Type.GENERIC, generic.animationType);
    }

    [Fact]
    public void A_recycled_overlay_plays_the_effect_of_the_symbol_it_now_serves()
    {
        using var rig = new AnimatedSymbolRig();
        rig.SpriteEntry(OddsData.SYMBOLS.NORMAL_1, "NORMAL_1", Type.GENERIC);
        var config = rig.Machine.data.specialEffects.symbolLineAnimationsConfig;
        config.useSymbolLineAnimations = true;
        config.animations =
        [
            new SymbolLineAnimationSettings { itemIdentifier = "cherry", runOn = [Event.ON_LINE_DISPLAY_WIN] },
            new SymbolLineAnimationSettings { itemIdentifier = "plum", runOn = [Event.ON_LINE_DISPLAY_WIN, Event.ON_SPECIAL_WIN_DISPLAY] },
        ];
        rig.Template("cherry_SymbolEventAnimation", _ => { });
        rig.Template("plum_SymbolEventAnimation", _ => { });
        var kind = new SymbolDimensions("NORMAL_1", 1, 1, 1, OddsData.SYMBOLS.NORMAL_1);
        var pool = new AnimatedSymbolPool();

        var generic = (GenericSymbolAnimation)pool.Instantiate(kind, rig.Machine)!;
        // Set only once: the overlay has to keep working with this tag after it has been through
        // the pool.
        generic.setResourceRequestString(AnimatedSymbolRig.Tag);
        rig.Symbol("cherry").setAnimatedSymbol(generic);
        rig.Frames(1);
        rig.Run(generic.getAnimationForEvent(Event.ON_LINE_DISPLAY_WIN, true)!);
        // Cherry lists only the line display event. Plum lists this one too, so the same question
        // gets a routine once the overlay serves plum.
        Assert.Null(generic.getAnimationForEvent(Event.ON_SPECIAL_WIN_DISPLAY, true));

        pool.Destroy(generic);
        // Getting the same object back proves that the overlay is recycled, so anything remembered
        // from cherry would show up in the checks that follow.
        Assert.Same(generic, pool.Instantiate(kind, rig.Machine));
        rig.Symbol("plum").setAnimatedSymbol(generic);
        rig.Run(generic.getAnimationForEvent(Event.ON_SPECIAL_WIN_DISPLAY, true)!);

        // Cherry's effect is still a child after recycling, so the list shows both effects in the
        // order they were played.
        Assert.Equal(["cherry_SymbolEventAnimation(Clone)", "plum_SymbolEventAnimation(Clone)"], generic.Object.Children.Select(c => c.Name));

        // Serving a sprite the machine lists no effect for, it shows none.
        pool.Destroy(generic);
        // The result can be ignored because the pool hands back the same overlay, as asserted
        // above.
        pool.Instantiate(kind, rig.Machine);
        rig.Symbol("lemon").setAnimatedSymbol(generic);
        Assert.Null(generic.getAnimationForEvent(Event.ON_LINE_DISPLAY_WIN, true));
    }

    [Fact]
    public void A_listed_sprite_without_its_effect_template_never_animates_and_is_logged_once_with_machine_and_name()
    {
        using var rig = new AnimatedSymbolRig();
        using var log = new LogCapture();
        rig.SpriteEntry(OddsData.SYMBOLS.NORMAL_1, "NORMAL_1", Type.GENERIC);
        var config = rig.Machine.data.specialEffects.symbolLineAnimationsConfig;
        config.useSymbolLineAnimations = true;
        // The sprite is listed for the event, so only the missing template can be what stops the
        // animation.
        config.animations = [new SymbolLineAnimationSettings { itemIdentifier = "fv_missing_crown", runOn = [Event.ON_LINE_DISPLAY_WIN] }];
        var kind = new SymbolDimensions("NORMAL_1", 1, 1, 1, OddsData.SYMBOLS.NORMAL_1);
        var pool = new AnimatedSymbolPool();
        // Neither overlay goes back to the pool before the other is taken, so both are in use and
        // both look for the missing template.
        var overlays = Enumerable.Range(0, 2).Select(_ => (GenericSymbolAnimation)pool.Instantiate(kind, rig.Machine)!).ToList();
        foreach (var overlay in overlays)
        {
            overlay.setResourceRequestString(AnimatedSymbolRig.Tag);
            rig.Symbol("fv_missing_crown").setAnimatedSymbol(overlay);
        }

        rig.Frames(1);

        Assert.All(overlays, o => Assert.Null(o.getAnimationForEvent(Event.ON_LINE_DISPLAY_WIN, true)));
        // Two overlays miss the same template, yet exactly one line may name it, so the report
        // must be shared between them and not kept per overlay.
        var line = Assert.Single(log.Errors, l => l.Contains("fv_missing_crown_SymbolEventAnimation", StringComparison.Ordinal) && l.Contains("GenericSymbolAnimation", StringComparison.Ordinal));
        Assert.Contains(AnimatedSymbolRig.Tag, line, StringComparison.Ordinal);
    }
}
