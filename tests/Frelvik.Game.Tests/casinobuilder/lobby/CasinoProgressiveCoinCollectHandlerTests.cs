/*
 * Tests a coin pile spot and the cut-off bar it fills. Spot builds the scene by hand from the
 * three template values and runs a frame, after which the derived coin rate and validity can be
 * read. Amounts are then pushed in with setData, and the text, bar, sprite and bubble are compared
 * with what they should show. Each test has its own service scope holding a log, where rejected
 * template values must leave an error, and a clicks list that receives the spot's object when a
 * tap gets through.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The coin pile spot: the coins of one increase from its template values (and the values that
/// cannot fill a pile), what an amount shows (number, bar, pile sprite, bubble), which taps reach the
/// lobby, and the cut-off bar it fills.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoProgressiveCoinCollectHandlerTests : IDisposable
{
    /// <summary>
    /// The order matters: the position in the list is the quarter of the pile that the sprite
    /// stands for.
    /// </summary>
    private static readonly List<string> Sprites = ["pile_small", "pile_half", "pile_big", "pile_full"];

    private readonly HeadlessHost host = new(frameSeconds: 0.1);
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LogManager log = new(null, () => DateTime.MinValue);
    private readonly List<SceneObject> clicks = [];

    public CasinoProgressiveCoinCollectHandlerTests()
    {
        // The log must be in place before a spot is built, because the tests look here for the
        // error that bad template values cause.
        services.Install(LogManager.Slot, log);
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The rate is the maximum divided by the number of whole increases in the full-bar time. For
    /// 70 s in 3600 s that is 51 and not 51.4, so an increase brings 1000 / 51, about 19.6 coins.
    /// When no whole increase fits, the rate is 0 and the spot is invalid.
    /// </summary>
    public static TheoryData<long, int, int, float, bool> Increases => new()
    {
        // maximum, seconds an increase, seconds a full bar → coins an increase, fills a pile
        { 1000, 60, 3600, 1000f / 60, true },
        { 1000, 70, 3600, 1000f / 51, true },   // 51 whole increases in the hour
        { 5000, 3600, 3600, 5000f, true },      // one increase fills it
        { 1000, 0, 3600, 0f, false },
        { 1000, -60, 3600, 0f, false },
        { 1000, 7200, 3600, 0f, false },        // a step longer than the bar: no whole increase
        { 1000, 60, 0, 0f, false },
        { 0, 60, 3600, 0f, false },
        { -5, 60, 3600, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Increases))]
    public void The_coins_of_an_increase_fill_an_empty_pile_in_the_full_bar_time_and_bad_values_collect_nothing(
        long maximum, int seconds, int fullBar, float coins, bool valid)
    {
        var (spot, _) = Spot(maximum, seconds, fullBar);

        Assert.Equal(coins, spot.coinsPerIncrease, 3);
        Assert.Equal(valid, spot.IsValid);
        // The error must appear for the invalid rows and be absent for the valid ones.
        Assert.Equal(!valid, log.getRecentLogs().Any(e => e.type == LogType.Error && e.message.Contains("collects nothing", StringComparison.Ordinal)));

        spot.triggerButton!.SimulateClick();
        // Every row sets a callback, so an invalid spot has to hold back the tap itself.
        Assert.Equal(valid ? [spot.Object] : [], clicks);

        spot.setData(0);
        Assert.False(spot.coinsImage!.Object.ActiveSelf);
    }

    /// <summary>
    /// The bar shows coins / 1000, capped at 1. The sprite index is that share times four, rounded
    /// down and held to 3: 749 gives 2.996 and so 2, while 1000 would give 4 and takes the last
    /// sprite.
    /// </summary>
    public static TheoryData<long, string, float, bool, int> Amounts => new()
    {
        // coins of 1000 → text, bar, pile shown, pile sprite
        { 0, "0", 0f, false, 0 },
        { 1, "1", 0.001f, true, 0 },
        { 249, "249", 0.249f, true, 0 },
        { 250, "250", 0.25f, true, 1 },
        { 500, "500", 0.5f, true, 2 },
        { 749, "749", 0.749f, true, 2 },
        { 750, "750", 0.75f, true, 3 },
        { 1000, "1,000", 1f, true, 3 },
        { 12_345, "12,345", 1f, true, 3 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void An_amount_shows_its_number_its_share_of_the_bar_and_the_pile_of_its_quarter(long coins, string text, float bar, bool shown, int sprite)
    {
        var (spot, fill) = Spot(1000, 60, 3600);

        spot.setData(coins);

        Assert.Equal(text, spot.infoText!.Text);
        Assert.Equal(bar, spot.progressBar!.Progress, 4);
        Assert.Equal(shown, spot.coinsImage!.Object.ActiveSelf);
        Assert.Equal(Sprites[sprite], spot.coinsImage.Sprite);
        // The maximum itself already counts as full, so 1000 of 1000 can gain no more.
        Assert.Equal(coins < 1000, spot.canStillGainCoins(coins));
        // The cut-off bar ignores a progress of 0, so an empty pile has put no value into the
        // material to compare.
        if (bar > 0f)
        {
            Assert.Equal(bar, fill.Material.GetFloat(CutOffProgressBar.FADEOUT_STRING), 4);
        }
    }

    [Fact]
    public void The_bubble_grows_with_the_first_coin_and_shrinks_away_when_the_pile_is_emptied()
    {
        var (spot, _) = Spot(1000, 60, 3600);
        var bubble = spot.infoBubble!;
        Assert.Equal(new Vector3(0f, 0f, 1f), bubble.LocalScale);

        spot.setData(0);
        // The bubble is already hidden, so an amount of 0 must not start a shrink.
        Assert.Null(spot.scaleTween);

        spot.setData(12);
        var grow = spot.scaleTween;
        spot.setData(40);
        // A further increase while the bubble grows keeps the same tween; a new one for each
        // amount would restart the growth again and again.
        Assert.Same(grow, spot.scaleTween);
        host.RunFrames(6);
        Assert.True(spot.isBubbleScaledUp);
        Assert.Equal(CasinoProgressiveCoinCollectHandler.BubbleShown, bubble.LocalScale);

        // Emptying the pile is what hides the bubble again; z stays at 1 throughout and only x and
        // y shrink.
        spot.setData(0);
        host.RunFrames(6);
        Assert.False(spot.isBubbleScaledUp);
        Assert.Equal(new Vector3(0f, 0f, 1f), bubble.LocalScale);
    }

    [Fact]
    public void A_tap_reaches_the_lobby_only_with_a_callback_and_while_collecting_is_enabled()
    {
        var (spot, _) = Spot(1000, 60, 3600, callback: false);
        spot.triggerButton!.SimulateClick();
        Assert.Empty(clicks);

        spot.onCollectClick = clicks.Add;
        // The callback is set by now, so only the disabled flag can hold this tap back.
        spot.setClickEnable(false);
        spot.triggerButton.SimulateClick();
        Assert.Empty(clicks);

        spot.setClickEnable(true);
        // This tap goes through the simulated pointer, so the collider and button are tested along
        // with the flag.
        host.TapWorld(new Vector2(0f, 0f));
        host.RunFrames(2);
        Assert.Equal([spot.Object], clicks);
    }

    [Fact]
    public void The_cut_off_bar_keeps_its_last_value_for_nothing_shown_and_makes_its_material_once()
    {
        var bar = new SceneObject("Bar").Add(new SpriteView { Sprite = "fill" });
        var cut = bar.Object.Add(new CutOffProgressBar { progressBarRenderer = bar });
        // The material is made by the first accepted progress and not when the component is added.
        Assert.Null(cut.progressMaterial);

        cut.SetProgress(0.5f);
        var material = cut.progressMaterial;
        Assert.NotNull(material);
        Assert.Same(bar.Material, material);

        // Zero, negative and NaN values are dropped entirely, so both the material and the clip
        // stay at the earlier 0.5.
        foreach (var ignored in new[] { 0f, -1f, float.NaN })
        {
            cut.SetProgress(ignored);
            Assert.Equal(0.5f, material.GetFloat(CutOffProgressBar.FADEOUT_STRING));
            Assert.Equal(new RectangleF(0f, 0f, 0.5f, 1f), bar.Clip);
        }

        cut.SetProgress(1.5f);
        Assert.Same(material, cut.progressMaterial);
        // Above 1 the two outputs part: the material receives the raw 1.5, while the clip width is
        // held to the full 1.
        Assert.Equal(1.5f, material.GetFloat(CutOffProgressBar.FADEOUT_STRING));
        Assert.Equal(new RectangleF(0f, 0f, 1f, 1f), bar.Clip);
    }

    /// <summary>
    /// Returns the fill sprite with the spot, because the bar writes its cut-off value into that
    /// sprite's material. Passing callback as false leaves the spot without a listener.
    /// </summary>
    private (CasinoProgressiveCoinCollectHandler Spot, SpriteView Fill) Spot(long maximum, int seconds, int fullBar, bool callback = true)
    {
        var root = new SceneObject("coin_pile");
        var button = new SceneObject("Trigger", root);
        button.Add(new BoxCollider { Size = new Vector2(200f, 200f) });
        var trigger = button.Add<UiButton>();
        var bubble = new SceneObject("Bubble", root);
        var text = new SceneObject("Amount", bubble).Add(new TextLabel());
        var coins = new SceneObject("Coins", root).Add(new SpriteView());
        var fill = new SceneObject("Fill", root).Add(new SpriteView { Sprite = "fill" });
        var bar = fill.Object.Add(new CutOffProgressBar { progressBarRenderer = fill });
        var spot = root.Add(new CasinoProgressiveCoinCollectHandler
        {
            maxAmountOfCoins = maximum,
            secondsPerIncrease = seconds,
            timeForFullBarInSeconds = fullBar,
            triggerButton = trigger,
            infoBubble = bubble,
            infoText = text,
            coinsImage = coins,
            coinsSprites = [.. Sprites],
            progressBar = bar,
            onCollectClick = callback ? clicks.Add : null,
        });
        host.RunFrames(1);
        return (spot, fill);
    }
}
