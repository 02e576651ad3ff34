/*
 * Drives the popups through simulated time: Run advances the rig, Click presses a scene object by
 * name, and the tests read the state between the two. Win makes the scatter result, and Open
 * registers the templates, creates the popup through the factory and counts its completion calls.
 * Wolves and Pirates only choose the template and tag. The last test leaves the popups out and
 * works a CannonController on hand-built scene objects. Run times are part of each check, so
 * changing an animation's length can break a test whose logic still holds.
 */
using System.Numerics;
using Frelvik.Game.Features.InSpinRewards.ScatterOdds;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.WinScreens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

/// <summary>
/// The scatter's symbol popups on the celebration rig (0.02 s frames) with their built-in templates:
/// the header they show, the wolves' one pick and its reveal, the pirates' one shot and the wheel's
/// stop, the free spins starting once, and the cannon's timing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ScatterOddsPopupTests
{
    /// <summary>
    /// With a choice, symbol 1 comes first and the chosen symbol second, so a popup that took the
    /// first result would show the wrong symbol. Without one the list is empty.
    /// </summary>
    private static ScatterWin Win(long freeSpins, int? chosen) => new(freeSpins, true)
    {
        SideExperienceResultData = chosen is { } c ? [new SymbolOddsScatterChangeSideExperienceResultData(1, 1000), new SymbolOddsScatterChangeSideExperienceResultData(c, 1000)] : [],
    };

    /// <summary>
    /// The count is returned as a function because completion happens later, and a plain int would
    /// stay at its value on return.
    /// </summary>
    private static (CelebrationRig Rig, T Popup, Func<int> Completed) Open<T>(string template, string tag, ScatterWin win)
        where T : Component
    {
        var rig = new CelebrationRig();
        ScatterOddsPopupTemplates.Register(rig.Engine);
        var settings = CelebrationRig.Settings(template);
        settings.machineTag = tag;
        var completed = 0;
        // The cast also checks the factory: a popup of another type for this template and tag
        // throws here.
        var popup = (T)ScatterWinScreenFactory.Create(settings, win, null, rig.Machine, () => completed++, isAutoSpin: false)!;
        return (rig, popup, () => completed);
    }

    private static (CelebrationRig, WolvesSymbolOddsScatterChangePopup, Func<int>) Wolves(ScatterWin win) =>
        Open<WolvesSymbolOddsScatterChangePopup>(WolvesSymbolOddsScatterChangePopup.TEMPLATE, ScatterOddsPopupTemplates.WOLVES_TAG, win);

    private static (CelebrationRig, YaltorPiratesSymbolOddsScatterChangePopup, Func<int>) Pirates(ScatterWin win) =>
        Open<YaltorPiratesSymbolOddsScatterChangePopup>(YaltorPiratesSymbolOddsScatterChangePopup.TEMPLATE, ScatterOddsPopupTemplates.PIRATES_TAG, win);

    private static string Sprite(SceneObject button) => button.GetInChildren<SpriteView>(includeInactive: true)!.Sprite;

    [Theory]
    [InlineData(5, "Spins5")]
    [InlineData(10, "Spins10")]
    [InlineData(15, "Spins15")]
    [InlineData(7, null)]
    [InlineData(20, null)]
    public void Both_popups_show_the_header_of_exactly_their_free_spins(long freeSpins, string? header)
    {
        var (wolvesRig, wolves, _) = Wolves(Win(freeSpins, 3));
        using var _w = wolvesRig;
        var (piratesRig, pirates, _) = Pirates(Win(freeSpins, 3));
        using var _p = piratesRig;
        wolvesRig.Run(0.1);
        piratesRig.Run(3);

        Assert.Equal(header, wolves.ShownHeader?.Name);
        Assert.Equal(header, pirates.ShownHeader?.Name);
        // Counting the active headers catches two being shown at once, which the name of
        // ShownHeader alone would not reveal.
        Assert.Equal(header is null ? 0 : 1, new[] { wolves.spins5, wolves.spins10, wolves.spins15 }.Count(h => h!.ActiveSelf));
        Assert.Equal(header is null ? 0 : 1, new[] { pirates.spins5, pirates.spins10, pirates.spins15 }.Count(h => h!.ActiveSelf));
    }

    [Fact]
    public void The_wolves_first_pick_reveals_the_chosen_symbol_the_others_show_the_rest_once_each_and_the_free_spins_start_once()
    {
        var (rig, popup, completed) = Wolves(Win(10, 3));
        using var _rig = rig;
        rig.Run(0.6);
        Assert.Equal(Vector3.One, popup.Object.LocalScale);

        rig.Click("IceBlock2");
        // No frame runs between the two clicks, so the second must be refused at once and not only
        // after the reveal has begun.
        rig.Click("IceBlock5");
        // The objects are collected now because all but the picked one are gone later, and the
        // list is still needed to check that.
        var buttons = popup.buttons.Select(b => b.Object).ToList();
        // One reveal step for each of the six other blocks, plus a little slack.
        rig.Run(WolvesSymbolOddsScatterChangePopup.REVEAL_STEP_SECONDS * 6 + 0.1);

        // Block names count from 1 and the button list from 0, so IceBlock2 is button 1.
        Assert.Equal(1, popup.PickedButton);
        Assert.Equal("wolfwinter_item_03", Sprite(buttons[1]));
        var others = buttons.Where((_, i) => i != 1).Select(Sprite).ToList();
        Assert.Equal(6, others.Distinct().Count());
        // The pattern leaves out 03, so the chosen symbol cannot also appear on a block that was
        // not picked.
        Assert.All(others, s => Assert.Matches("^wolfwinter_item_0[124-8]$", s));
        Assert.All(buttons.Where((_, i) => i != 1), b => Assert.Equal(0.3f, b.GetInChildren<SpriteView>()!.Tint.A, 0.01f));

        rig.Run(1 + 0.7 + 2 + 2 + 0.3);
        // The free spins must wait until the picked block has finished its flight, which is still
        // under way here.
        Assert.Equal(0, completed());
        Assert.Single(buttons, b => b.IsAlive);
        rig.Click("IceBlock2");    // a late tap on the flying pick changes nothing
        rig.Run(0.5);

        Assert.Equal(1, completed());
        Assert.False(popup.IsAlive);
        // A further second shows that completion does not fire again after the popup is gone.
        rig.Run(1);
        Assert.Equal(1, completed());
    }

    [Fact]
    public void A_scatter_win_without_a_choice_shows_item_zero_and_still_starts_the_free_spins()
    {
        var (rig, popup, completed) = Wolves(Win(10, null));
        using var _rig = rig;
        rig.Run(0.6);

        rig.Click("IceBlock1");
        // Twelve seconds are enough for the reveal and the closing to run to their end.
        rig.Run(12);

        Assert.Equal(0, popup.selectedSymbolIndex);
        Assert.Equal(1, completed());
    }

    [Fact]
    public void The_pirates_fire_once_after_the_opening_the_wheel_stops_on_the_chosen_symbol_and_close_starts_the_free_spins_once()
    {
        var (rig, popup, completed) = Pirates(Win(15, 6));
        using var _rig = rig;
        var fired = 0;
        popup.cannon!.finishedFire += () => fired++;
        rig.Run(2);
        rig.Click("FireButton");
        Assert.False(popup.cannon.finished);    // the opening still runs: the button does not listen yet

        rig.Run(5);
        Assert.True(popup.CanFire);
        rig.Click("FireButton");
        rig.Click("FireButton");
        rig.Run(0.14);
        Assert.Equal(0, fired);
        // With frames of 0.02 s the shot is unreported after 7 frames and reported by the 9th, and
        // the second click adds no shot.
        rig.Run(0.04);
        Assert.Equal(1, fired);
        var wheel = popup.symbolWheel!;
        // The wheel already stands on the chosen symbol when the shot is reported, with that
        // symbol at X 0.
        Assert.Equal("symbol_6", wheel.symbols[wheel.GetCannonSymbolIndex()].Name);
        Assert.Equal(0f, wheel.symbols.Single(s => s.Name == "symbol_6").LocalPosition.X);

        rig.Run(10);
        Assert.True(popup.CanClose);
        Assert.Equal(0, completed());
        rig.Click("CloseButton");
        // The second click comes before another frame runs, so the popup has to ignore it for
        // completion to stay at 1.
        rig.Click("CloseButton");

        Assert.Equal(1, completed());
        Assert.Equal(1, fired);
        rig.Run(0.1);
        Assert.False(popup.IsAlive);
    }

    [Fact]
    public void The_cannon_reports_its_shot_after_the_flash_swings_about_its_start_and_slides_back_exactly()
    {
        using var rig = new CelebrationRig();
        var holder = new SceneObject("Holder", rig.Machine);
        var mark = new SceneObject("Mark", holder) { LocalPosition = new Vector3(300f, 50f, 0f) };
        var cannon = new SceneObject("Cannon", holder) { LocalPosition = new Vector3(-900f, 50f, 0f) };
        // The barrel starts at 10 degrees, not 0, so a swing about zero would fail the check
        // below.
        var barrel = new SceneObject("Barrel", cannon) { LocalEulerAngles = new Vector3(0f, 0f, 10f) };
        var flash = new SceneObject("Flash", cannon);
        flash.SetActive(false);
        var controller = cannon.Add(new CannonController { cannonFirePosition = mark, cannonImage = barrel, explosionImage = flash });
        var events = new List<string>();
        controller.finishedSlideIn += () => events.Add("in");
        controller.finishedFire += () => events.Add("fire");
        // The entry records whether the cannon is active at the moment of the event, so it shows
        // that hiding comes before the report.
        controller.finishedSlideOut += () => events.Add(cannon.ActiveSelf ? "out shown" : "out hidden");
        rig.Run(0.1);

        controller.SlideIn(1f);
        rig.Run(1.04);
        Assert.Equal(["in"], events);
        Assert.Equal(new Vector3(300f, 50f, 0f), cannon.LocalPosition);
        var (low, high) = (10f, 10f);
        // 400 frames of 0.02 s watch the barrel for 8 seconds, and its lowest and highest angles
        // should lie 2.5 degrees either side of 10.
        for (var frame = 0; frame < 400; frame++)
        {
            rig.Run(CelebrationRig.FRAME);
            (low, high) = (Math.Min(low, barrel.LocalEulerAngles.Z), Math.Max(high, barrel.LocalEulerAngles.Z));
        }

        Assert.Equal((12.5f, 7.5f), (MathF.Round(high, 2), MathF.Round(low, 2)));

        controller.Fire();
        rig.Run(0.14);
        Assert.Equal(["in"], events);
        rig.Run(0.04);
        Assert.Equal(["in", "fire"], events);
        Assert.False(flash.ActiveSelf);
        rig.Run(2.1);
        // Firing ends the swing, and the barrel settles back at its starting angle.
        Assert.Equal(10f, barrel.LocalEulerAngles.Z, 0.05f);

        controller.SlideOut(0.5f);
        rig.Run(0.6);
        Assert.Equal(["in", "fire", "out hidden"], events);
        // The comparison is exact, so a slide that ended slightly off through rounding would fail.
        Assert.Equal(new Vector3(-900f, 50f, 0f), cannon.LocalPosition);
    }
}
