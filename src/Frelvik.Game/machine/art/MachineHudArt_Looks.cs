/*
 * Lists every button sprite as data that Build draws and bakes and that Names reports. Looks is an
 * iterator that makes its records anew on each pass and touches no atlas, so it can be read at any
 * time. Pair supplies the common case of a disabled and an enabled sprite that differ only in the
 * Grayed flag, while pressed, selected and stop states are written out with their own colours and
 * the Lit halo. A look yielded here needs no further registration to be baked.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Art;

/// <summary>Every HUD sprite: name, size, face colours and caption, in its disabled, enabled and (where it has one) pressed or selected state.</summary>
public static partial class MachineHudArt
{
    /// <summary>
    /// These sizes become the pixel sizes of the baked sprites, margin included.
    /// MachineHudTemplates shows the spin sprite at 250 × 250 and the max-bet sprite at 210 × 96,
    /// so a change here should be matched there to avoid scaling. Round is a size like the others;
    /// whether a button is elliptical is decided by the separate flag in each look.
    /// </summary>
    private static readonly Vector2 Spin = new(250f, 250f);
    private static readonly Vector2 Wide = new(210f, 96f);
    private static readonly Vector2 Small = new(88f, 88f);
    private static readonly Vector2 Round = new(84f, 84f);

    /// <summary>Every sprite name the HUD uses, in bake order.</summary>
    public static IReadOnlyList<string> Names => Looks().Select(l => l.Name).ToList();

    internal static IEnumerable<HudButtonLook> Looks()
    {
        // Each pair holds the face's top colour, then its bottom colour. The bottom one also sets
        // the dark outline of the caption and symbol, through Darker in Content.
        var green = (Hex("#7df07a"), Hex("#10761f"));
        var red = (Hex("#ff7a6a"), Hex("#a3121b"));
        var violet = (Hex("#b77cff"), Hex("#4a1a8c"));
        var blue = (Hex("#6ec8ff"), Hex("#1450a8"));
        var orange = (Hex("#ffc05a"), Hex("#c2510a"));
        var teal = (Hex("#66f0d6"), Hex("#0d7668"));
        yield return new(SpinButton.DISABLED_SPRITE, Spin, true, green.Item1, green.Item2, string.Empty, HudGlyph.None, Grayed: true);
        yield return new(SpinButton.ENABLED_SPRITE, Spin, true, green.Item1, green.Item2, string.Empty, HudGlyph.None);
        // The button writes "STOP" across its face itself: the face carries no glyph of its own.
        yield return new(SpinButton.STOP_SPRITE, Spin, true, red.Item1, red.Item2, string.Empty, HudGlyph.None, Lit: true);
        foreach (var look in Pair(AutoSpinButton.DISABLED_SPRITE, AutoSpinButton.RELEASED_SPRITE, Wide, false, blue, "AUTO", HudGlyph.Loop))
        {
            yield return look;
        }

        // The pressed state changes the face from blue to teal and adds the halo, so it differs
        // from the released one by more than brightness.
        yield return new(AutoSpinButton.PRESSED_SPRITE, Wide, false, teal.Item1, teal.Item2, "AUTO", HudGlyph.Loop, Lit: true);
        // An empty caption makes Content centre the symbol, and HudGlyph.None gives the caption
        // the full face. AUTO and BUY have both, and so use the side-by-side layout.
        foreach (var look in Pair(MachineGUI.SPRITE_PLUS_OFF, MachineGUI.SPRITE_PLUS_ON, Round, true, violet, string.Empty, HudGlyph.Plus)
            .Concat(Pair(MachineGUI.SPRITE_MINUS_OFF, MachineGUI.SPRITE_MINUS_ON, Round, true, violet, string.Empty, HudGlyph.Minus))
            .Concat(Pair(MachineGUI.SPRITE_MAX_BET_TOGGLE_OFF, MachineGUI.SPRITE_MAX_BET_TOGGLE_ON, Wide, false, violet, "MAX BET", HudGlyph.None)))
        {
            yield return look;
        }

        // Has the same colours and caption as the enabled max-bet button yielded next; only the
        // halo from Lit sets them apart.
        yield return new(MachineGUI.SPRITE_MAX_BET_TOGGLE_SELECTED, Wide, false, orange.Item1, orange.Item2, "MAX BET", HudGlyph.None, Lit: true);
        foreach (var look in Pair(MachineGUI.SPRITE_MAX_BET_OFF, MachineGUI.SPRITE_MAX_BET_ON, Wide, false, orange, "MAX BET", HudGlyph.None)
            .Concat(Pair(MachineGUI.SPRITE_BUY_OFF, MachineGUI.SPRITE_BUY_ON, new Vector2(190f, 84f), false, green, "BUY", HudGlyph.Coin))
            .Concat(Pair(MachineGUI.SPRITE_SETTINGS_OFF, MachineGUI.SPRITE_SETTINGS_ON, Small, true, violet, string.Empty, HudGlyph.Gear))
            .Concat(Pair(MachineGUI.SPRITE_MORE_GAMES_OFF, MachineGUI.SPRITE_MORE_GAMES_ON, Small, true, violet, string.Empty, HudGlyph.Back))
            .Concat(Pair(MachineGUI.SPRITE_INFO_OFF, MachineGUI.SPRITE_INFO_ON, Small, true, violet, string.Empty, HudGlyph.Info))
            .Concat(Pair(MachineGUI.SPRITE_MORE_COINS_OFF, MachineGUI.SPRITE_MORE_COINS_ON, Small, true, orange, string.Empty, HudGlyph.Plus)))
        {
            yield return look;
        }

        yield return new(MachineGUI.SPRITE_GAMBLE_OFF, Wide, false, red.Item1, red.Item2, "GAMBLE", HudGlyph.None, Grayed: true);
        yield return new(MachineGUI.SPRITE_GAMBLE, Wide, false, red.Item1, red.Item2, "GAMBLE", HudGlyph.None);
    }

    private static IEnumerable<HudButtonLook> Pair(string off, string on, Vector2 size, bool round, (Color Top, Color Bottom) face, string caption, HudGlyph glyph)
    {
        // The disabled look keeps the real face colours, and Draw greys them at the end, so a
        // colour is chosen once for both states.
        yield return new(off, size, round, face.Top, face.Bottom, caption, glyph, Grayed: true);
        yield return new(on, size, round, face.Top, face.Bottom, caption, glyph);
    }
}
