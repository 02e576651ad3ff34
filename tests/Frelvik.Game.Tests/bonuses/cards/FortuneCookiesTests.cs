/*
 * Plays the fortune cookie board through PickRig, which builds it from its template, taps cookies
 * and collects errors and returned scores. Some tests use the picks the game draws for a score;
 * others call StartGameWithResult after Start to put in a known queue, while the score to hand
 * back stays the one given to Start. Each cookie tapped takes the next pick from that queue,
 * whichever cookie it is. Outcomes are read from the cookies, the board and Ends.
 */
using Frelvik.Game.Bonuses.Cookies;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Bonuses.Cards;

[Collection(GameStatics.Name)]
public sealed class FortuneCookiesTests
{
    private static PickRig<FortuneCookies> Create(ulong seed = 1) =>
        new(FortuneCookiesTemplates.Register, FortuneCookiesTemplates.NAME, FortuneCookiesTemplates.SCENE, FortuneCookiesTemplates.TAG, seed);

    /// <summary>
    /// Waits until a cookie can be tapped or the game is ending, since the board takes no taps
    /// during an upgrade. Ending is looked at first, so callers get false instead of First throwing
    /// on a board with nothing to tap.
    /// </summary>
    private static bool TapNext(PickRig<FortuneCookies> rig)
    {
        rig.RunUntil(() => rig.Bonus.IsEnding || rig.Bonus.cookiesList.Any(c => c.IsTappable), 10);
        if (rig.Bonus.IsEnding)
        {
            return false;
        }

        rig.Tap(rig.Bonus.cookiesList.First(c => c.IsTappable));
        return true;
    }

    /// <summary>
    /// The amounts sit on both sides of each border: 74 still gets the first ribbon and 75 the
    /// second, 149 the second and 150 the third. For VIP and END the kind decides, and the amount
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(CookieType.SCORE, 50, true, "ribbon-how-fortunate")]
    [InlineData(CookieType.SCORE, 74, true, "ribbon-how-fortunate")]
    [InlineData(CookieType.SCORE, 75, true, "ribbon-this-is-your-lucky-day")]
    [InlineData(CookieType.SCORE, 149, false, "ribbon-this-is-your-lucky-day-1")]
    [InlineData(CookieType.SCORE, 150, true, "ribbon-youre-about-to-get-rich")]
    [InlineData(CookieType.SCORE, 600, false, "ribbon-youre-about-to-get-rich-1")]
    [InlineData(CookieType.VIP, 0, true, "ribbon-the-best-is-yet-to-come")]
    [InlineData(CookieType.END, 0, false, "ribbon-better-luck-next-time-1")]
    public void A_pick_takes_its_ribbon_by_kind_and_value_and_a_right_hand_cookie_the_minus_1_form(CookieType type, int amount, bool isLeft, string ribbon)
    {
        using var rig = Create();
        Assert.Equal(ribbon, rig.Bonus.RibbonOf(new CookieData(amount, type), isLeft));
    }

    [Theory]
    [InlineData(75, 1UL)]
    [InlineData(300, 2UL)]
    [InlineData(600, 3UL)]
    [InlineData(600, 4UL)]
    [InlineData(25, 5UL)]
    public void The_strip_holds_multiples_of_25_and_at_most_one_vip_cookie_and_the_start_score_goes_back_once(long score, ulong seed)
    {
        using var rig = Create(seed).Start(score);
        // Copied before any tap, because tapping empties the game's own queue.
        var queue = rig.Bonus.bonusGameResult.ToList();
        Assert.Equal(new CookieData(0, CookieType.END), queue[^1]);
        Assert.True(queue.Count(p => p.type == CookieType.VIP) <= 1);
        Assert.All(queue.Where(p => p.type == CookieType.SCORE), p => Assert.Equal(0, p.winAmount % 25));
        var vip = queue.FindIndex(p => p.type == CookieType.VIP);
        if (vip >= 0)
        {
            // No pick before the VIP cookie may beat the best one after it: in 25, VIP, 300, END
            // the 25 is below 300, so the upgrade is worth having.
            Assert.True(queue.Take(vip).All(p => p.winAmount <= queue.Skip(vip).Max(q => q.winAmount)));
            // Both boards have six cookies. The picks up to and including the VIP one must fit on
            // the first board, and the rest, END included, on the second.
            Assert.True(vip + 1 <= 6 && queue.Count - vip - 1 <= 6);
        }

        var taps = 0;
        // The tap happens inside the condition, so the body is empty. The cap keeps a game that
        // never ends from looping forever.
        while (TapNext(rig) && taps++ < 30)
        {
        }

        Assert.Empty(rig.Bonus.bonusGameResult);
        Assert.Equal(vip >= 0, rig.Bonus.IsVip);
        rig.RunUntil(() => rig.Ends.Count > 0, 8);
        rig.RunSeconds(1);
        // The score on display is compared with the sum of the picks, while the score handed back
        // is the one the game was started with. The two are checked apart because the drawn picks
        // need not add up to it.
        Assert.Equal(queue.Sum(p => (long)p.winAmount), rig.Bonus.displayedScoreProp);
        Assert.Equal([score], rig.Ends);
    }

    [Fact]
    public void Without_a_vip_cookie_the_board_never_upgrades_the_last_tap_shows_better_luck_and_it_closes_4_s_later()
    {
        using var rig = Create().Start(100);
        rig.Bonus.StartGameWithResult(new Queue<CookieData>([new(50, CookieType.SCORE), new(50, CookieType.SCORE), new(0, CookieType.END)]));
        var cookies = rig.Bonus.cookiesList;

        rig.Tap(cookies[0]);
        rig.Tap(cookies[1]);
        Assert.Equal("50", cookies[0].cookieText!.Text);
        Assert.False(cookies[0].IsTappable);
        Assert.True(cookies[2].IsTappable);
        rig.Tap(cookies[2]);

        Assert.Equal("ribbon-better-luck-next-time", cookies[2].Ribbon);
        Assert.Equal(string.Empty, cookies[2].cookieText!.Text);
        Assert.False(rig.Bonus.IsVip);
        Assert.All(cookies, c => Assert.False(c.IsTappable));
        // Brackets the closing delay: nothing is returned after 3.8 seconds, and the score must
        // arrive within the next 2.
        rig.RunSeconds(3.8);
        Assert.Empty(rig.Ends);
        rig.RunUntil(() => rig.Ends.Count > 0, 2);
        Assert.Equal([100L], rig.Ends);
    }

    [Fact]
    public void A_vip_cookie_closes_the_cracked_cookies_again_fades_the_board_and_turns_every_cookie_vip_and_tappable()
    {
        using var rig = Create().Start(325);
        rig.Bonus.StartGameWithResult(new Queue<CookieData>([new(25, CookieType.SCORE), new(0, CookieType.VIP), new(300, CookieType.SCORE), new(0, CookieType.END)]));
        var cookies = rig.Bonus.cookiesList;

        rig.Tap(cookies[0]);
        // Cookie 3 is on the right-hand side, so its ribbon has the -1 ending. Cookie 0 was
        // cracked earlier and must be closed again at once, ready for a second use.
        rig.Tap(cookies[3]);
        Assert.Equal(string.Empty, cookies[3].cookieText!.Text);
        Assert.Equal("ribbon-the-best-is-yet-to-come-1", cookies[3].Ribbon);
        Assert.All(cookies, c => Assert.False(c.IsTappable));
        Assert.False(cookies[0].wasRevealed);

        rig.RunSeconds(3.8);
        Assert.True(rig.Bonus.background!.Object.ActiveSelf);
        // At 3.8 seconds the old background is almost transparent but still active; 0.4 seconds
        // later it must be switched off. The two looks together fix when the fade ends.
        Assert.True(rig.Bonus.background.Tint.A < 0.2f);
        rig.RunSeconds(0.4);
        Assert.False(rig.Bonus.background.Object.ActiveSelf);
        rig.RunUntil(() => cookies.All(c => c.IsTappable), 4);
        Assert.True(rig.Bonus.IsVip);
        Assert.Equal(["cookie", "cookie-2", "cookie", "cookie-2", "cookie", "cookie-2"], cookies.Select(c => c.cookieButtonImage!.Sprite));

        // Cookie 0 is tapped a second time and now shows the pick that follows the VIP one.
        rig.Tap(cookies[0]);
        Assert.Equal("300", cookies[0].cookieText!.Text);
        Assert.Equal("ribbon-youre-about-to-get-rich", cookies[0].Ribbon);
        rig.Tap(cookies[1]);
        rig.RunUntil(() => rig.Ends.Count > 0, 6);
        Assert.Equal([325L], rig.Ends);
    }

    [Fact]
    public void A_second_start_is_ignored_and_logged_so_the_score_goes_back_once()
    {
        using var rig = Create().Start(150);
        var second = new List<long>();
        rig.Bonus.StartBonus(900, second.Add);
        // With END as the only pick, one tap finishes the game. The callback of the second start
        // must stay unused.
        rig.Bonus.StartGameWithResult(new Queue<CookieData>([new(0, CookieType.END)]));

        TapNext(rig);
        rig.RunUntil(() => rig.Ends.Count > 0, 6);
        rig.RunSeconds(1);

        Assert.Equal([150L], rig.Ends);
        Assert.Empty(second);
        Assert.Contains(rig.Errors, e => e.Contains("started a second time", StringComparison.Ordinal));
    }

    [Fact]
    public void A_crunch_is_drawn_from_the_engine_source_and_never_the_last_clip_of_the_list()
    {
        using var rig = Create().Start(100);
        rig.Bonus.StartGameWithResult(new Queue<CookieData>([new(25, CookieType.SCORE), new(25, CookieType.SCORE), new(25, CookieType.SCORE), new(25, CookieType.SCORE), new(0, CookieType.END)]));
        // The source is swapped in after the start, so setting up the board cannot use up the
        // queued numbers.
        var random = new QueuedRandom(1, 0, 2, 1);
        rig.Engine.Random = random;

        for (var i = 0; i < 4; i++)
        {
            rig.Tap(rig.Bonus.cookiesList[i]);
        }

        // A draw of 0 gives the first clip and 1 the second. The queued 2 lies beyond the range
        // asked for and still gives the second, so a third clip is not reached.
        Assert.Equal(["cookies_crunch_2", "cookies_crunch_1", "cookies_crunch_2", "cookies_crunch_2"], rig.Bonus.CrunchesPlayed);
        Assert.All(random.Asked, a => Assert.Equal((0, 2), a));
    }

    [Fact]
    public void A_tap_when_the_picks_are_used_up_pays_a_100_pick()
    {
        using var rig = Create().Start(100);
        // An empty queue has not even an END pick, so this tap has nothing to take and falls back
        // to 100.
        rig.Bonus.StartGameWithResult(new Queue<CookieData>());

        rig.Tap(rig.Bonus.cookiesList[0]);

        Assert.Equal("100", rig.Bonus.cookiesList[0].cookieText!.Text);
        Assert.Equal(100, rig.Bonus.score);
    }
}
