using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.JackpotTab;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>
/// The jackpot bar's peek and looks: a change of eligibility switches the look and peeks it once; the
/// periodic peek stays out its seconds plus the motions. The motions are those of a HUD that tucks its
/// bar under its top bar and peeks it 56 down, with the product's tab on it; the built-in HUD's bar
/// stands in full below its top bar and peeks where it stands, clear of the machine's title.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class JackpotBarPeekTests
{
    private const float TuckedPeek = 56f;

    private static PanelsRig Rig(bool betDependent = false, bool builtIn = false)
    {
        var rig = new PanelsRig(
            configure: s =>
            {
                s.data.jackpotConfiguration.hasJackpot = true;
                s.data.jackpotConfiguration.hasBetDependentJackpot = betDependent;
            },
            changeTemplate: builtIn ? null : JackpotTabFixture.AddTo);
        if (!builtIn)
        {
            rig.Gui.JACKPOT_BAR_Y_OFFSET_TWEEN = TuckedPeek;
        }

        return rig;
    }

    private static Vector3 At(PanelsRig rig) => rig.Gui.jackpotBar!.LocalPosition;

    private static Vector3 Down => new(0f, -TuckedPeek, 0f);

    [Fact]
    public void An_unchanged_eligibility_does_nothing_at_all()
    {
        using var rig = Rig();
        var looks = rig.Gui.m_jackpotBarGUI!;
        var home = At(rig);

        rig.Gui.showJackpotEligibiltyBanner(5f, true);
        rig.Seconds(1);

        Assert.Equal((true, true, false, false, home), (looks.IsEligible, looks.m_EligibleJackpot!.ActiveSelf, looks.m_NotEligibleJackpot!.ActiveSelf, rig.Gui.m_isJackpotBarAnimated, At(rig)));
    }

    [Fact]
    public void A_second_change_within_the_peek_switches_the_look_back_but_does_not_move_the_bar_again()
    {
        using var rig = Rig();
        var looks = rig.Gui.m_jackpotBarGUI!;
        var home = At(rig);

        rig.Gui.showJackpotEligibiltyBanner(5f, false);
        rig.Seconds(1);
        Assert.Equal((false, true, home + Down), (looks.m_EligibleJackpot!.ActiveSelf, looks.m_NotEligibleJackpot!.ActiveSelf, At(rig)));

        rig.Gui.showJackpotEligibiltyBanner(5f, true);
        rig.Seconds(1);
        Assert.Equal((true, false, home + Down), (looks.m_EligibleJackpot.ActiveSelf, looks.m_NotEligibleJackpot.ActiveSelf, At(rig)));

        rig.Seconds(3.6);
        Assert.Equal((false, home), (rig.Gui.m_isJackpotBarAnimated, At(rig)));
    }

    // The periodic peek passes 10 s: out from the call until the way back ends half a second after the wait.
    [Theory]
    [InlineData(0.6, true, true)]
    [InlineData(9.9, true, true)]
    [InlineData(10.3, true, false)]
    [InlineData(10.7, false, false)]
    public void The_periodic_peek_stays_out_its_seconds_plus_the_motion_back(double after, bool animated, bool fullyOut)
    {
        using var rig = Rig();
        var home = At(rig);

        rig.Gui.popOutJackpotBar(10f);
        rig.Gui.popOutJackpotBar(10f);
        rig.Seconds(after);

        Assert.Equal(animated, rig.Gui.m_isJackpotBarAnimated);
        Assert.Equal(fullyOut, At(rig) == home + Down);
        if (!animated)
        {
            Assert.Equal(home, At(rig));
        }
    }

    [Fact]
    public void A_retract_moves_only_a_bar_that_is_out_and_only_once()
    {
        using var rig = Rig();
        var home = At(rig);

        rig.Gui.retractJackpotBar();
        rig.Seconds(1);
        Assert.Equal(home, At(rig));

        rig.Gui.popOutJackpotBar(2f);
        rig.Seconds(1);
        rig.Gui.retractJackpotBar();
        rig.Gui.retractJackpotBar();
        rig.Seconds(0.7);
        Assert.Equal((false, home), (rig.Gui.m_isJackpotBarAnimated, At(rig)));

        // A new peek is not cut short by the wait of the one retracted early.
        rig.Gui.popOutJackpotBar(3f);
        rig.Seconds(2.5);
        Assert.Equal((true, home + Down), (rig.Gui.m_isJackpotBarAnimated, At(rig)));
        rig.Seconds(1.2);
        Assert.Equal((false, home), (rig.Gui.m_isJackpotBarAnimated, At(rig)));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void On_a_bet_dependent_jackpot_the_skins_tab_peeks_in_place_of_the_bar(bool betDependent, bool barMoves, bool tabMoves)
    {
        using var rig = Rig(betDependent);
        var tab = (FVJackpotBarGuiExtension)rig.Gui.jackpotBarExtension!;
        var bar = At(rig);
        var tabHome = tab.m_JackpotTab!.Object.LocalPosition;

        rig.Gui.showJackpotEligibiltyBanner(5f, false);
        rig.Seconds(1);

        Assert.Equal((barMoves, tabMoves), (At(rig) != bar, tab.m_JackpotTab.Object.LocalPosition != tabHome));
        Assert.False(rig.Gui.m_jackpotBarGUI!.IsEligible);
    }

    // The built-in reels stand where the machine puts them (the reels' stand is 40 below the HUD's centre, fitted between the bars).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_built_in_bar_peeks_where_it_stands_clear_of_the_machines_title_plate(bool betDependent)
    {
        using var rig = Rig(betDependent, builtIn: true);
        Assert.Null(rig.Gui.jackpotBarExtension);
        var home = At(rig);
        var settings = BuiltInMachines.Load("fv_goldenlines", new EngineLog()).Settings;
        var cabinet = ReelTemplates.CabinetSize(settings);
        var scale = MathF.Min(1f, MathF.Min(1800f / cabinet.X, 680f / cabinet.Y));
        var stand = new SceneObject("Stand", rig.Gui.Object.Parent) { LocalPosition = new Vector3(0f, -40f, 0f), LocalScale = new Vector3(scale) };
        ReelTemplates.BuildReels(settings).SetParent(stand, keepWorldPosition: false);

        rig.Gui.showJackpotEligibiltyBanner(5f, false);
        rig.Seconds(1);

        var frame = rig.Hud.Host.Renderer.LastFrame.ToList();
        var plate = frame.FindLastIndex(r => r.ObjectName == "TitlePlate");
        var amount = frame.FindIndex(r => r.ObjectName == "Jackpot");
        Assert.True(plate >= 0 && amount >= 0, "both the title plate and the jackpot amount are drawn");
        Assert.Equal((true, false, home), (rig.Gui.m_isJackpotBarAnimated, rig.Gui.m_jackpotBarGUI!.IsEligible, At(rig)));
        // The bar's face, 90 high round its amount, ends above the plate's top edge.
        Assert.True(rig.Gui.jackpotBar!.Position.Y - 45f > frame[plate].Position.Y + (46f * scale), $"the bar's face reaches down to {rig.Gui.jackpotBar.Position.Y - 45f}, the plate up to {frame[plate].Position.Y + (46f * scale)}");
    }

    [Fact]
    public void A_bar_without_looks_ignores_eligibility_changes()
    {
        using var rig = new PanelsRig(configure: s => s.data.jackpotConfiguration.hasJackpot = true, changeTemplate: t => t.Get<MachineGUI>()!.jackpotBar = new SceneObject("PlainBar", t));
        var home = At(rig);

        rig.Gui.showJackpotEligibiltyBanner(5f, false);
        rig.Seconds(1);

        Assert.Equal((false, home), (rig.Gui.m_isJackpotBarAnimated, At(rig)));
    }
}
