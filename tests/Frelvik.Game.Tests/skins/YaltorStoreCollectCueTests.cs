/*
 * Builds the Yaltor lobby screen from its template, feeds it collect states and reads which of two
 * objects is active: the collect cue or the store button's graphic. The canStoreBeDisplayed answer
 * and the collect flag together decide that, while the bonus-taken flag decides the badge inside a
 * shown cue. Each row ends by withdrawing the collect, which must bring the graphic back.
 */
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Tests.Machines.Tiers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Skins;

/// <summary>The Yaltor store button's free-collect cue.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorStoreCollectCueTests
{
    // store may show, collect waits, bonus taken before, cue shown, first-time badge shown
    [Theory]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, false, false, false)]
    [InlineData(true, false, false, false, false)]
    public void The_cue_takes_the_caption_s_place_only_while_the_store_may_show_and_a_collect_waits(bool storeShows, bool canCollect, bool takenBefore, bool cueShown, bool badgeShown)
    {
        using var rig = new TierRig();
        var gui = YaltorLobbyTemplates.BuildScreen(new SceneObject("Lobby"), false);
        gui.canStoreBeDisplayed = () => storeShows;
        rig.Run(0.05);

        // The same state is sent twice and the start count must still be 1, so a repeated state
        // does not restart the cue's animation.
        gui.setCoinStoreCollectState(canCollect, string.Empty, takenBefore);
        gui.setCoinStoreCollectState(canCollect, string.Empty, takenBefore);
        var cue = gui.coinStoreCollectIndication!;

        Assert.Equal(cueShown, cue.Object.ActiveSelf);
        Assert.Equal(!cueShown, gui.storeButtonGraphic!.ActiveSelf);
        Assert.Equal(cueShown ? 1 : 0, cue.startAnimationCount);
        Assert.Equal(badgeShown, cue.indication!.ActiveSelf);

        gui.setCoinStoreCollectState(false, "0:10:00", takenBefore);
        Assert.False(cue.Object.ActiveSelf);
        Assert.True(gui.storeButtonGraphic.ActiveSelf);
    }
}
