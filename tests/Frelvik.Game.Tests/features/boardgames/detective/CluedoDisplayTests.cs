/*
 * Plays detective wins on a headless machine stepped at 60 frames a second, and checks what is
 * shown and sounded and when each win ends. Each test builds its own DetectiveLookRig, shows
 * result records through the displayer, steps frames until a state appears, then reads the bar,
 * the screens, the audio and the amounts in Ended. A start record and a pick must come before
 * rounds or a game end, because the pick decides who the victims are. RunUntil stops after 2400
 * frames without failing, so the assertions after it are what catch a state that was never
 * reached.
 */
using Frelvik.Game.Features.BoardGames.Detective;
using Frelvik.Game.Features.BoardGames.Detective.Themes;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.Features.BoardGames.Detective;

/// <summary>The detective game on the machine: the pick, the bar's victims, the caught and escaped screens, each win ended once.</summary>
[Collection(GameStatics.Name)]
public sealed class CluedoDisplayTests
{
    [Fact]
    public void A_new_game_shows_the_squares_for_three_seconds_then_asks_for_a_suspect_and_ends_with_nothing_after_the_pick()
    {
        using var rig = new DetectiveLookRig();

        // The record's arguments are won, game over, amount and new game, in that order, so this
        // one only starts a game.
        rig.Show(new(false, false, 0, true));
        var seconds = rig.RunUntil(() => rig.Choose() is not null);

        Assert.InRange(seconds, 2.95, 3.1);
        Assert.Empty(rig.Ended);
        Assert.NotNull(rig.Controller.CluedoSuspectsBar);
        Assert.Contains(DetectiveTemplates.GAME_LOOP_SOUND, rig.Audio.Sounding);
        Assert.Contains(DetectiveTemplates.SIRENS_SOUND, rig.Audio.Sounding);
        // Half a second without a click: the win has to wait for the player and not run out by
        // itself.
        rig.Host.RunFrames(30);
        Assert.Empty(rig.Ended);

        var screen = rig.Choose()!;
        // Indexes count from 0: 1 is the maid, 3 the countess. The second click comes before
        // another frame is stepped and must neither replace the pick nor end the win twice.
        screen.suspects[1].suspectUIItem!.SimulateClick();
        screen.suspects[3].suspectUIItem!.SimulateClick();
        rig.Host.RunFrames(60);

        Assert.Equal([0L], rig.Ended);
        Assert.Equal("maid", rig.Controller.m_ChosenSuspect);
        Assert.Equal(["butler", "colonel", "countess"], rig.Controller.m_VictimsList);
        Assert.Null(rig.Choose());
    }

    [Fact]
    public void Rounds_that_do_not_end_the_game_cross_out_a_different_unpicked_suspect_each_and_end_with_nothing_after_six_seconds()
    {
        using var rig = new DetectiveLookRig();
        rig.StartAndPick(card: 2);

        var crossed = new List<string>();
        for (var round = 1; round <= 2; round++)
        {
            rig.Show(new(false, false, 0, false));
            // StartAndPick has already put one 0 in Ended, so round 1 ends at a count of 2 and
            // round 2 at 3.
            var seconds = rig.RunUntil(() => rig.Ended.Count == round + 1);
            Assert.InRange(seconds, 5.9, 6.2);
            var now = rig.Crossed();
            // Exactly one name is new since the round before. A cross that vanished would slip
            // through here, but then the count of 2 after the loop fails.
            Assert.Single(now.Except(crossed));
            crossed = now;
        }

        Assert.Equal([0L, 0L, 0L], rig.Ended);
        Assert.Equal(2, crossed.Count);
        Assert.DoesNotContain("maid", crossed);
        Assert.Single(rig.Controller.m_VictimsList);
    }

    [Fact]
    public void A_won_game_crosses_its_last_victim_shows_the_pick_caught_with_the_payout_and_collects_once()
    {
        using var rig = new DetectiveLookRig();
        // Card 3 is the colonel, which leaves three victims. The two plain rounds cross out two of
        // them, so the winning record has one left to cross.
        rig.StartAndPick(card: 3);
        rig.Show(new(false, false, 0, false));
        rig.RunUntil(() => rig.Ended.Count == 2);
        rig.Show(new(false, false, 0, false));
        rig.RunUntil(() => rig.Ended.Count == 3);

        rig.Show(new(true, true, 4250, false));
        rig.RunUntil(() => rig.GameOver() is not null);

        Assert.Equal(["butler", "countess", "maid"], rig.Crossed().Order());
        var screen = rig.GameOver()!;
        Assert.Equal((true, false, true, false), (screen.m_WinBackground!.ActiveSelf, screen.m_LoseBackground!.ActiveSelf, screen.m_collectButtonGraphics!.ActiveSelf, screen.m_okButtonGraphics!.ActiveSelf));
        Assert.Equal("4,250", screen.m_WinAmountText!.Text);
        var picture = screen.suspects.Single(s => s.suspectIdentifier == "colonel").suspectSprite!;
        Assert.True(picture.ActiveSelf);
        Assert.Equal(screen.winSpritePos!.Position, picture.Position);
        Assert.All(screen.suspects.Where(s => s.suspectIdentifier != "colonel"), s => Assert.False(s.suspectSprite!.ActiveSelf));
        // Still three: the fourth win is held open until the button is pressed, so its payout has
        // not been handed over yet.
        Assert.Equal(3, rig.Ended.Count);

        // Emptying the recording first limits the count of collect sounds below to those the two
        // clicks start.
        rig.Audio.Clear();
        screen.m_Button!.SimulateClick();
        screen.m_Button!.SimulateClick();
        rig.Host.RunFrames(90);

        Assert.Equal([0L, 0L, 0L, 4250L], rig.Ended);
        Assert.Single(rig.Audio.Of(AudioCallKind.Start), c => c.Clip == DetectiveTemplates.COLLECT_SOUND);
        Assert.Null(rig.Controller.m_SuspectsBar);
        Assert.DoesNotContain(rig.Host.Engine.FindAll<CluedoSuspectsBar>(), b => b.IsAlive);
        Assert.DoesNotContain(rig.Host.Engine.FindAll<CluedoGameOverScreen>(), s => s.IsAlive);
        Assert.DoesNotContain(DetectiveTemplates.GAME_LOOP_SOUND, rig.Audio.Sounding);
        Assert.DoesNotContain(DetectiveTemplates.SIRENS_SOUND, rig.Audio.Sounding);
        Assert.Empty(rig.Controller.m_VictimsList);
    }

    [Fact]
    public void A_lost_game_crosses_out_the_pick_shows_it_at_the_lose_place_with_no_amount_and_ends_with_nothing()
    {
        using var rig = new DetectiveLookRig();
        rig.StartAndPick(card: 1);

        // Game over without a win, straight after the pick: no round has crossed out a victim, so
        // the only cross must be on the butler.
        rig.Show(new(false, true, 0, false));
        rig.RunUntil(() => rig.GameOver() is not null);

        Assert.Equal(["butler"], rig.Crossed());
        var screen = rig.GameOver()!;
        Assert.Equal((false, true, false, true), (screen.m_WinBackground!.ActiveSelf, screen.m_LoseBackground!.ActiveSelf, screen.m_collectButtonGraphics!.ActiveSelf, screen.m_okButtonGraphics!.ActiveSelf));
        Assert.Equal(string.Empty, screen.m_WinAmountText!.Text);
        Assert.Equal(screen.loseSpritePos!.Position, screen.suspects.Single(s => s.suspectIdentifier == "butler").suspectSprite!.Position);

        rig.Audio.Clear();
        screen.m_Button!.SimulateClick();
        rig.Host.RunFrames(90);

        Assert.Equal([0L, 0L], rig.Ended);
        Assert.DoesNotContain(rig.Audio.Of(AudioCallKind.Start), c => c.Clip == DetectiveTemplates.COLLECT_SOUND);
        Assert.Null(rig.Controller.m_SuspectsBar);
    }

    [Fact]
    public void The_police_car_stands_at_the_spin_button_three_units_nearer()
    {
        using var rig = new DetectiveLookRig();
        rig.StartAndPick(card: 4);

        var car = rig.Controller.CluedoSuspectsBar!.copCar!;

        // With the rig's button at (812, -430, 0) the car belongs at (812, -430, -3).
        Assert.Equal(rig.SpinButton.Position with { Z = rig.SpinButton.Position.Z - 3f }, car.Position);
    }

    [Fact]
    public void Without_its_look_the_machine_logs_the_template_and_ends_each_win_at_once_with_its_amount()
    {
        using var rig = new DetectiveLookRig(tag: "fv_nodetective");

        // No frame is stepped between these calls and the assertions, so both wins must end inside
        // the call itself.
        rig.Show(new(false, false, 0, true));
        rig.Show(new(true, true, 900, false));

        Assert.Equal([0L, 900L], rig.Ended);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_nodetective", StringComparison.Ordinal) && e.Contains(CluedoSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    [Fact]
    public void Only_detective_wins_are_claimed()
    {
        using var rig = new DetectiveLookRig();

        // The kind of win alone decides: this one is claimed although it has no characters and no
        // result record.
        Assert.True(rig.Displayer.hasSideExperienceToDisplay(new CluedoSideExperienceWin([], null)));
        Assert.False(rig.Displayer.hasSideExperienceToDisplay(new Frelvik.Game.Features.ThemedBars.NightOfTheWolf.NightOfTheWolfSideExperienceWin([], new(), Frelvik.Game.SpinEngine.Features.SideExperienceWinPosition.BEFORE_LINE_DISPLAY)));
        Assert.False(rig.Displayer.shouldPromptProgressLossOnExit());
    }
}
