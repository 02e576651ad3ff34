/*
 * Checks the part that ties a reel to the free-spins disguise: it puts the cell's face on the reel
 * symbol, fills in the cell's record, and later clears what the burn left behind. The first test
 * calls it as a landing symbol would, the second as a reset and a reel stop would.
 */
using Frelvik.Game.Features.Respins.ConstReels;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Presentation.Reels;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respins.ConstReels;

/// <summary>The reel's part of the free-spins reel sets on the reel rig: the disguise it lands and the burn instances it clears.</summary>
[Collection(GameStatics.Name)]
public sealed class ReelConstReelChangeSideExperienceTests
{
    /// <summary>
    /// The first sprite name defined for a symbol, taken here as its face.
    /// </summary>
    private static string Face(ReelRig rig, OddsData.SYMBOLS kind) => rig.Settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, new EngineLog())![0];

    [Theory]
    [InlineData(OddsData.SYMBOLS.NORMAL_3)]
    [InlineData(OddsData.SYMBOLS.WILD)]
    public void A_disguised_cell_lands_on_its_disguise_and_its_record_learns_the_reel_symbol_and_the_reel(OddsData.SYMBOLS shown)
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[1];
        var part = new ReelConstReelChangeSideExperience(ReelRig.Tag, rig.Settings, reel);
        // The reel starts out full of wilds, so in the NORMAL_3 case the face really has to
        // change; in the WILD case it must stay.
        rig.System.showSymbols(rig.Uniform("WILD", "WILD", "WILD"));
        var symbol = reel.symbolList[1];
        var cell = new ResultSymbolData(shown.ToString(), (int)shown, null);
        var record = new ConstReelsChangedDuringFreeSpinsSymbolData(cell);
        // The record must be on the cell before the part handles it, because the part gets only
        // the symbol and the cell.
        cell.AddSideExperienceData(record);

        part.HandleResultSymbol(symbol, cell);

        Assert.Equal(Face(rig, shown), symbol.spriteName);
        Assert.Equal((symbol, reel), (record.symbol, record.reel));
    }

    [Fact]
    public void A_reel_stop_clears_the_burn_instances_of_the_scenes_controller_and_a_reset_shows_its_hidden_symbols()
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[0];
        var part = new ReelConstReelChangeSideExperience(ReelRig.Tag, rig.Settings, reel);
        // The part is built earlier and is not handed this controller, so it has to find it in the
        // scene.
        var controller = new SceneObject("Burns", rig.Root).Add(new ConstReelsChangedSideExperienceAnimationController());
        var burn = new SceneObject("Burn(Clone)", rig.Root);
        controller.m_WildSymbolsToDestroyList.Add(burn);
        var hidden = reel.symbolList[0];
        hidden.sprite!.Object.SetActive(false);
        controller.m_WildSymbolsToRecreate.Add(hidden);

        // The two calls divide the work: the reset shows hidden symbols again, the stop removes
        // burn objects.
        part.Reset();
        part.OnReelMovementStop(0);
        // Frames run before the check so that the removal of the burn object can take effect.
        rig.Host.RunFrames(2);

        Assert.True(hidden.sprite.Object.ActiveInHierarchy);
        Assert.Empty(controller.m_WildSymbolsToRecreate);
        Assert.False(burn.IsAlive);
        Assert.Empty(controller.m_WildSymbolsToDestroyList);
    }
}
