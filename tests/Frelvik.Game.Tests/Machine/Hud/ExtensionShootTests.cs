/*
 * Plays the skin HUD's coin, premium, wand and trail routines against stepped time and checks the
 * HUD at chosen moments. The tests share one pattern: note where a HUD piece stands, start the
 * shoot, check what its first step did before a frame has run, then step past its key times.
 * ExtensionRig supplies the engine, the HUD and a starting balance of 1,000 on both counters.
 * Frames last 0.05 s, so checks sit a little before or after a deadline. A finished shoot must
 * leave the moved piece at its noted position.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>The skin HUD's shoots: what they show, when the shown balances rise, and where the HUD pieces they move end up.</summary>
[Collection(GameStatics.Name)]
public sealed class ExtensionShootTests
{
    /// <summary>
    /// The X and Y are where coins burst from. The Z of -40 is the depth the label groups are
    /// brought to, so expected positions are written as home with this Z.
    /// </summary>
    private static readonly Vector3 Front = new(-300f, -100f, -40f);

    [Fact]
    public void A_coin_shoot_bursts_from_the_source_then_pulls_into_the_balance_which_rises_only_from_1_3_to_2_45_seconds()
    {
        using var rig = new ExtensionRig();
        var home = rig.BalanceGroup.Position;
        var completions = 0;
        var shoot = rig.Start(rig.Extension.runCoinShootAnimation(500, rig.Source(Front), () => completions++, 2.8f, 0.005f));
        // The field starts inactive, so the search has to include inactive objects or Single would
        // throw.
        var field = rig.Engine.FindAll<ParticleAttractor>(includeInactive: true).Single();
        var coins = rig.Gui.Object.GetAllInChildren<ParticleSystem>().Single(p => p.Object.Name.StartsWith(MachineHudTemplates.COIN_PARTICLES, StringComparison.Ordinal));
        // No frame has run yet, so these checks hold only if the routine does its setup in the
        // first step, inside Start itself.
        Assert.Equal(home with { Z = Front.Z }, rig.BalanceGroup.Position);
        Assert.Equal(new Vector2(Front.X, Front.Y), new Vector2(coins.Object.Position.X, coins.Object.Position.Y));
        Assert.Equal((2.8f, 0.005f, false), (coins.Lifetime.Min, field.Drag, field.Object.ActiveSelf));

        // Times add up in steps of 0.05 and may land a hair under a boundary. The 1e-3 margin puts
        // such a frame in the later branch: 2.4499999 is not below 2.449, so it must already show
        // 1,500. The middle branch leaves the balance unchecked because it is still counting up
        // there.
        rig.RunFor(2.6, t =>
        {
            if (t < FVMachineGUIExtension.COIN_EMISSION_SECONDS - 1e-3)
            {
                Assert.Equal(ExtensionRig.StartBalance, rig.ShownBalance);
                Assert.True(coins.IsPlaying);
            }
            else if (t < 2.45 - 1e-3)
            {
                Assert.True(field.Object.ActiveSelf && !coins.IsPlaying);
                Assert.Equal(0, completions);
            }
            else
            {
                Assert.Equal(ExtensionRig.StartBalance + 500, rig.ShownBalance);
            }
        });

        Assert.Equal((1, false, home), (completions, shoot.IsRunning, rig.BalanceGroup.Position));
        // Negating the "or" requires both the field and the coins to be destroyed, not merely
        // switched off.
        Assert.False(field.IsAlive || coins.IsAlive);
        Assert.Equal(0, rig.Extension.m_CurrentCoinShootAnimationsAmount);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Overlapping_coin_shoots_move_the_label_group_once_and_the_last_puts_it_back_with_both_amounts_shown()
    {
        using var rig = new ExtensionRig();
        var home = rig.BalanceGroup.Position;
        rig.Start(rig.Extension.runCoinShootAnimation(700, Front, null, 2.8f, 0.005f));
        rig.RunFor(0.5);
        // The second shoot starts half a second later from a deeper source, Z -90. The group is
        // expected to stay at the first shoot's -40, which shows that a shoot joining a running
        // one does not move it again.
        var second = rig.Start(rig.Extension.runCoinShootAnimation(300, Front with { Z = -90f }, null, 2.8f, 0.005f));
        Assert.Equal(2, rig.Extension.m_CurrentCoinShootAnimationsAmount);
        // At 2.7 s the first shoot has passed its 2.45 s end, while the second is only 2.2 s old.
        // The counter therefore drops from 2 to 1 and the group must stay forward. Another 0.4 s
        // makes the second 2.6 s old and lets it put the group back.
        rig.RunFor(2.2);
        Assert.Equal(home with { Z = Front.Z }, rig.BalanceGroup.Position);
        Assert.Equal(1, rig.Extension.m_CurrentCoinShootAnimationsAmount);
        rig.RunFor(0.4);
        Assert.False(second.IsRunning);
        Assert.Equal(home, rig.BalanceGroup.Position);
        Assert.Equal(ExtensionRig.StartBalance + 1_000, rig.ShownBalance);
    }

    /// <summary>
    /// These names choose which piece is taken away and are also searched for in the logged errors,
    /// so the error message must contain the member or type name as spelled here.
    /// </summary>
    public static TheoryData<string> MissingPieces() => [nameof(ShootPositionHelpScript), nameof(FVMachineGUIExtension.m_CoinParticlesPrefab), nameof(FVMachineGUIExtension.m_CoinParticlesForceField)];

    [Theory]
    [MemberData(nameof(MissingPieces))]
    public void A_coin_shoot_missing_a_piece_logs_it_and_still_counts_the_balance_and_completes(string missing)
    {
        using var rig = new ExtensionRig();
        if (missing == nameof(ShootPositionHelpScript))
        {
            rig.BalanceGroup.GetInChildren<ShootPositionHelpScript>(includeInactive: true)!.Object.Destroy();
            // A frame is stepped after the destruction so that the shoot starts on a HUD that has
            // already lost the piece.
            rig.Run(1);
        }
        else if (missing == nameof(FVMachineGUIExtension.m_CoinParticlesPrefab))
        {
            rig.Extension.m_CoinParticlesPrefab = null;
        }
        else
        {
            rig.Extension.m_CoinParticlesForceField = null;
        }

        var home = rig.BalanceGroup.Position;
        var completed = false;
        rig.Start(rig.Extension.runCoinShootAnimation(250, Front, () => completed = true, 2.8f, 0.005f));
        // With a piece missing the label group must not come forward at all, since the shoot shows
        // no coins to bring it out for.
        Assert.Equal(home, rig.BalanceGroup.Position);
        rig.RunFor(2.6);
        Assert.True(completed);
        Assert.Equal(ExtensionRig.StartBalance + 250, rig.ShownBalance);
        Assert.Contains(rig.Errors, e => e.Contains(missing, StringComparison.Ordinal));
        Assert.Empty(rig.Engine.FindAll<ParticleAttractor>(includeInactive: true));
    }

    [Fact]
    public void A_coin_shoot_whose_caller_goes_away_still_finishes_on_the_HUD()
    {
        using var rig = new ExtensionRig();
        // Any component serves as the caller that runs the routine.
        var caller = new SceneObject("Caller").Add(new ShootPositionHelpScript());
        var completed = false;
        caller.StartRoutine(rig.Extension.runCoinShootAnimation(400, Front, () => completed = true, 2.8f, 0.005f));
        rig.RunFor(0.5);
        // The caller goes at 0.5 s, before the balance has begun to rise. The count, the
        // completion and the drop of the running counter to 0 therefore all have to happen without
        // it.
        caller.Object.Destroy();
        rig.RunFor(2.2);
        Assert.True(completed);
        Assert.Equal(ExtensionRig.StartBalance + 400, rig.ShownBalance);
        Assert.Equal(0, rig.Extension.m_CurrentCoinShootAnimationsAmount);
    }

    [Fact]
    public void A_premium_shoot_counts_the_premium_balance_over_2_seconds_and_puts_its_label_back_at_2_1()
    {
        using var rig = new ExtensionRig();
        var home = rig.PremiumGroup.Position;
        var completed = false;
        var shoot = rig.Start(rig.Extension.runPremiumCoinShootAnimation(60, rig.Source(Front), () => completed = true));
        Assert.Equal(home with { Z = Front.Z }, rig.PremiumGroup.Position);
        // At 2.05 s the count has reached 1,060 but the completion and the label's return are
        // still due. The next 0.1 s steps past 2.1 s, where both happen.
        rig.RunFor(2.05);
        Assert.Equal((ExtensionRig.StartBalance + 60, false), (rig.ShownPremium, completed));
        Assert.Equal(home with { Z = Front.Z }, rig.PremiumGroup.Position);
        rig.RunFor(0.1);
        Assert.Equal((true, false, home), (completed, shoot.IsRunning, rig.PremiumGroup.Position));
        Assert.Equal(ExtensionRig.StartBalance, rig.ShownBalance);
    }

    [Theory]
    [InlineData(eWandTypeToShoot.SILVER, 3.6)]
    [InlineData(eWandTypeToShoot.GOLD, 2.1)]
    public void A_wand_flies_into_the_lock_boxes_button_which_comes_forward_and_goes_back_after_its_time(eWandTypeToShoot wand, double back)
    {
        using var rig = new ExtensionRig();
        var button = rig.Gui.m_LockBoxesButton!.Object;
        var home = button.Position;
        var source = rig.Source(Front);
        var shoot = rig.Start(rig.Extension.runWandShootAnimation(source, wand));
        // The wand has just been added to the HUD's object, so it is the last child at this point.
        // Another child added after it during the first step would break this lookup.
        var flying = rig.Gui.Object.Children.Last();
        // Silver brings the button WAND_DEPTH nearer than the source and leaves the source
        // showing; gold uses the source's own depth and hides the source.
        var depth = wand == eWandTypeToShoot.SILVER ? Front.Z - FVMachineGUIExtension.WAND_DEPTH : Front.Z;
        Assert.Equal(home with { Z = depth }, button.Position);
        Assert.Equal(wand == eWandTypeToShoot.SILVER, source.ActiveSelf);
        var centre = Tools.getScreenCenter() with { Z = depth };
        rig.RunFor(back - 0.05, t =>
        {
            // Between these times the silver wand rests at full size in the screen's centre, at
            // the button's depth. Gold has no such rest, so its flight is not checked.
            if (wand == eWandTypeToShoot.SILVER && t is > 0.55 and < 1.45)
            {
                Assert.Equal((centre, Vector3.One), (flying.Position, flying.LocalScale));
            }
        });
        // One frame before the return, 3.55 s for silver and 2.05 s for gold, the button is still
        // forward although the wand is already gone.
        Assert.Equal(home with { Z = depth }, button.Position);
        Assert.False(flying.IsAlive);
        rig.RunFor(0.1);
        Assert.Equal((home, false), (button.Position, shoot.IsRunning));
    }

    [Fact]
    public void A_wand_shoot_without_a_lock_boxes_button_logs_and_ends()
    {
        using var rig = new ExtensionRig();
        rig.Gui.m_LockBoxesButton = null;
        var shoot = rig.Start(rig.Extension.runWandShootAnimation(rig.Source(Front), eWandTypeToShoot.SILVER));
        // Four seconds outlasts the longer, silver flight of 3.6 s, so a routine still running now
        // would be stuck.
        rig.RunFor(4);
        Assert.False(shoot.IsRunning);
        Assert.Contains(rig.Errors, e => e.Contains("lock-boxes", StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Gui.Object.Children, c => c.Name.StartsWith(MachineHudTemplates.SILVER_WAND, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coin_trail_holds_the_label_group_in_front_for_its_lifetime_with_its_optional_pop_coin(bool popCoin)
    {
        using var rig = new ExtensionRig();
        var templates = rig.Engine.Templates;
        var home = rig.BalanceGroup.Position;
        var pop = popCoin ? new SceneObject("PopCoin").Add(new ParticleSystem()).Object : null;
        // Copies of the pop coin may stand at the scene's root or beside the HUD, so both places
        // are counted. The template made above has the same name at the root and is left out by
        // reference.
        var popCount = () => rig.Engine.RootObjects.Concat(rig.Gui.Object.Parent!.Children).Count(o => o.Name.StartsWith("PopCoin", StringComparison.Ordinal) && o != pop);
        rig.Extension.shootCoinsTrail(0, rig.Source(Front), 4.5f, templates.Get(MachineHudTemplates.COIN_FORCE_FIELD), templates.Get(MachineHudTemplates.COIN_PARTICLES), pop);
        Assert.Equal(home with { Z = Front.Z }, rig.BalanceGroup.Position);
        // Inactive objects are not searched here: unlike a coin shoot's field, the trail's field
        // pulls from the start.
        Assert.True(rig.Engine.FindAll<ParticleAttractor>().Single().Object.ActiveSelf);
        Assert.Equal(popCoin ? 1 : 0, popCount());
        // The checks at 4.4 s and 4.6 s straddle the 4.5 s lifetime passed in. The amount is 0, so
        // the shown balance must end at its starting 1,000.
        rig.RunFor(4.4);
        Assert.Equal(home with { Z = Front.Z }, rig.BalanceGroup.Position);
        rig.RunFor(0.2);
        Assert.Equal(home, rig.BalanceGroup.Position);
        Assert.Empty(rig.Engine.FindAll<ParticleAttractor>(includeInactive: true));
        Assert.Equal(0, popCount());
        Assert.Equal(ExtensionRig.StartBalance, rig.ShownBalance);
    }

    // The trail's coins fountain from the banner for the shoot's emission time and then are gone, also
    // when the HUD leaves mid-trail (they stand at the scene's root, outliving it).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_coin_trail_stops_fountaining_and_its_coins_are_gone_once_they_land(bool hudLeavesMidTrail)
    {
        using var rig = new ExtensionRig();
        var templates = rig.Engine.Templates;
        rig.Extension.shootCoinsTrail(0, rig.Source(Front), 4.5f, templates.Get(MachineHudTemplates.COIN_FORCE_FIELD), templates.Get(MachineHudTemplates.COIN_PARTICLES), null);
        // The query runs afresh on each call. It matches on the root's name, so it finds coins
        // only while they stand outside the HUD's tree.
        var coins = () => rig.Engine.FindAll<ParticleSystem>(includeInactive: true).Where(p => p.Object.Root.Name.StartsWith(MachineHudTemplates.COIN_PARTICLES, StringComparison.Ordinal)).ToList();
        rig.RunFor(1.0);
        Assert.Contains(coins(), p => p.IsPlaying);
        if (hudLeavesMidTrail)
        {
            // The extension sits on the HUD's own object, so this destroys the whole HUD one
            // second into the trail.
            rig.Extension.Object.Destroy();
        }

        rig.RunFor(1.0);
        Assert.DoesNotContain(coins(), p => p.IsPlaying);
        rig.RunFor(8.0);
        Assert.Empty(coins());
    }
}
