/*
 * Drives the flaming jackpot items through simulated frames and checks their labels, faces and
 * banners. The constructor registers the templates, instantiates the flaming panel by its machine
 * key and runs one frame before a test touches it. Most steps go in through the panel's setters
 * and are read back from the item that Pot finds, while time passes only when Seconds or RunFrames
 * advances the host. The last test builds an item by hand instead, to leave parts of it unset.
 */
using System.Numerics;
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Progressive;

/// <summary>The flaming pots of the built-in panel under its machine's tag, driven as the HUD drives the panel, on a stepped clock.</summary>
public sealed class FlamingProgressiveJackpotItemTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ProgressiveJackpotsGUI panel;

    public FlamingProgressiveJackpotItemTests()
    {
        ProgressiveJackpotTemplates.Register(host.Engine);
        panel = host.Engine.Templates.Instantiate(ProgressiveJackpotsGUI.TEMPLATE, ProgressiveJackpotTemplates.FLAMING_PANEL_MACHINE)!.Get<ProgressiveJackpotsGUI>()!;
        host.RunFrames(1);
    }

    /// <summary>
    /// Looks the widget up by kind and fails the test at once if it is missing or of another item
    /// class, so callers can use the result without a null check.
    /// </summary>
    private FlamingProgressiveJackpotItem Pot(eJackpotType kind) => Assert.IsType<FlamingProgressiveJackpotItem>(panel.getItemByJacpotType(kind));

    /// <summary>
    /// Turns seconds into a whole number of frames, rounded to the nearest, so a wait can differ
    /// from the asked time by up to half a frame. Checks therefore sit away from the exact moment a
    /// slide starts or ends.
    /// </summary>
    private void Seconds(double seconds) => host.RunFrames((int)Math.Round(seconds / host.FrameSeconds));

    [Fact]
    public void The_machines_panel_carries_a_flaming_pot_of_each_kind_showing_its_amount_and_no_minimum_bet()
    {
        panel.setProgressiveJackpotAmount(eJackpotType.GOLD, 1_250_000);
        panel.setProgressiveJackpotMinBets(100, 2_000, 10_000);

        Assert.All(new[] { eJackpotType.BRONZE, eJackpotType.SILVER, eJackpotType.GOLD }, k => Assert.Equal(k, Pot(k).JackpotType));
        Assert.Equal("1,250,000", Pot(eJackpotType.GOLD).label!.Text);
        // The search takes in inactive labels too, so a minimum bet written to a hidden label
        // would also fail. The silver and gold bets are looked for, in the grouped form a label
        // would show.
        Assert.DoesNotContain(panel.Object.GetAllInChildren<TextLabel>(includeInactive: true), t => t.Text is "10,000" or "2,000");
    }

    /// <summary>
    /// Each row holds a description for failure messages, the statuses to apply and an equally long
    /// list of banner names. In the last row false comes first: it matches the state the pot opens
    /// in, so no banner plays until true arrives.
    /// </summary>
    public static TheoryData<string, bool[], string[]> StateCases => new()
    {
        // statuses in turn → the banner each one plays ("" for none)
        { "qualifying first lights the pot and plays the qualified banner", [true], ["QualifiedBanner"] },
        { "the same state again plays nothing", [true, true], ["QualifiedBanner", ""] },
        { "dropping out plays the unqualified banner once", [true, false, false], ["QualifiedBanner", "UnqualifiedBanner", ""] },
        { "a cold opening is no change", [false, true], ["", "QualifiedBanner"] },
    };

    [Theory]
    [MemberData(nameof(StateCases))]
    public void Flames_the_cold_face_and_the_amounts_brightness_follow_the_state_and_a_banner_plays_once_per_change(string what, bool[] statuses, string[] banners)
    {
        var silver = Pot(eJackpotType.SILVER);
        for (var i = 0; i < statuses.Length; i++)
        {
            panel.setProgressiveJackpotStatus(eJackpotType.SILVER, statuses[i]);
            // SingleOrDefault throws if both banners are active together, so this line also proves
            // that at most one shows. With neither active the name becomes the empty string that
            // the table uses.
            var playing = new[] { silver.qualifiedBanner!, silver.unqualifiedBanner! }.SingleOrDefault(b => b.ActiveSelf)?.Name ?? string.Empty;
            Assert.True(banners[i] == playing, $"{what}: step {i} played '{playing}'");
            Assert.Equal(statuses[i], silver.qualified!.ActiveSelf);
            Assert.Equal(!statuses[i], silver.unqualified!.ActiveSelf);
            Assert.Equal(statuses[i] ? 1f : FlamingProgressiveJackpotItem.UNQUALIFIED_LABEL_ALPHA, silver.label!.Color.A, 3);
            // Waits longer than a whole banner run, so the next status meets an idle pot and any
            // banner seen then belongs to that step alone.
            Seconds(5.1);
            Assert.False(silver.m_isAnimated, $"{what}: the banner of step {i} still runs");
        }
    }

    [Fact]
    public void The_banner_slides_down_holds_leaves_upwards_past_its_start_and_hides_and_a_click_replays_it_only_when_idle()
    {
        var gold = Pot(eJackpotType.GOLD);
        panel.setProgressiveJackpotStatus(eJackpotType.GOLD, true);
        var banner = gold.qualifiedBanner!;
        // At 0.55 seconds the slide down has ended and the banner rests ANIMATION_OFFSET below its
        // start. Z is taken from the banner itself, so only X and Y are really compared.
        Seconds(0.55);
        Near(new Vector3(0f, -gold.ANIMATION_OFFSET, banner.LocalPosition.Z), banner.LocalPosition);

        // Clicked during the hold, at 0.55 seconds. The run must keep its first schedule: holding
        // at 2.55, above its start at 4.75 and hidden at 5.25, when a restarted run would be only
        // 4.7 seconds old.
        gold.button!.SimulateClick();
        Seconds(2);
        Near(new Vector3(0f, -gold.ANIMATION_OFFSET, banner.LocalPosition.Z), banner.LocalPosition);
        Seconds(2.2);
        Assert.True(banner.LocalPosition.Y > 0f, $"leaving upwards: {banner.LocalPosition}");
        Seconds(0.5);
        Assert.False(banner.ActiveSelf);
        Assert.False(gold.m_isAnimated);

        gold.button.SimulateClick();
        Assert.True(gold.m_isAnimated);
        Assert.True(banner.ActiveSelf);

        // Destroyed mid-slide, the banner's run is completed with it.
        panel.Object.Destroy();
        host.RunFrames(1);
        Assert.False(gold.m_isAnimated);
    }

    [Fact]
    public void A_pot_without_a_qualified_banner_plays_no_banner_at_all_but_still_follows_the_state()
    {
        var pot = new SceneObject("Pot");
        var cold = new SceneObject("Cold", pot);
        var unqualifiedBanner = new SceneObject("UnqualifiedBanner", pot);
        var amount = new SceneObject("Amount", pot);
        amount.Add(new TextLabel());
        // No qualified face, qualified banner or button is given, and the label is not set either.
        // The item has to cope with the gaps and find its label through amountObject, since the
        // last check reads it.
        var item = pot.Add(new FlamingProgressiveJackpotItem { unqualified = cold, unqualifiedBanner = unqualifiedBanner, amountObject = amount, m_JackpotType = eJackpotType.BRONZE });
        host.RunFrames(1);

        // Goes through both changes and a click, each of which would start a banner on a complete
        // pot. It ends on false, so the cold face and the dimmed label are the expected final
        // state.
        item.SetJackpotQualifiedStatus(true);
        item.SetJackpotQualifiedStatus(false);
        item.OnBannerClicked();

        Assert.False(unqualifiedBanner.ActiveSelf);
        Assert.False(item.m_isAnimated);
        Assert.True(cold.ActiveSelf);
        Assert.Equal(FlamingProgressiveJackpotItem.UNQUALIFIED_LABEL_ALPHA, item.label!.Color.A, 3);
    }

    /// <summary>
    /// Allows half a unit of distance, enough to absorb rounding in the slide while still telling
    /// the resting places apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.5f, $"expected {expected}, found {actual}");

    public void Dispose() => host.Dispose();
}
