/*
 * Exercises the sacks that fly along a path, from opening to the closing report, on a host stepped
 * by SackRig. RegisterStraight puts a plain EmperorFlyingSack template under a private tag, so
 * that path length and speed are known, while the product-sack tests open the machine's own
 * template. Tests open a sack, run frames to the moment of interest, then catch it by a real press
 * or by Catch, or let it cross, and compare reports, sounds and positions. Times come from the
 * rig's clock, so the moment of opening or catching has to be noted before more frames run.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines.Sacks;

/// <summary>The path sacks: the crossing's time, the miss, the press-down catch and its coins, and the product sack's differences.</summary>
[Collection(GameStatics.Name)]
public sealed class PathSackTests
{
    private const string Tag = "pathtest";

    // A straight path of the given length from x = -1500, on a screen with a plain emperor sack.
    private static void RegisterStraight(Engine engine, float length, float speed, SackWinType kind = SackWinType.SMALL) =>
        engine.Templates.Register(FlyingSackScreens.TemplateOf(kind)!, () =>
        {
            var root = new SceneObject("flyingSackScreen");
            var sack = new SceneObject("Sack", root) { LocalPosition = new Vector3(0f, 0f, -2f) };
            var button = new SceneObject("CloseButton", sack);
            button.Add(new BoxCollider { Size = new Vector2(200f, 200f) });
            button.Add(new UiButton());
            var score = new SceneObject("Score", root);
            score.Add(new TextLabel());
            var coin = new SceneObject("Coin", root);
            coin.SetActive(false);
            // With a length of 3000 the path runs from x = -1500 to 1500; the end is derived from
            // the start so that their distance is exactly the length given.
            var start = new SceneObject("Start", root) { LocalPosition = new Vector3(-1500f, 0f, 0f) };
            var end = new SceneObject("End", root) { LocalPosition = new Vector3(length - 1500f, 0f, 0f) };
            root.Add(new Screen());
            root.Add(new EmperorFlyingSack { m_SackObject = sack, scoreTextObj = score, coinPrefab = coin, sackPath = [start, end], sackSpeed = speed });
            return root;
        }, Tag);

    /// <summary>
    /// Speeds above zero give length / speed, such as 3000 / 1500 = 2 s. The rows with 0 and -250
    /// still take 3 s, as at a speed of 1000, and must log the speed they were given.
    /// </summary>
    [Theory]
    [InlineData(3000f, 1000f, 3.0, false)]
    [InlineData(3000f, 1500f, 2.0, false)]
    [InlineData(1500f, 1000f, 1.5, false)]
    [InlineData(3000f, 0f, 3.0, true)]
    [InlineData(3000f, -250f, 3.0, true)]
    public void A_sack_crosses_in_its_path_length_over_its_speed_and_is_lost_at_the_end(float length, float speed, double seconds, bool logged)
    {
        using var rig = new SackRig();
        RegisterStraight(rig.Engine, length, speed, SackWinType.BIG);
        var sack = (EmperorFlyingSack)rig.Open(Tag, SackWinType.BIG)!;
        // The error must name this tag, and the settings are added only after the sack is open, so
        // the speed has to be checked later than Open.
        rig.Machine.Add(new MachineSettings { machineTag = "fv_pathmachine" });
        var opened = rig.Now;

        Assert.True(rig.RunUntil(() => rig.Reports.Count > 0, seconds + 2));

        Assert.Equal(seconds, sack.CrossingSeconds, 0.01);
        var report = Assert.Single(rig.Reports);
        Assert.Equal((0L, false, SackWinType.BIG), (report.Amount, report.Caught, report.Kind));
        Assert.Equal(PathFlyingSack.START_DELAY_SECONDS + seconds, report.At - opened, 0.05);
        // SingleOrDefault throws on a second match, so this also proves that the bad speed is
        // logged no more than once.
        var error = rig.Errors.SingleOrDefault(e => e.Contains("sackSpeed", StringComparison.Ordinal));
        Assert.Equal(logged, error != null);
        if (logged)
        {
            Assert.Contains("fv_pathmachine", error, StringComparison.Ordinal);
            Assert.Contains(speed.ToString(System.Globalization.CultureInfo.InvariantCulture), error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_press_down_stops_the_sack_where_it_is_shows_the_amount_shoots_twenty_coins_and_closes_after_the_shooting_time_leaving_the_spin_sound_off()
    {
        using var rig = new SackRig();
        RegisterStraight(rig.Engine, 3000f, 1000f);
        rig.PlaySpinSound();
        var sack = (EmperorFlyingSack)rig.Open(Tag, SackWinType.SMALL, 1234)!;
        rig.Run(1.2);
        var button = sack.m_SackObject!.GetInChildren<UiButton>()!;
        var pressedAt = rig.Now;
        // The press goes through the input path and not through Catch, so the button's world
        // position is turned into a screen point first.
        var point = rig.Engine.WorldToScreen(new Vector2(button.Object.Position.X, button.Object.Position.Y));
        rig.Host.Input.Press(point);
        rig.Host.RunFrames(1);

        Assert.True(sack.m_sackWasPressed, "the press-down did not catch");
        var stoppedAt = sack.m_SackObject.Position;
        // A second catch during the shooting must change nothing: the single report and the coin
        // count below would show a repeat.
        sack.Catch();
        rig.Run(0.5);
        rig.Host.Input.Release();
        Assert.Equal(stoppedAt, sack.m_SackObject.Position);
        Assert.Equal("+1234", sack.scoreText!.Text);
        Assert.Equal(stoppedAt.Z - 3f, sack.scoreTextObj!.Position.Z, 3);

        Assert.True(rig.RunUntil(() => rig.Reports.Count > 0, 3));
        var report = Assert.Single(rig.Reports);
        Assert.Equal((1234L, true, SackWinType.SMALL), (report.Amount, report.Caught, report.Kind));
        Assert.Equal(PathFlyingSack.SHOOTING_SECONDS, report.At - pressedAt, 0.05);
        rig.Run(1);
        Assert.Single(rig.Reports);
        Assert.False(sack.IsAlive);
        Assert.Equal(PathFlyingSack.SHOT_COINS, rig.Started(ToolkitSounds.COIN_HIT_BALANCE));
        Assert.Equal(0f, rig.SpinVolume);
    }

    [Theory]
    [InlineData(SackWinType.SMALL, "+1,234,567", 20, 2.65)]
    [InlineData(SackWinType.BIG, "+1,234,567", 20, 2.65)]
    [InlineData(SackWinType.PREMIUM, "+1,234,567", 0, 3.5)]
    public void The_product_sack_separates_thousands_shoots_no_coins_for_a_premium_sack_and_fades_before_it_closes(SackWinType kind, string text, int coins, double closeAfter)
    {
        using var rig = new SackRig();
        var sack = (FrelvikFlyingSack)rig.Open(SackTemplates.FRELVIK_MACHINE, kind, 1_234_567)!;
        rig.Run(1.5);
        var pressedAt = rig.Now;
        sack.Catch();
        rig.Host.RunFrames(1);

        Assert.Equal(text, sack.scoreText!.Text);
        // The greatest number of coin clones seen active on any frame. It depends on how the
        // flights overlap, so only its sign is compared; the exact count comes from the coin
        // sounds.
        var shot = 0;
        Assert.True(rig.RunUntil(() =>
        {
            shot = Math.Max(shot, rig.Engine.RootObjects.Count(o => o.Name == Tools.COIN_TEMPLATE + "(Clone)" && o.ActiveSelf));
            return rig.Reports.Count > 0;
        }, 5));
        Assert.Equal(coins == 0 ? 0 : 1, Math.Sign(shot));
        Assert.Equal(coins, rig.Started(ToolkitSounds.COIN_HIT_BALANCE));
        var report = Assert.Single(rig.Reports);
        Assert.Equal((1_234_567L, true, kind), (report.Amount, report.Caught, report.Kind));
        Assert.Equal(closeAfter, report.At - pressedAt, 0.05);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_product_sack_plays_its_own_music_while_it_flies_and_fades_it_out_over_a_second_as_it_closes(bool caught)
    {
        using var rig = new SackRig();
        // The spin sound has to be playing first, or the zero volume below would not show that the
        // sack silenced it.
        rig.PlaySpinSound();
        var sack = (FrelvikFlyingSack)rig.Open(SackTemplates.FRELVIK_MACHINE, SackWinType.SMALL, 5000)!;
        rig.Run(0.5);

        var music = rig.Music!;
        Assert.Same(sack.backgroundMusic, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.Equal(1f, music.Volume, 2);
        Assert.Equal(0f, rig.SpinVolume, 2);

        if (caught)
        {
            sack.Catch();
        }

        Assert.True(rig.RunUntil(() => rig.Reports.Count > 0, 15));
        Assert.Equal(caught, rig.Reports[0].Caught);
        // At the report the music is still at full volume, which places the start of the fade at
        // the closing and not at the catch.
        Assert.Equal(1f, music.Volume, 1);
        rig.Run(FrelvikFlyingSack.MUSIC_FADE_SECONDS / 2);
        Assert.Equal(0.5f, music.Volume, 1);
        rig.Run(FrelvikFlyingSack.MUSIC_FADE_SECONDS / 2 + 0.1);
        Assert.Equal(0f, music.Volume, 2);
        Assert.Equal(0f, rig.SpinVolume, 2);
    }

    // The screen closes 2.15 s after the press, before the 3 s rise ends, so the fade is read along the way.
    [Fact]
    public void The_caught_amount_rises_eased_while_its_text_fades_linearly_over_three_seconds()
    {
        using var rig = new SackRig();
        RegisterStraight(rig.Engine, 3000f, 1000f);
        var sack = (EmperorFlyingSack)rig.Open(Tag, SackWinType.SMALL, 900)!;
        rig.Run(1);
        sack.Catch();
        var caughtAt = rig.Now;
        rig.Host.RunFrames(1);
        var shown = sack.scoreTextObj!;
        // The label has already risen for a frame when it is first read, so that eased part is
        // taken off to get the height it started from.
        var start = shown.LocalPosition.Y - (PathFlyingSack.WIN_RISE * QuadOut(rig.Now - caughtAt));
        Assert.True(shown.ActiveSelf);

        foreach (var at in new[] { 0.6, 1.5, 2.1 })
        {
            rig.RunUntil(() => rig.Now - caughtAt >= at, 3);
            var t = rig.Now - caughtAt;
            // At 1.5 s of the 3 s the alpha is 0.5 while the eased rise has already covered 0.75
            // of WIN_RISE, so the two curves can't be mistaken for each other.
            Assert.Equal(1 - (t / PathFlyingSack.WIN_SHOW_SECONDS), sack.scoreText!.Color.A, 2);
            Assert.Equal(PathFlyingSack.WIN_RISE * QuadOut(t), shown.LocalPosition.Y - start, 0);
        }

        // Quadratic ease-out, quick at first: 0.6 s gives x = 0.2 and 1 - 0.8 × 0.8 = 0.36.
        static double QuadOut(double t)
        {
            var x = t / PathFlyingSack.WIN_SHOW_SECONDS;
            return 1 - ((1 - x) * (1 - x));
        }
    }
}
