/*
 * Runs a generic symbol overlay on a rig and checks for which events it hands out an animation
 * routine and where the effects of those routines end up. A case fills the machine's
 * line-animation config, optionally registers a template, attaches the overlay to a symbol and
 * then asks for one event. A routine is expected only when the config entry matching the symbol's
 * sprite lists the event and the template exists; otherwise null comes back and nothing is run.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.Presentation.Symbols;
using Frelvik.Game.Themes.LineWins;
using Event = Frelvik.Game.SpinEngine.Presentation.SymbolAnimationEvents;
using Type = Frelvik.Game.SpinEngine.Presentation.AnimatedSymbolFactory.AnimatedSymbolType;

namespace Frelvik.Game.Tests.Themes.LineWins;

/// <summary>The generic overlay: the line animation of its symbol's sprite, shown for the events it runs on.</summary>
[Collection(GameStatics.Name)]
public sealed class GenericSymbolAnimationTests
{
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
        // The plum entry stands first, so the cherry rows hold only if the entry is picked by
        // sprite name and not by position.
        config.animations =
        [
            new SymbolLineAnimationSettings { itemIdentifier = "plum", runOn = [Event.ON_LINE_DISPLAY_WIN] },
            new SymbolLineAnimationSettings { itemIdentifier = "cherry", offsetFromSymbol = -0.3f, runOn = [Event.ON_SPECIAL_WIN_DISPLAY, Event.ON_BEFORE_SPIN_ENDED_DURING_FREESPINS] },
        ];
        if (templateExists)
        {
            // The template is registered under the cherry name whichever sprite the row uses, so
            // the plum row has neither a listed event nor a template of its own.
            rig.Template("cherry_SymbolEventAnimation", _ => { });
        }

        var pool = new AnimatedSymbolPool();
        var generic = (GenericSymbolAnimation)pool.Instantiate(new SymbolDimensions("NORMAL_1", 1, 1, 1, OddsData.SYMBOLS.NORMAL_1), rig.Machine)!;
        generic.setResourceRequestString(AnimatedSymbolRig.Tag);
        rig.Symbol(spriteName).setAnimatedSymbol(generic);
        rig.Frames(1);

        // This routine is only tested for null and not run, so it must add nothing to the child
        // count checked below.
        Assert.Equal(expected, generic.getAnimationForEvent(asked, true) is not null);
        var routine = generic.getAnimationForEvent(asked, 2, true);
        Assert.Equal(expected, routine is not null);
        if (routine is not null)
        {
            rig.Run(routine);
            rig.Run(generic.getAnimationForEvent(asked, 0, false)!);
            // Two runs leave two children, and the cherry entry's offsetFromSymbol of -0.3 becomes
            // their local z.
            Assert.Equal(2, generic.Object.Children.Count);
            Assert.All(generic.Object.Children, c => Assert.Equal(new Vector3(0f, 0f, -0.3f), c.LocalPosition));
        }

        generic.Reset();
        Assert.Equal(Type.GENERIC, generic.animationType);
    }
}
