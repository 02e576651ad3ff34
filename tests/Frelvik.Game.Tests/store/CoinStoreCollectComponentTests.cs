/*
 * Drives the collect button that CoinStoreCollectTemplate builds, on a headless host whose frames
 * the tests step themselves. Template adds the button to a panel and runs one frame; a test then
 * gives it a state through setCollectState or onStateChange and reads back its flags, tints and
 * active objects. xUnit makes a new instance for each test, so the host is not shared, and Dispose
 * ends it.
 */
using Frelvik.Game.Store.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Store;

/// <summary>The store's collect button on its built-in template: what shows for which state, the darkening layer of a first bonus, and state changes acted on only when they change.</summary>
[Collection(GameStatics.Name)]
public sealed class CoinStoreCollectComponentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_first_bonus_darkens_the_store_until_tapped_and_a_press_raises_the_collect_once()
    {
        var button = Template();
        var collects = 0;
        button.onCollect += () => collects++;

        button.setCollectState(canCollect: true, hasCollectedCoinStoreBonusBefore: false);
        // The layer and the indication change their tint over several frames, so the test lets 40
        // pass before it reads the end values.
        host.RunFrames(40);
        Assert.Equal((true, true), (button.isCollectShown, button.darkLayerButton!.Object.ActiveSelf));
        Assert.Equal(1f, button.indicationRenderer!.Tint.A, 2);

        button.darkLayerButton.SimulateClick();
        host.RunFrames(40);
        Assert.False(button.darkLayerButton.Object.ActiveSelf);
        Assert.Equal((0f, 0f), (button.indicationRenderer.Tint.A, button.darkLayerRenderer!.Tint.A));

        // The second click comes with no new state in between and must not raise onCollect again.
        button.collectButton!.SimulateClick();
        button.collectButton.SimulateClick();
        Assert.Equal(1, collects);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_state_change_acts_only_when_it_differs_from_the_last_state_given(bool opened, bool changedTo, bool shown)
    {
        var button = Template();
        button.setCollectState(opened, hasCollectedCoinStoreBonusBefore: true);

        // The same value is given twice: the repeat must leave both the button and
        // previousCollectState as the first call set them.
        button.onStateChange(changedTo);
        button.onStateChange(changedTo);

        Assert.Equal((shown, changedTo), (button.isCollectShown, button.previousCollectState));
        Assert.False(button.darkLayerButton!.Object.ActiveSelf);
    }

    private CoinStoreCollectComponent Template()
    {
        var panel = new SceneObject("Panel");
        var button = CoinStoreCollectTemplate.Add(panel, new System.Numerics.Vector3(500f, -400f, 0f), 360);
        host.RunFrames(1);
        return button;
    }
}
