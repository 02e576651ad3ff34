/*
 * Builds each piece from the few scene objects it needs, drives it by clicks, touches or direct
 * calls, and steps the clock to the moments where its look should change. The Make helpers
 * assemble a piece; those for the cat and the scroll can also run the first frame, in which the
 * piece starts. After that Run turns seconds into frames, and the checks read sprites, tints,
 * positions and callbacks. Waits mostly overshoot a timing slightly, so that a frame of rounding
 * does not decide the result.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.Pieces;

/// <summary>
/// The picking games' pieces on a stepped clock at 60 frames a second with a seeded source: what
/// each does when created and started, what its operations change, and the timings the games rely on.
/// </summary>
public sealed class BonusPiecesTests
{
    /// <summary>
    /// Passed to each host as its step and used by Run to convert; the two must agree or Run's
    /// seconds would not be the pieces' seconds.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Rounds to whole frames: 0.98 s is 58.8 frames and runs 59.
    /// </summary>
    private static void Run(HeadlessHost host, double seconds) => host.RunFrames((int)Math.Round(seconds / Frame));

    /// <summary>
    /// Builds a cat with its button, yarn and score label, and runs one frame so that it has
    /// started, which hides the label. The list gains the cat once for each press it passes on.
    /// </summary>
    private static (Cat Cat, List<Cat> Pressed) MakeCat(HeadlessHost host)
    {
        var root = new SceneObject("Cat");
        var button = new SceneObject("Button", root);
        button.Add(new BoxCollider { Size = new Vector2(100f, 100f) });
        var score = new SceneObject("Score", root).Add(new TextLabel());
        var cat = root.Add(new Cat
        {
            catItem = button.Add(new UiButton()),
            catSprite = root.Add(new SpriteView { Sprite = "cat_yarn" }),
            yarn = new SceneObject("Yarn", root),
            scoreText = score,
        });
        var pressed = new List<Cat>();
        cat.onCatPress = pressed.Add;
        host.RunFrames(1);
        return (cat, pressed);
    }

    // A press hands an undisplayed cat to the game; once displayed, or once the game marks every cat
    // displayed, presses call nothing.
    [Theory]
    [InlineData("none", 3)]
    [InlineData("displayed", 1)]
    [InlineData("disabled", 0)]
    public void A_cat_is_handed_to_the_game_only_while_undisplayed(string before, int handed)
    {
        // With "none" the three clicks, the last after Enable, all count, giving 3. With
        // "displayed" only the click before Display counts, giving 1. With "disabled" the flag is
        // set before the first click, giving 0.
        using var host = new HeadlessHost(seed: 3, frameSeconds: Frame);
        var (cat, pressed) = MakeCat(host);
        if (before == "disabled")
        {
            cat.wasCatDisplayed = true;
        }

        cat.catItem!.SimulateClick();
        if (before == "displayed")
        {
            cat.Display(false, 0);
        }

        cat.catItem.SimulateClick();
        if (before == "none")
        {
            cat.Enable();
            cat.catItem.SimulateClick();
        }

        Assert.Equal(handed, pressed.Count);
    }

    [Fact]
    public void A_cats_win_hides_the_yarn_and_rises_a_hundred_units_over_two_seconds_then_hides_and_a_miss_shows_the_plain_cat()
    {
        using var host = new HeadlessHost(seed: 3, frameSeconds: Frame);
        var (winner, _) = MakeCat(host);
        var (loser, _) = MakeCat(host);
        Assert.False(winner.scoreText!.Object.ActiveSelf);

        winner.Display(true, 1_250);
        loser.Display(false, 1_250);
        Run(host, 1);
        Assert.Equal(("+1250", true, false), (winner.scoreText.Text, winner.scoreText.Object.ActiveSelf, winner.yarn!.ActiveSelf));
        // Half of the two seconds gives half of the hundred units, with five units to spare either
        // way.
        Assert.InRange(winner.scoreText.Object.LocalPosition.Y, 45f, 55f);
        // Brings the total to 2.05 s, just past the end of the rise.
        Run(host, 1.05);

        Assert.False(winner.scoreText.Object.ActiveSelf);
        Assert.Equal(100f, winner.scoreText.Object.LocalPosition.Y, 0.01f);
        // The winner keeps its sprite and loses only the yarn object; the miss is the other way
        // round, changing sprite and keeping the yarn object.
        Assert.Equal(("cat_yarn", "cat", true), (winner.catSprite!.Sprite, loser.catSprite!.Sprite, loser.yarn!.ActiveSelf));
        Assert.True(loser.wasCatDisplayed && winner.wasCatDisplayed);
    }

    /// <summary>
    /// Builds a 400 wide scroll with its roller at x = 200, the right edge, and a gem template with
    /// a particle child. With start false no frame is run, so many scrolls can be made and then
    /// started together in one frame.
    /// </summary>
    private static Scroll MakeScroll(HeadlessHost host, bool start = true)
    {
        var gem = new SceneObject("Gem");
        gem.Add(new SpriteView());
        new SceneObject("Sparks", gem).Add(new Frelvik.Platform.Particles.ParticleSystem());
        var root = new SceneObject("Scroll");
        root.Add(new SpriteView { Size = new Vector2(400f, 120f) });
        root.Add(new BoxCollider { Size = new Vector2(400f, 120f) });
        var button = root.Add(new UiButton());
        var roller = new SceneObject("Roller", root) { LocalPosition = new Vector3(200f, 0f, 0f) };
        roller.Add(new SpriteView());
        var symbol = new SceneObject("Symbol", root);
        symbol.Add(new SpriteView());
        var scroll = root.Add(new Scroll { gemTemplate = gem, symbol = symbol, rightEndOfScroll = roller });
        // Adding the Scroll must turn the button off at once, before any frame, so that no press
        // gets in ahead of the game's permission.
        Assert.False(button.Enabled);
        if (start)
        {
            host.RunFrames(1);
        }

        return scroll;
    }

    // A wild holds the four colours in order; any other symbol its one gem, named after it and hidden.
    [Theory]
    [InlineData(0, Scroll.eSymbolType.BLUE_GEM)]
    [InlineData(19, Scroll.eSymbolType.BLUE_GEM)]
    [InlineData(20, Scroll.eSymbolType.YELLOW_GEM)]
    [InlineData(64, Scroll.eSymbolType.YELLOW_GEM)]
    [InlineData(65, Scroll.eSymbolType.RED_GEM)]
    [InlineData(120, Scroll.eSymbolType.GREEN_GEM)]
    [InlineData(199, Scroll.eSymbolType.GREEN_GEM)]
    [InlineData(200, Scroll.eSymbolType.WILD)]
    [InlineData(229, Scroll.eSymbolType.WILD)]
    public void A_draw_picks_the_first_symbol_whose_running_weight_exceeds_it(int r, Scroll.eSymbolType expected) =>
        Assert.Equal(expected, Scroll.Draw(r));

    [Fact]
    public void Scrolls_draw_their_symbols_near_the_weights_and_hold_one_gem_or_the_four_colours_for_a_wild()
    {
        using var host = new HeadlessHost(seed: 11, frameSeconds: Frame);
        var counts = new int[Scroll.SYMBOL_AMOUNT];
        // The weights add up to 230, so 2,300 scrolls should give each symbol about ten times its
        // weight.
        var scrolls = Enumerable.Range(0, 2_300).Select(_ => MakeScroll(host, start: false)).ToList();
        host.RunFrames(1);
        foreach (var scroll in scrolls)
        {
            // The enumeration's value serves as the index here and as the number in the symbol's
            // sprite name below, so renumbering it would break both.
            counts[(int)scroll.symbolType]++;
            string[] names = scroll.symbolType == Scroll.eSymbolType.WILD
                ? ["blue_gem", "yellow_gem", "red_gem", "green_gem"]
                : [scroll.symbolType.ToString().ToLowerInvariant()];
            Assert.Equal(names, scroll.gems.Select(g => g.Get<SpriteView>()!.Sprite));
            // Hidden and silent: the condition fails if the gem is active or its sparks are
            // already playing.
            Assert.All(scroll.gems, g => Assert.False(g.ActiveSelf || g.GetInChildren<Frelvik.Platform.Particles.ParticleSystem>(true)!.IsPlaying));
            Assert.Equal("symbol" + (int)scroll.symbolType, scroll.symbol!.Get<SpriteView>()!.Sprite);
            Assert.False(scroll.symbol.ActiveSelf);
        }

        // Ten times the weights 20, 45, 55, 80 and 30, whose running sums 20, 65, 120, 200 and 230
        // are the limits the draw goes by: 19 is still blue, 20 is yellow.
        int[] expected = [200, 450, 550, 800, 300];
        // A fifth either way allows for chance while still telling the neighbouring weights 450
        // and 800 from the wrong places.
        Assert.All(counts.Zip(expected), c => Assert.InRange(c.First, c.Second * 0.8, c.Second * 1.2));
    }

    // The button waits for the game; a pick turns it off, unrolls the scroll for a second, shows the
    // symbol and gems, rolls back for a second and then reports the reveal while the paper fades.
    [Fact]
    public void A_picked_scroll_unrolls_for_a_second_shows_its_symbol_rolls_back_and_reports_the_reveal()
    {
        using var host = new HeadlessHost(seed: 4, frameSeconds: Frame);
        var scroll = MakeScroll(host);
        var button = scroll.Object.Get<UiButton>()!;
        var events = new List<string>();
        scroll.OnScrollClicked = _ => events.Add("clicked");
        scroll.OnScrollRevealed = _ => events.Add("revealed");
        // The button is still off, so this click must be lost rather than reported later.
        button.SimulateClick();
        Assert.Empty(events);

        scroll.setTouchEnable(true);
        button.SimulateClick();
        Assert.False(button.Enabled);
        Run(host, 0.98);
        Assert.False(scroll.symbol!.ActiveSelf);
        // Just before the second is up the roller is near 200 − 412 = −212, that is the scroll's
        // width and 3% more to the left. The wide tolerance covers the last frames of the move.
        Assert.Equal(200f - (1.03f * 400f), scroll.rightEndOfScroll!.Position.X, 15f);
        // Three more frames cross the one second mark: the symbol appears, but the reveal is not
        // yet reported because the roll back has only begun.
        Run(host, 0.05);
        Assert.True(scroll.symbol.ActiveSelf);
        Assert.Equal(["clicked"], events);
        Run(host, 1);

        Assert.Equal(["clicked", "revealed"], events);
        Assert.Equal(200f, scroll.rightEndOfScroll.Position.X, 0.01f);
        // By the reveal the gems are on show and have been moved in depth to below −8.
        Assert.All(scroll.gems, g => Assert.True(g.ActiveSelf && g.Position.Z < -8f));
        // The paper goes on fading after the reveal is reported, so the game is told before the
        // scroll has vanished.
        Run(host, 2.1);
        Assert.Equal(0f, scroll.Object.Get<SpriteView>()!.Tint.A, 0.01f);
    }

    [Fact]
    public void An_unpicked_scroll_shows_its_symbol_faded_in_to_065_after_the_game()
    {
        using var host = new HeadlessHost(seed: 4, frameSeconds: Frame);
        var scroll = MakeScroll(host);

        scroll.revealScrollAfterBonusEnded();
        // The symbol is switched on at once but starts fully transparent, so it fades in instead
        // of jumping into view.
        Assert.True(scroll.symbol!.ActiveSelf);
        Assert.Equal(0f, scroll.symbol.Get<SpriteView>()!.Tint.A, 0.01f);
        Run(host, 2.1);

        Assert.Equal(0.65f, scroll.symbol.Get<SpriteView>()!.Tint.A, 0.01f);
    }

    // With a period of 0.1 s: lightning 1 from 0 to 0.1 s, 2 from 0.2 to 0.3 s, 3 from 0.4 to 0.5 s.
    [Theory]
    [InlineData(0.05, true, false, false)]
    [InlineData(0.15, false, false, false)]
    [InlineData(0.25, false, true, false)]
    [InlineData(0.35, false, false, false)]
    [InlineData(0.45, false, false, true)]
    [InlineData(0.6, false, false, false)]
    public void The_figure_strikes_its_three_lightnings_in_turn(double at, bool first, bool second, bool third)
    {
        using var host = new HeadlessHost(seed: 1, frameSeconds: Frame);
        var root = new SceneObject("Zeus");
        var zeus = root.Add(new Zeus
        {
            lightning1 = new SceneObject("L1", root).Add(new SpriteView()),
            lightning2 = new SceneObject("L2", root).Add(new SpriteView()),
            lightning3 = new SceneObject("L3", root).Add(new SpriteView()),
            zeusSprite = root.Add(new SpriteView { Enabled = false }),
        });
        host.RunFrames(1);
        // The figure's sprite was built switched off and the first frame turns it on, while the
        // lightnings, built on, are turned off.
        Assert.Equal((false, false, false, true), (zeus.lightning1!.Enabled, zeus.lightning2!.Enabled, zeus.lightning3!.Enabled, zeus.zeusSprite!.Enabled));

        zeus.StrikeWithLightnings(0.1f);
        // The times lie in the middle of the 0.1 s slots, three frames from either edge, so a
        // strike a frame early or late does not change the outcome.
        Run(host, at);

        Assert.Equal((first, second, third), (zeus.lightning1.Enabled, zeus.lightning2.Enabled, zeus.lightning3.Enabled));
    }

    /// <summary>
    /// Returns the item before any frame has run; the caller steps the host to start it, so
    /// thousands can start in a single frame.
    /// </summary>
    private static WishingWellItem MakeItem()
    {
        var root = new SceneObject("Item");
        root.Add(new SpriteView());
        root.Add(new BoxCollider2D { Size = new Vector2(50f, 50f), IsTrigger = true });
        return root.Add(new WishingWellItem());
    }

    [Fact]
    public void Wishing_well_items_draw_their_kinds_near_50_30_20_with_rewards_20_40_60()
    {
        using var host = new HeadlessHost(seed: 9, frameSeconds: Frame);
        var items = Enumerable.Range(0, 2_000).Select(_ => MakeItem()).ToList();
        host.RunFrames(1);

        // A kind that was not drawn at all has no key, and looking it up below throws, which fails
        // the test as well.
        var kinds = items.GroupBy(i => i.m_type).ToDictionary(g => g.Key, g => g.Count());
        Assert.InRange(kinds[WishingWellItem.eType.Coin], 900, 1_100);
        Assert.InRange(kinds[WishingWellItem.eType.Gem], 520, 680);
        Assert.InRange(kinds[WishingWellItem.eType.Diamond], 320, 480);
        // The reward follows from the kind's value: (0 + 1) × 20 = 20 for a coin, 40 for a gem, 60
        // for a diamond. The sprite bears the kind's name.
        Assert.All(items, i => Assert.Equal((i.m_type.ToString(), ((int)i.m_type + 1) * 20), (i.m_sprite!.Sprite, i.Reward)));
    }

    // Collected once: the second touch finds the collider off; the item pops to 1.25 and shrinks to nothing.
    [Fact]
    public void A_wishing_well_item_touched_twice_is_collected_once_and_pops_away()
    {
        using var host = new HeadlessHost(seed: 9, frameSeconds: Frame);
        var item = MakeItem();
        var collected = new List<WishingWellItem>();
        item.OnCollected += collected.Add;
        Run(host, 0.5);
        // Untouched, the item stays below full size, so the 1.25 seen later can only come from
        // being collected.
        Assert.InRange(item.Object.LocalScale.X, 0.81f, 0.99f);

        // The argument is null because the item must react to any touch without looking at what
        // touched it.
        item.OnTriggerEnter2D(null!);
        item.OnTriggerEnter2D(null!);
        Assert.False(item.m_collider!.Enabled);
        // Nine frames in, the pop is near its peak; the 0.6 s after it cover the shrinking.
        Run(host, 0.15);
        Assert.Equal(1.25f, item.Object.LocalScale.X, 0.05f);
        Run(host, 0.6);

        Assert.Equal([item], collected);
        Assert.Equal(Vector3.Zero, item.Object.LocalScale);
        // Shrinking away does not destroy the item, so whoever holds it can still use it after
        // collection.
        Assert.True(item.IsAlive);
    }

    [Fact]
    public void The_first_guess_marker_starts_as_the_current_guess_and_switching_twice_gives_the_first_icon_back()
    {
        using var host = new HeadlessHost(seed: 1, frameSeconds: Frame);
        // Builds a marker whose icon and number start transparent, then calls Init with a fade of
        // 0.5 s. The sprites can be checked right after Init, before any frame.
        GuessNumberIndication Marker(int number)
        {
            var root = new SceneObject("Guess" + number);
            root.Add(new SpriteView { Sprite = GuessNumberIndication.GUESS_NUMBER_ICON_SPRITE_NAME, Tint = Color.White with { A = 0f } });
            var marker = root.Add(new GuessNumberIndication { numberIndication = new SceneObject("Number", root).Add(new SpriteView { Tint = Color.White with { A = 0f } }) });
            marker.Init(number, 0.5f);
            return marker;
        }

        var first = Marker(1);
        var second = Marker(2);
        Assert.Equal(("1_guess", "current_guess_icon", true), (first.numberIndication!.Sprite, first.icon!.Sprite, first.isDuringThisGuess));
        Assert.Equal(("2_guess", "guess_icon", false), (second.numberIndication!.Sprite, second.icon!.Sprite, second.isDuringThisGuess));
        Run(host, 0.55);
        // Compared exactly, so the fade has to finish at full opacity and not merely close to it.
        Assert.Equal((1f, 1f), (first.icon.Tint.A, first.numberIndication.Tint.A));

        first.SwitchSprite();
        second.SwitchSprite();
        Assert.Equal(("guess_icon", "current_guess_icon"), (first.icon.Sprite, second.icon.Sprite));
        // The switch goes by the icon now shown, so a second call undoes the first.
        second.SwitchSprite();
        Assert.Equal("guess_icon", second.icon.Sprite);
    }
}
