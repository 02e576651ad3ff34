/*
 * Shows the premium prize screen on its own, without opening the lobby or running a walk. The
 * screen is made from its template and gets Init with a MachineGUI and the player before the first
 * frame, because that frame shows the prize and stores the premium walk as done. Two presses of
 * the collect button and a three-second wait then show what was credited and which panel is left
 * up.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;
using M = Frelvik.Game.Lobbies.LobbyFirstTimeExperienceManager;

namespace Frelvik.Game.Tests.Lobby.FirstTime;

/// <summary>The premium machine's welcome prize: it marks the premium walk done when it shows, and its collect credits the prize once, at the press.</summary>
[Collection(GameStatics.Name)]
public sealed class PremiumCoinsPrizeScreenTests
{
    // the build's premium reward → what two presses of the collect credit
    [Theory]
    [InlineData(25, 10L)]
    [InlineData(0, 0L)]
    public void The_prize_marks_the_premium_walk_done_on_showing_and_credits_once_at_the_press(int reward, long credited)
    {
        using var rig = new FirstTimeRig(new LobbyFirstTimeExperienceConfig { HasPremiumCoinsMachineTutorial = true, PremiumCoinsReward = reward });
        var engine = rig.Engine;
        var screen = engine.Instantiate(engine.Templates.Get(LobbyFirstTimeExperienceTemplates.PREMIUM_PRIZE_TEMPLATE)!).Get<LobbyFirstTimeExperiencePremiumCoinsPrizeScreen>()!;
        screen.Init(new SceneObject("HUD").Add(new MachineGUI()), rig.Player);
        var before = rig.Player.getPremiumBalance();
        Assert.True(M.ShouldStartFirstTimePremiumCoinMachineExperience());

        rig.Rig.Host.RunFrames(1);
        Assert.False(M.ShouldStartFirstTimePremiumCoinMachineExperience());
        Assert.True(screen.m_freePremiumCoinsPrizeScreen!.ActiveSelf);
        Assert.Equal("10", screen.m_prizeText!.Text);

        var collect = screen.m_prizeScreenCollectButton!;
        collect.SimulateClick();
        // Read with no frame in between, so the credit must come from the press itself.
        Assert.Equal(before + credited, rig.Player.getPremiumBalance());
        collect.SimulateClick();
        rig.Rig.RunFor(3.0);

        Assert.Equal(before + credited, rig.Player.getPremiumBalance());
        // A credited prize hands over to the info screen; with nothing credited the prize screen
        // stays up.
        Assert.Equal(credited > 0, screen.m_infoScreen!.ActiveSelf);
        Assert.Equal(credited == 0, screen.m_freePremiumCoinsPrizeScreen.ActiveSelf);
    }
}
