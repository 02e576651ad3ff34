/*
 * Plays the cave screen that the scatter screen factory makes for a win, with taps and running
 * time, and checks what is lit, revealed and completed. The drawn symbol travels in the win's
 * side-experience record, and the settings turn it into a sprite name. Values that change later
 * are copied into locals while the clock runs, and the assertions come at the end.
 */
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.WinScreens;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Respins.Varizoruzi;

/// <summary>The cave choice on the celebration rig (0.02 s frames) with the built-in caves.</summary>
[Collection(GameStatics.Name)]
public sealed class VarizoruziCaveScreenTests
{
    private static MachineSettings Settings()
    {
        // Adds sprite names for the drawn symbol; the screen is expected to take the first of the
        // two, "panther".
        var settings = CelebrationRig.Settings(VarizorUzisCaveSelectionScreen.TEMPLATE);
        settings.data.symbolSpritesDefinitions.symbolsList.Add(new SymbolSpriteNames { itemIdentifier = "NORMAL_8", symbol = NORMAL_8, spriteNames = ["panther", "panther_b"] });
        return settings;
    }

    /// <summary>
    /// Without the record the win is otherwise the same, so the symbol to reveal is the only
    /// difference between the two tests.
    /// </summary>
    private static ScatterWin Win(bool withRecord) => new(9, true)
    {
        SideExperienceResultData = withRecord ? [new VarizorUziSideExperienceResultData(true, NORMAL_8)] : [],
    };

    [Fact]
    public void The_caves_wait_for_a_tap_in_auto_spin_ignore_early_and_second_taps_then_light_the_cave_reveal_the_drawn_symbol_and_complete_once()
    {
        using var rig = new CelebrationRig();
        var completed = 0;
        var win = Win(true);
        var screen = (VarizorUzisCaveSelectionScreen)ScatterWinScreenFactory.Create(Settings(), win, null, rig.Machine, () => completed++, isAutoSpin: true)!;
        rig.Run(1.0);
        rig.Click("PurpleCave");
        // Copied now because the later tap changes both: after 1 s the caves are not enabled yet,
        // and -1 means none is chosen.
        var early = (screen.CavesEnabled, screen.m_ChosenCave);
        // Twenty seconds in auto spin show that no cave is picked on the player's behalf.
        rig.Run(20);
        var waited = completed;

        // Both taps fall in one frame and the first wins: the red cave is index 2, so light 2 is
        // followed from here.
        rig.Click("RedCave");
        rig.Click("GreenCave");
        var light = (ShapeView)screen.m_CaveLights[2]!;
        // Counted from the tap, the light is full at 1.2 s with the symbol still hidden, the
        // symbol shows by 1.7 s, the screen is still open at 3.2 s and has completed by 5.2 s.
        rig.Run(1.2);
        var lit = light.Color.A;
        var shownBeforeReveal = screen.m_SymbolSprite!.Sprite;
        rig.Run(0.5);
        var revealed = screen.m_SymbolSprite.Sprite;
        rig.Run(1.5);
        var beforeClose = completed;
        rig.Run(2);

        Assert.Equal("panther", screen.m_SpriteName);
        Assert.Equal((false, -1), early);
        Assert.Equal(0, waited);
        Assert.Equal(2, screen.m_ChosenCave);
        Assert.Equal(1f, lit, 0.01f);
        // The light of a cave that was not chosen stays dark.
        Assert.Equal(0f, ((ShapeView)screen.m_CaveLights[0]!).Color.A, 0.01f);
        Assert.NotEqual("panther", shownBeforeReveal);
        Assert.Equal("panther", revealed);
        Assert.Equal(0, beforeClose);
        Assert.Equal(1, completed);
        Assert.Empty(rig.Screens);
        // The choice is only for show: the win keeps its 9 and no free spins are added or taken
        // away.
        Assert.Equal((9L, 0, 0), (win.getWinAmount(), win.AdditionalFreeSpins, win.DecreaseFreeSpins));
        Assert.Contains(CelebrationTemplates.CAVE_TRANSITION_SOUND, rig.Played);
        Assert.Contains(CelebrationTemplates.CAVE_SELECTED_SOUND, rig.Played);
        Assert.Contains(CelebrationTemplates.SYMBOL_REVEAL_SOUND, rig.Played);
    }

    [Fact]
    public void A_scatter_win_without_the_drawn_symbol_closes_the_caves_at_once()
    {
        using var rig = new CelebrationRig();
        var completed = 0;
        var screen = (VarizorUzisCaveSelectionScreen)ScatterWinScreenFactory.Create(Settings(), Win(false), null, rig.Machine, () => completed++, isAutoSpin: false)!;
        rig.Run(1.0);

        // With no record there is no sprite to reveal, so the screen completes within the first
        // second, without a tap or the transition sound.
        Assert.Null(screen.m_SpriteName);
        Assert.Equal(1, completed);
        Assert.Empty(rig.Screens);
        Assert.DoesNotContain(CelebrationTemplates.CAVE_TRANSITION_SOUND, rig.Played);
    }
}
