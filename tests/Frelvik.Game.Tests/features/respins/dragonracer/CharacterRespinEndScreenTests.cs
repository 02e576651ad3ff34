/*
 * Drives the respin end screen on a stepped clock and checks what it shows at chosen moments. Open
 * instantiates the screen through the rig's engine, starts it with a win and records the time of
 * every hand-back, so a test can tell both that the screen closed and how often. The tests then
 * step frames or seconds, click the screen's buttons or destroy it, and compare values captured on
 * the way with the stage expected at that time.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;

namespace Frelvik.Game.Tests.Features.Respins.DragonRacer;

/// <summary>
/// The dragon and racer end screen: its stages on the clock, a background press finishing the
/// running stage, the coin sounds of the count, and the button closing it once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CharacterRespinEndScreenTests
{
    /// <summary>
    /// Closed gets one entry, in seconds since Create, for each call of the hand-back, so its
    /// length is the number of times the screen reported its end.
    /// </summary>
    private static (CharacterRespinEndScreen Screen, List<double> Closed) Open(CharacterLookRig rig, long win)
    {
        var instance = rig.Engine.Instantiate(rig.Sticky.m_RespinEndScreen!, rig.Sticky.Object);
        var screen = instance.Get<CharacterRespinEndScreen>()!;
        var closed = new List<double>();
        var from = rig.Now;
        screen.Create(win, () => closed.Add(rig.Now - from));
        return (screen, closed);
    }

    [Theory]
    [InlineData(DragonRacerTemplates.DRAGON_TAG)]
    [InlineData(DragonRacerTemplates.RACER_TAG)]
    public void The_plates_the_count_and_the_button_come_in_turn_and_the_button_closes_it_once(string tag)
    {
        using var rig = new CharacterLookRig(tag);
        var (screen, closed) = Open(rig, 1_234_567);
        // A single frame, to read the state before the middle plate, the count or the button has
        // come in.
        rig.Host.RunFrames(1);
        var middle = screen.m_MiddlePlateSprite!;
        var button = screen.m_Button!;
        var reward = screen.m_RewardTextObject!;
        var hiddenAtFirst = !middle.ActiveSelf && !button.Object.ActiveSelf && !reward.ActiveSelf;
        rig.Run(2.2);
        var platesIn = (middle.ActiveSelf, reward.ActiveSelf);
        var midCount = screen.rewardText;
        rig.Run(2.1);
        var counted = screen.m_Text!.Text;
        var buttonShown = button.Object.ActiveSelf;
        rig.Run(1);
        var pulsing = screen.ButtonPulse is { IsEndless: true };

        // Both clicks land with no frame between them, so the second meets a screen that is
        // already closing; Closed must still hold one entry.
        button.SimulateClick();
        button.SimulateClick();
        rig.Run(1);

        Assert.True(hiddenAtFirst);
        Assert.Equal((true, true), platesIn);
        // The bounds leave out 0 and the full win, so the value must have been read while the
        // count was running.
        Assert.InRange(midCount, 1, 1_234_566);
        Assert.Equal("1,234,567", counted);
        Assert.True(buttonShown);
        Assert.True(pulsing);
        Assert.Single(closed);
        Assert.False(screen.IsAlive);
        Assert.Equal(20, rig.Played.Count(c => c == DragonRacerTemplates.COINS_SOUND));
    }

    [Fact]
    public void A_background_press_finishes_the_running_stage_and_the_count_shows_the_whole_win()
    {
        using var rig = new CharacterLookRig();
        var (screen, _) = Open(rig, 98_765);
        rig.Run(0.6);
        screen.m_BgButton!.SimulateClick();
        rig.Host.RunFrames(2);
        var platesAtRest = (screen.m_MiddlePlateSprite!.LocalScale, screen.m_RewardTextObject!.ActiveSelf);
        rig.Run(0.3);

        // About 0.9 seconds in, the count is far from done; this press takes it straight to the
        // full win.
        screen.m_BgButton.SimulateClick();
        rig.Host.RunFrames(2);

        Assert.Equal((Vector3.One, true), platesAtRest);
        Assert.Equal("98,765", screen.m_Text!.Text);
        Assert.True(screen.m_Button!.Object.ActiveSelf);
    }

    [Fact]
    public void A_screen_that_goes_without_its_button_still_hands_back_once()
    {
        using var rig = new CharacterLookRig();
        var (screen, closed) = Open(rig, 10);
        rig.Run(1);

        screen.Object.Destroy();
        rig.Host.RunFrames(2);

        Assert.Single(closed);
    }
}
