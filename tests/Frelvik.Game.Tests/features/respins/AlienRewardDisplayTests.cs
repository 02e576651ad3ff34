/*
 * Follows the alien reward from the spaceship's landing through the pick to the display that pays
 * it out, on a rig with simulated time. Each test shows a series' start first and then its reward,
 * as the reward needs a start before it. Ended collects one entry per shown win, so index 0
 * belongs to the start with 0 coins and index 1 to the reward. Times are measured in simulated
 * seconds from the pick or from the moment a display appears.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.UI.Screens;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardType;

namespace Frelvik.Game.Tests.Features.Respins;

/// <summary>The alien reward look through the feature's displayer: the spaceship's landing, the pick, the reveal and the displays that follow.</summary>
[Collection(GameStatics.Name)]
public sealed class AlienRewardDisplayTests
{
    [Fact]
    public void The_spaceship_lands_once_on_the_trigger_cell_and_every_start_call_completes_at_once()
    {
        using var rig = new AlienRewardDisplayRig();

        rig.Show(rig.Start(), beforeLines: true);
        // The same kind of start comes a second time, now after the lines. It must report its end
        // as well but may not land another ship.
        rig.Show(rig.Start(), beforeLines: false);
        rig.Host.RunFrames(2);

        Assert.Equal([0L, 0L], rig.Ended.Select(e => e.Coins));
        Assert.Equal(1, rig.Ships);
        var ship = Assert.Single(rig.Engine.FindAll<YaltorAlienMiddleWild>(), s => s.IsAlive);
        Assert.Equal(rig.Middle.getSymbolPosition().X, ship.Object.Position.X, 2);
        Assert.Equal(rig.Middle.getSymbolPosition().Y, ship.Object.Position.Y, 2);
        Assert.True(ship.Object.Position.Z < rig.Middle.getSymbolPosition().Z, "the spaceship stands in front of its cell");
        Assert.True(rig.Controller!.spaceShipIsSet);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Each type shows a different number: the win multiplier and the respins show their value (3
    /// and 2), the bet multiplier its amount (12,500, not 5). The plus sign is absent for the win
    /// multiplier.
    /// </summary>
    public static TheoryData<RewardType, int, long, string, bool> Texts => new()
    {
        { WIN_MULTIPLIER, 3, 600, "X3\nWIN MULTIPLIER!", false },
        { BET_MULTIPLIER, 5, 12_500, "12,500\nCOINS WON!", true },
        { RESPINS, 2, 0, "2\nRESPINS!", true },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_pick_reveals_the_reward_and_only_the_first_tap_counts(RewardType type, int value, long amount, string text, bool plus)
    {
        using var rig = new AlienRewardDisplayRig();
        rig.Show(rig.Start(), beforeLines: true);
        rig.Show(AlienRewardDisplayRig.Reward(type, value, amount), beforeLines: false);

        var clicked = rig.Pick(2);
        var screen = rig.Picking!;
        // A second tap, on another alien in the same frame, which must not change PickedIndex.
        screen.aliens[0].SimulateClick();
        var others = screen.aliens.Where((_, i) => i != 2).Select(a => a.Object).ToList();
        // Taken before any frame runs, because the picked alien later moves to the place where the
        // first one stood at this moment.
        var target = screen.aliens[0].Object.Position;
        rig.Host.RunUntil(() => screen.winTextObj!.ActiveSelf, 400);

        Assert.Equal(2, screen.PickedIndex);
        Assert.All(screen.aliens, a => Assert.False(a.Enabled));
        // The text appears one second after the pick, and the screen starts to close four seconds
        // after it.
        Assert.Equal(1.0, rig.Now - clicked, 1);
        Assert.Equal((text, plus), (screen.winTextText!.Text, screen.plusSign!.ActiveSelf));
        Assert.All(others, o => Assert.Equal(0f, o.LocalScale.X, 3));
        Assert.Equal(target.X, screen.aliens[2].Object.Position.X, 1);
        Assert.True(screen.glowAnimation!.ActiveSelf);

        rig.Host.RunUntil(() => screen.Object.Get<Screen>()!.isClosing, 400);
        Assert.Equal(4.0, rig.Now - clicked, 1);
    }

    [Fact]
    public void A_coins_reward_ends_two_seconds_into_the_win_display_which_stays_four_more_and_the_spaceship_goes_to_its_reel()
    {
        using var rig = new AlienRewardDisplayRig();
        rig.Show(rig.Start(), beforeLines: true);
        rig.Show(AlienRewardDisplayRig.Reward(BET_MULTIPLIER, 5, 12_500), beforeLines: false);
        rig.Pick(0);

        rig.Host.RunUntil(() => WinDisplay(rig) is not null, 800);
        var shown = rig.Now;
        var display = WinDisplay(rig)!;
        // The end callback comes while the display is still up, so the two waits measure separate
        // moments: 2 seconds to the coins, then 4 more until the display is gone, 6 in all.
        rig.Host.RunUntil(() => rig.Ended.Count == 2, 200);
        rig.Host.RunUntil(() => !display.IsAlive, 200);

        Assert.Equal(12_500, rig.Ended[1].Coins);
        Assert.Equal(2.0, rig.Ended[1].At - shown, 1);
        Assert.Equal(6.0, rig.Now - shown, 1);
        Assert.False(rig.Controller!.spaceShipIsSet);
        // The controller has let go of the ship, yet the object lives on as a visible child of the
        // reel.
        Assert.Contains(rig.Engine.FindAll<YaltorAlienMiddleWild>(), s => s.IsAlive && s.Object.Parent == rig.Reel.Object && s.Object.ActiveInHierarchy);
        Assert.Null(rig.Picking);
    }

    [Fact]
    public void A_respins_reward_shows_its_respins_and_keeps_the_spaceship_so_the_next_start_only_completes()
    {
        using var rig = new AlienRewardDisplayRig();
        rig.Show(rig.Start(), beforeLines: true);
        rig.Show(AlienRewardDisplayRig.Reward(RESPINS, 2, 0), beforeLines: false);
        rig.Pick(1);

        rig.Host.RunUntil(() => Popup(rig) is not null, 800);
        var popup = Popup(rig)!;
        Assert.Equal("2", popup.Text!.Text);
        // The popup stands in front of the spaceship it keeps on the reels (nearer the camera is lower z).
        Assert.True(popup.Object.Position.Z < rig.Controller!.spaceShip!.Object.Position.Z, $"the popup at z {popup.Object.Position.Z} stands behind the spaceship at {rig.Controller.spaceShip.Object.Position.Z}");
        rig.Host.RunUntil(() => rig.Ended.Count == 2, 400);

        Assert.Equal(0, rig.Ended[1].Coins);
        Assert.True(rig.Controller!.spaceShipIsSet);
        // No frame runs between this call and the count of 3, so a start that finds its spaceship
        // in place must complete within the call itself.
        rig.Show(rig.Start(), beforeLines: true);
        Assert.Equal(3, rig.Ended.Count);
        Assert.Equal(1, rig.Ships);
    }

    [Fact]
    public void A_start_without_a_trigger_cell_lands_no_spaceship_and_its_reward_still_plays()
    {
        using var rig = new AlienRewardDisplayRig();
        // The start's record carries an empty symbol list, so there is no cell to land on. That is
        // logged with the machine object's name, and the series goes on to pay its 400 coins.
        rig.Show(rig.Start(withCell: false), beforeLines: true);

        Assert.Equal(0, rig.Ships);
        Assert.Contains(rig.Errors, e => e.Contains("no spaceship", StringComparison.Ordinal) && e.Contains("Machine", StringComparison.Ordinal));

        rig.Show(AlienRewardDisplayRig.Reward(WIN_MULTIPLIER, 3, 400), beforeLines: false);
        rig.Pick(3);
        rig.Host.RunUntil(() => rig.Ended.Count == 2, 1200);
        Assert.Equal([0L, 400L], rig.Ended.Select(e => e.Coins));
    }

    [Fact]
    public void Without_the_look_every_win_ends_at_once_with_its_coins_and_the_machine_is_named()
    {
        using var rig = new AlienRewardDisplayRig(withTemplates: false);

        rig.Show(rig.Start(), beforeLines: true);
        rig.Show(AlienRewardDisplayRig.Reward(BET_MULTIPLIER, 5, 500), beforeLines: false);

        // No frames have run since the wins were shown, so both callbacks came from within the
        // Show calls. A missing look must still pay, or the machine would wait for an end that
        // never comes.
        Assert.Equal([0L, 500L], rig.Ended.Select(e => e.Coins));
        Assert.Contains(rig.Errors, e => e.Contains(AlienRewardDisplayRig.TAG, StringComparison.Ordinal) && e.Contains(RewardOnTriggerSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the display through its flight child and returns the parent, or null while none is
    /// shown. The name has to match the instantiated template, so a flight under any other parent
    /// is passed over.
    /// </summary>
    private static Frelvik.Platform.Core.SceneObject? WinDisplay(AlienRewardDisplayRig rig) =>
        rig.Engine.FindAll<AlienFlight>().Select(f => f.Object).FirstOrDefault(o => o.IsAlive && o.Parent?.Name == AlienRewardTemplates.WIN_TEMPLATE + "(Clone)")?.Parent;

    /// <summary>
    /// The "(Clone)" ending picks out a shown popup and passes over a template object without it.
    /// </summary>
    private static RespinPopup? Popup(AlienRewardDisplayRig rig) => rig.Engine.FindAll<RespinPopup>().FirstOrDefault(p => p.IsAlive && p.Object.Name.EndsWith("(Clone)", StringComparison.Ordinal));
}
