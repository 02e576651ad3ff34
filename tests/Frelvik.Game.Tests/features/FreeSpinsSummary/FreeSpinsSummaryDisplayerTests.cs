/*
 * Checks the displayer between the spin engine and the summary screen: it claims a win, opens the
 * template registered for its machine tag, passes on the run and the auto-spin state, and reports
 * the end through a callback. The rig records each reported end, and the expected value is always
 * 0 coins because the summary only displays what was won. Templates have to be registered before
 * Show, which asks the displayer for the screen.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.FreeSpinsSummary;

/// <summary>The summary displayer: which wins it claims, the machine's template, the sound, the auto-spin state and the end with no coins.</summary>
[Collection(GameStatics.Name)]
public sealed class FreeSpinsSummaryDisplayerTests
{
    /// <summary>
    /// The second row is also a side experience win with the same coins, so a claim based on the
    /// general win type or the amount would fail.
    /// </summary>
    public static TheoryData<string, IWin, bool> Wins => new()
    {
        { "a summary win", new FreeSpinsSummaryWin(1_500, 10), true },
        { "another feature's win", new PatternSideExperienceWin<Cell>(SIDE_WIN_TYPE.COIN_RAIN_WIN, 1_500, []), false },
        { "a line win", new LineWin(1_500), false },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void Only_the_summary_win_is_claimed(string what, IWin win, bool claimed)
    {
        Assert.True(claimed == new FreeSpinsSummaryDisplayer("fv_goldenlines").hasSideExperienceToDisplay(win), what);
    }

    /// <summary>
    /// Both failures must still end the win, since otherwise the caller would wait for an end that
    /// never comes.
    /// </summary>
    [Theory]
    [InlineData(false, "the template 'FreeSpinsSummaryScreen' is missing")]
    [InlineData(true, "the template 'FreeSpinsSummaryScreen' has no summary screen")]
    public void Without_a_summary_screen_the_win_ends_at_once_with_no_coins_and_says_why(bool templateWithoutScreen, string why)
    {
        using var rig = new SummaryRig(withTemplate: false);
        if (templateWithoutScreen)
        {
            // This template can be built but holds a bare object, which takes the displayer past
            // the lookup and on to the missing screen component.
            rig.Engine.Templates.Register(FreeSpinsSummaryDisplayer.TEMPLATE, () => new SceneObject(FreeSpinsSummaryDisplayer.TEMPLATE), SummaryRig.TAG);
        }

        rig.Show(1_500, 10);

        Assert.Equal([0L], rig.Ended);
        Assert.Contains(rig.Errors, e => e.Contains(SummaryRig.TAG, StringComparison.Ordinal) && e.Contains(why, StringComparison.Ordinal));
        // The object built from the unusable template must not stay in the scene.
        Assert.DoesNotContain(rig.Engine.RootObjects, o => o.Name.StartsWith(FreeSpinsSummaryDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    /// <summary>
    /// The rig registers the bonus clip in both cases, so its absence with the product screen is a
    /// choice and not a missing sound.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { FreeSpinsSummaryDisplayer.BONUS_WIN_SOUND })]
    [InlineData(true, new[] { FreeSpinsSummaryTemplates.WIN_SOUND })]
    public void The_plain_screen_is_accompanied_by_the_bonus_win_sound_and_the_product_screen_plays_only_its_own(bool product, string[] sounds)
    {
        using var rig = new SummaryRig(withTemplate: product);
        if (!product)
        {
            rig.RegisterPlainScreen(animated: false);
        }

        rig.Show(1_500, 10);

        var played = rig.Played.Where(c => c is FreeSpinsSummaryDisplayer.BONUS_WIN_SOUND or FreeSpinsSummaryTemplates.WIN_SOUND);
        Assert.Equal(sounds, played);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screen_shows_the_run_hears_the_auto_spin_state_and_its_close_ends_the_win_once_with_no_coins(bool autoSpin)
    {
        using var rig = new SummaryRig();
        var updates = 0;
        // The state is set before any screen exists, so the displayer has to remember it and hand
        // it to the screen it opens.
        rig.Displayer.OnAutoSpinStatusChanged(autoSpin);
        rig.Displayer.SetOnFreeSpinsUpdate(() => updates++);

        rig.Show(1_248_500, 15);
        var screen = rig.Fv!;
        Assert.Equal(("1,248,500", "15", autoSpin, 1), (screen.winAmountText!.Text, screen.freeSpinsNumText!.Text, screen.m_IsAutoSpin, updates));
        rig.Run(1);
        screen.m_CloseButton!.SimulateClick();
        // The second click arrives while the screen is still leaving and must not report another
        // end.
        screen.m_CloseButton.SimulateClick();
        rig.Run(2);

        Assert.Equal([0L], rig.Ended);
        Assert.False(screen.IsAlive);
    }

    /// <summary>
    /// Serves only as the type argument for the other feature's win; its list of cells stays empty.
    /// </summary>
    private sealed class Cell() : PatternSideExperienceSymbolData(SideExperienceDataType.TRIGGER);
}
