/*
 * Steps the tile animations through time on a headless host and checks when passes end, when
 * callbacks fire and how the scene objects look in between. Each test opens its host first, builds
 * a tile by hand or through Make, Timer and Icon, and then moves the clock with RunFrames. Frames
 * turns seconds into a frame count, so an assertion belongs to a known moment. The pass lengths
 * the tests expect go with the durations Make passes, and must change with them.
 */
using System.Numerics;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI.Packages;

/// <summary>
/// The tile animations on a stepped clock: the length of a pass of each looping one, a stop that
/// waits for its pass and the timer's burst, the burst of a timer without an effect, the bounce on
/// every second pass, and the scale-in that keeps a tile invisible until it plays.
/// </summary>
public sealed class PackageAnimationTests
{
    /// <summary>
    /// Has to match the host's default step, because Frames divides by it.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Public because the public theory methods take it as a parameter.
    /// </summary>
    public enum Kind
    {
        FadeSwap,
        MoveIntoTimer,
        GiftBox,
    }

    [Theory]
    [InlineData(Kind.FadeSwap, 12.0)]
    [InlineData(Kind.MoveIntoTimer, 11.0)]
    [InlineData(Kind.GiftBox, 7.0)]
    public void A_looping_animation_s_pass_lasts_its_length(Kind kind, double seconds)
    {
        using var host = new HeadlessHost();
        var animation = Make(kind, out _);
        animation.Play(null);

        // For 12 s, or 720 frames: after 718 the first pass must still be open, after 721 it must
        // be done, and 720 more make 1441, just past the second end at 1440. The spare frame keeps
        // rounding from deciding the result.
        host.RunFrames(Frames(seconds) - 2);
        Assert.Equal(0, animation.Timeline!.CompletedIterations);
        host.RunFrames(3);
        Assert.Equal(1, animation.Timeline!.CompletedIterations);
        host.RunFrames(Frames(seconds));
        Assert.Equal(2, animation.Timeline!.CompletedIterations);
    }

    [Theory]
    [InlineData(Kind.FadeSwap)]
    [InlineData(Kind.MoveIntoTimer)]
    public void A_stop_lets_the_pass_end_then_the_timer_bursts_and_only_then_the_stop_ends(Kind kind)
    {
        using var host = new HeadlessHost();
        var animation = Make(kind, out var timer);
        animation.Play(null);
        // The stop is asked for at 3 s, well inside the first pass, so an animation that cut its
        // pass short would end far too early.
        host.RunFrames(Frames(3));
        double? stoppedAt = null;
        animation.Stop(() => stoppedAt = host.Engine.Time.Time);

        var passEnd = kind == Kind.FadeSwap ? 12.0 : 11.0;
        // With FadeSwap this reaches 3 + 8.9 = 11.9 s, a tenth before the pass ends, so neither
        // burst nor callback may have come.
        host.RunFrames(Frames(passEnd - 3 - 0.1));
        Assert.Null(stoppedAt);
        Assert.False(timer.Effect!.Object.ActiveSelf);
        // Now 12.5 s with FadeSwap: the burst is under way and the stop still waits for it.
        host.RunFrames(Frames(0.6));
        Assert.True(timer.Effect!.Object.ActiveSelf);
        Assert.Null(stoppedAt);
        host.RunFrames(Frames(1.6));

        Assert.NotNull(stoppedAt);
        // Engine time can be compared directly with the pass end because Play came before the
        // first frame. With FadeSwap the stop is due at 12 + 1.5 = 13.5 s, give or take three
        // frames.
        Assert.InRange(stoppedAt!.Value, passEnd + 1.5 - 0.05, passEnd + 1.5 + 0.05);
        Assert.False(timer.Text!.Object.ActiveSelf);
        Assert.Equal(Vector3.One, timer.Effect!.Object.LocalScale);
    }

    [Fact]
    public void A_timer_without_an_effect_ends_its_burst_at_once()
    {
        using var host = new HeadlessHost();
        var timer = Timer(new SceneObject("tile"), withEffect: false);
        var played = 0;
        var stopped = 0;
        var burst = new BundledEntityTimerExplosionAnimation(1f, 1.5f, timer, Ease.ExpoOut);

        // No frame is run, so both callbacks must come from inside Play and Stop; waiting out the
        // 1.5 s would leave the counts at zero.
        burst.Play(() => played++);
        burst.Stop(() => stopped++);

        Assert.Equal((1, 1), (played, stopped));
    }

    [Fact]
    public void The_timer_bounces_on_every_second_pass_from_the_first()
    {
        using var host = new HeadlessHost();
        var animation = (BundledEntitySwapTimerWithItemUsingFadeAnimation)Make(Kind.FadeSwap, out var timer);
        // The timer rests at 20 and its bounce target lies at 35, so a pass counts as bounced once
        // the timer is seen above 30.
        var rest = timer.Object.LocalPosition.Y;
        animation.Play(null);
        var bounced = new List<bool>();
        for (var pass = 0; pass < 4; pass++)
        {
            var high = false;
            for (var frame = 0; frame < Frames(12); frame++)
            {
                host.RunFrames(1);
                // Looked at after each frame and kept by the or, because the peak lies inside the
                // pass and a look at its end would miss it.
                high |= timer.Object.LocalPosition.Y > rest + 10f;
            }

            bounced.Add(high);
        }

        Assert.Equal([true, false, true, false], bounced);
    }

    [Fact]
    public void A_scale_in_keeps_the_tile_invisible_until_it_plays()
    {
        using var host = new HeadlessHost();
        var tile = new SceneObject("tile");
        var face = new SceneObject("face", tile).Add(new ShapeView());
        var hidden = new SceneObject("hidden", tile).Add(new ShapeView());
        // Switched off before the animation is built, which must then leave its alpha at 1.
        hidden.Object.SetActive(false);
        var animation = new BundledEntityScaleAndFadeAnimation(0.4f, 0.5f, tile, eScaleAndFadeType.In, Ease.CircOut);

        // Half a second passes without Play, so building the animation must be enough to bring
        // scale and alpha to zero.
        host.RunFrames(30);
        Assert.Equal((Vector3.Zero, 0f, 1f), (tile.LocalScale, face.Tint.A, hidden.Tint.A));
        var ended = false;
        animation.Play(() => ended = true);
        // 57 frames, past 0.4 + 0.5 = 0.9 s.
        host.RunFrames(Frames(0.95));

        Assert.Equal((Vector3.One, true), (tile.LocalScale, ended));
        Assert.Equal(1f, face.Tint.A, 0.01f);
    }

    /// <summary>
    /// Rounds because a quotient may fall just under a whole number, where the cast alone would
    /// lose a frame.
    /// </summary>
    private static int Frames(double seconds) => (int)Math.Round(seconds / Frame);

    /// <summary>
    /// The timer is built for each kind and handed out for tests to watch, though the gift box
    /// animation does not receive it.
    /// </summary>
    private static BundledEntityAnimationBase Make(Kind kind, out BundledStoreOfferTimer timer)
    {
        var tile = new SceneObject("tile");
        timer = Timer(tile, withEffect: true);
        var bounceAt = timer.Object.LocalPosition + new Vector3(0f, 15f, 0f);
        switch (kind)
        {
            case Kind.FadeSwap:
                return new BundledEntitySwapTimerWithItemUsingFadeAnimation(5f, 1f, timer, 0f, 1.5f, Icon(tile, "item", Vector3.Zero), true, true, 2, 1f, bounceAt);
            case Kind.MoveIntoTimer:
                var icons = new[] { Icon(tile, "a", new Vector3(-60f, 40f, 0f)), Icon(tile, "b", new Vector3(60f, 40f, 0f)), Icon(tile, "c", new Vector3(0f, -50f, 0f)) };
                var connector = new SceneObject("plus", tile).Add(new SpriteView());
                return new BundledEntitySwapItemsWithMovingIntoTimerAnimation(5f, 0.5f, timer, 0f, 1.5f, icons, connector, [new SceneObject("burst", tile).Add(new ParticleSystem { PlayOnStart = false })],
                    Ease.BounceOut, Ease.QuintIn, true, true, 2, 1f, bounceAt);
            // Serves GiftBox, and would also catch a new kind that has no case of its own.
            default:
                var gift = new SceneObject("gift", tile);
                var lid = new SceneObject("lid", gift).Add(new SpriteView { Size = new Vector2(200f, 60f) });
                var box = new SceneObject("box", gift).Add(new SpriteView { Size = new Vector2(180f, 120f) });
                var icon = gift.Add(new BundledGiftIcon { m_IconUp = lid, m_IconBottom = box });
                return new BundledEntityOpenCloseGiftBoxAnimation(2f, 5f, icon, new Vector3(0f, 40f, 0f), Ease.CircOut, Ease.BounceOut, ePackageType.Coins, null, true);
        }
    }

    private static BundledStoreOfferTimer Timer(SceneObject tile, bool withEffect)
    {
        var holder = new SceneObject("timer", tile) { LocalPosition = new Vector3(0f, 20f, 0f) };
        var text = new SceneObject("text", holder).Add(new TextLabel());
        var effect = withEffect ? new SceneObject("burst", holder).Add(new SpriteView()) : null;
        // Off from the start, so finding it active later shows that the burst turned it on.
        effect?.Object.SetActive(false);
        var timer = holder.Add(new BundledStoreOfferTimer
        {
            m_Icon = new SceneObject("face", holder).Add(new SpriteView()),
            m_Background = new SceneObject("glow", holder).Add(new SpriteView()),
            m_Effect = effect,
            m_Text = text,
        });
        return timer;
    }

    private static BundledStoreOfferIcon Icon(SceneObject tile, string name, Vector3 at)
    {
        var holder = new SceneObject(name, tile) { LocalPosition = at };
        return holder.Add(new BundledStoreOfferIcon
        {
            m_Icon = new SceneObject("picture", holder).Add(new SpriteView()),
            m_Background = new SceneObject("glow", holder).Add(new SpriteView()),
            m_Effect = new SceneObject("sparkle", holder).Add(new SpriteView()),
        });
    }
}
