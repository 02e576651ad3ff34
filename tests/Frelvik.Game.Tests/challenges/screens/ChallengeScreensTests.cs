/*
 * Opens the challenge screens from built-in templates on a stepped host and reads back their
 * texts, sprites, sounds and callbacks. Each test makes its own ChallengeScreensRig, builds stage
 * data from a count and cumulative targets, shows a screen with it and runs frames where an
 * animation or a close has to finish. Values are read before the closing click where the screen is
 * expected to be gone afterwards.
 */
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Challenges.Screens;

/// <summary>The instructions screen, the details panel and the simple complete screen from their built-in templates.</summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeScreensTests
{
    /// <summary>
    /// The number is the size of the current span: 10, then 25 - 10 = 15, then 45 - 25 = 20. At 45
    /// the last target is met, so the text of the challenge kind replaces the stage's own format
    /// text.
    /// </summary>
    [Theory]
    [InlineData(0, "Win 10 spins in a row")]
    [InlineData(12, "Win 15 spins in a row")]
    [InlineData(30, "Win 20 spins in a row")]
    [InlineData(45, "WIN TWO SPINS IN A ROW TO PROGRESS IN THE LEADERBOARD")]
    public void The_instructions_ask_for_the_span_the_count_stands_in_and_give_the_end_text_once_done(int count, string text)
    {
        using var rig = new ChallengeScreensRig();
        var data = ChallengeScreensRig.Data(count, eChallengeType.WINNING_STREAKS_CHALLENGE, 10, 25, 45);

        var screen = ChallengeOpenScreen.Create(data, rig.Definitions, ChallengeScreensRig.Tag)!;

        Assert.Equal((text, "HOT STREAK"), (screen.instructionsText!.Text, screen.m_TitleText!.Text));
        Assert.Equal(nameof(eChallengeType.WINNING_STREAKS_CHALLENGE), screen.challengeTypeSprite!.Sprite);
    }

    [Fact]
    public void A_one_milestone_challenge_asks_for_its_whole_target_and_a_bad_format_text_is_logged_and_still_filled()
    {
        using var rig = new ChallengeScreensRig();
        var one = ChallengeScreensRig.Data(20, eChallengeType.WINNING_SPINS_CHALLENGE, 50);
        var broken = ChallengeScreensRig.Data(20, eChallengeType.WINNING_SPINS_CHALLENGE, 50);
        // The lone brace makes this an invalid .NET format string. The screen still has to put 50
        // in place of {0} and keep the stray brace as it is, leaving only a log line behind.
        broken.info = "Win {0} spins {";

        var shown = ChallengeOpenScreen.Create(one, rig.Definitions, ChallengeScreensRig.Tag)!.instructionsText!.Text;
        var mended = ChallengeOpenScreen.Create(broken, rig.Definitions, ChallengeScreensRig.Tag)!.instructionsText!.Text;

        Assert.Equal(("Win 50 spins in a row", "Win 50 spins {"), (shown, mended));
        Assert.Contains(rig.Toolkit.Lines, l => l.Message.Contains("no format text", StringComparison.Ordinal));
    }

    [Fact]
    public void A_symbol_challenge_shows_the_machines_symbol_and_ends_with_its_name()
    {
        using var rig = new ChallengeScreensRig();
        // A count of 30 equals the last target, so the screen uses the end text, which for this
        // kind names the symbol to collect.
        var data = ChallengeScreensRig.Data(30, eChallengeType.SYMBOL_COLLECTION_CHALLENGE, 10, 20, 30);
        data.symbolToCollect = OddsData.SYMBOLS.WILD;

        var screen = ChallengeOpenScreen.Create(data, rig.Definitions, ChallengeScreensRig.Tag)!;

        Assert.Equal("COLLECT WILD SYMBOLS TO PROGRESS IN THE LEADERBOARD!", screen.instructionsText!.Text);
        Assert.Equal(ChallengeScreensRig.WildSprite, screen.symbol!.GetInChildren<SpriteView>()!.Sprite);
        Assert.Same(screen.challengeSymbolLocation, screen.symbol.Parent);
        // The machine's symbol takes the place of the picture for the challenge type, so the two
        // are not shown together.
        Assert.False(screen.challengeTypeSprite!.Object.ActiveSelf);
    }

    [Fact]
    public void Go_closes_the_screen_and_raises_its_callback_once_the_close_has_ended_at_depth_minus_17()
    {
        using var rig = new ChallengeScreensRig();
        var screen = ChallengeOpenScreen.Create(ChallengeScreensRig.Data(0, eChallengeType.WINNING_SPINS_CHALLENGE, 10), rig.Definitions, ChallengeScreensRig.Tag)!;
        screen.Object.SetParent(rig.Machine);
        var went = 0;
        screen.onGoClick = () => went++;
        rig.Run(0.5);
        // Taken while the screen is still alive; after the click it is destroyed.
        var depth = screen.Object.Position.Z;

        screen.m_GoButton!.SimulateClick();
        // The second click lands while the screen is already closing and must not raise the
        // callback again, hence one call in the assertion.
        screen.m_GoButton.SimulateClick();
        rig.Run(0.1);

        Assert.Equal(ChallengeOpenScreen.DEPTH, depth);
        Assert.Equal((1, false), (went, screen.IsAlive));
    }

    /// <summary>
    /// The number is the whole span the count stands in, not the remainder: at 12 of 25 the text
    /// asks for 15, not 13. At 45 the last target is reached and the text carries no number.
    /// </summary>
    [Theory]
    [InlineData(0, "WIN 10 TIMES WITH A WILD SYMBOL")]
    [InlineData(12, "WIN 15 TIMES WITH A WILD SYMBOL")]
    [InlineData(30, "WIN 20 TIMES WITH A WILD SYMBOL")]
    [InlineData(45, "WIN WITH A WILD SYMBOL TO PROGRESS IN THE LEADERBOARD")]
    public void The_details_give_the_kinds_header_and_what_is_left_of_the_span_or_the_end_text(int count, string text)
    {
        using var rig = new ChallengeScreensRig();
        var details = rig.Open<Screen>(ChallengeScreenTemplates.DESCRIPTION_SCREEN).Object.GetInChildren<ChallengeDetailsDisplay>()!;

        details.Display(ChallengeScreensRig.Data(count, eChallengeType.WIN_WITH_WILD_CHALLENGE, 10, 25, 45), rig.Definitions, ChallengeScreensRig.Tag);

        Assert.Equal(("WILD WINS", text), (details.headerText!.Text, details.descriptionText!.Text));
        Assert.Equal(nameof(eChallengeType.WIN_WITH_WILD_CHALLENGE), details.descriptionSprite!.Sprite);
    }

    [Fact]
    public void The_details_of_a_one_milestone_symbol_challenge_show_the_symbol_at_three_quarters_and_every_kind_has_a_description()
    {
        using var rig = new ChallengeScreensRig();
        var details = rig.Open<Screen>(ChallengeScreenTemplates.DESCRIPTION_SCREEN).Object.GetInChildren<ChallengeDetailsDisplay>()!;
        var data = ChallengeScreensRig.Data(4, eChallengeType.SYMBOL_COLLECTION_CHALLENGE, 12);
        data.symbolToCollect = OddsData.SYMBOLS.WILD;

        details.Display(data, rig.Definitions, ChallengeScreensRig.Tag);

        // With a single milestone the full target is shown, 12, although 4 are already collected.
        Assert.Equal("COLLECT 12 WILD SYMBOLS", details.descriptionText!.Text);
        Assert.Equal((ChallengeScreensRig.WildSprite, 0.75f), (details.symbol!.GetInChildren<SpriteView>()!.Sprite, details.symbol.LocalScale.X));
        Assert.False(details.descriptionSprite!.Object.ActiveSelf);
        // Comparing the sorted lists demands exactly one description for each challenge type. A
        // new enum value without an entry, or a type entered twice, fails here.
        Assert.Equal(Enum.GetValues<eChallengeType>().Order(), details.description.Select(d => d.challengeType).Order());
    }

    [Fact]
    public void The_simple_screen_shows_the_medal_the_machine_and_the_amount_and_always_takes_the_exit_path()
    {
        using var rig = new ChallengeScreensRig();
        var screen = rig.Open<ChallengeCompleteScreen>(ChallengeCompleteScreen.PREFAB_NAME, ChallengeScreensRig.SimpleTag);
        var (resumed, exited) = (0, 0);

        screen.Create(new ChallengeWin(null, 12, 1500, 12, true, true), ChallengeScreensRig.Data(12, eChallengeType.SYMBOL_COLLECTION_CHALLENGE, 12), () => resumed++, () => exited++, rig.Machine);
        // Read before the click, since the close button ends the screen.
        var texts = (screen.winAmountText!.Text, screen.stageNameText!.Text, screen.m_Medal!.Sprite);
        screen.m_CloseButton!.SimulateClick();
        rig.Run(1);

        Assert.Equal(("1,500", "fv_goldenlines", "BRONZE_CHALLENGE"), texts);
        // The close button raises the exit callback and leaves the resume one untouched, even
        // though both were given.
        Assert.Equal((0, 1, false), (resumed, exited, screen.IsAlive));
    }

    [Fact]
    public void The_simple_screens_medal_grows_from_nothing_in_one_second_expo_in_and_then_the_star_sound_plays()
    {
        using var rig = new ChallengeScreensRig();
        var screen = rig.Open<ChallengeCompleteScreen>(ChallengeCompleteScreen.PREFAB_NAME, ChallengeScreensRig.SimpleTag);
        // Both callbacks are null here, so the set-up has to accept a screen that nobody listens
        // to.
        screen.Create(new ChallengeWin(null, 12, 1500, 12, true, true), ChallengeScreensRig.Data(12, eChallengeType.SYMBOL_COLLECTION_CHALLENGE, 12), null, null, rig.Machine);
        var medal = screen.m_Medal!.Object;
        rig.Host.RunFrames(1);
        // Counts the star sound's starts so far on each call, so the same function can show 0 just
        // before the medal is full and 1 after it.
        int Stars() => rig.Toolkit.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == ChallengeScreenTemplates.STAR_SOUND);
        var opened = rig.Toolkit.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == ChallengeScreenTemplates.OPEN_SOUND);

        rig.Run(0.5);
        var half = medal.LocalScale.X;
        rig.Run(0.45);
        var nearly = (medal.LocalScale.X, Stars());
        rig.Run(0.1);

        // The sample falls about half a second into the growth. The bounds are the curve's own
        // values at 0.45 and 0.6, which leaves room for the frame in which the tween started while
        // still rejecting another easing.
        Assert.InRange(half, Easing.Evaluate(Ease.ExpoIn, 0.45f), Easing.Evaluate(Ease.ExpoIn, 0.6f));
        Assert.InRange(nearly.Item1, 0.5f, 0.99f);
        Assert.Equal((1, 0), (opened, nearly.Item2));
        Assert.Equal((1f, 1), (medal.LocalScale.X, Stars()));
    }
}
