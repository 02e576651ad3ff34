using System.Numerics;
using Frelvik.Game.Bonuses.SkeletonSmash;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses.SkeletonSmash;

/// <summary>
/// Skeleton smash on its built-in template, stepped clock and seeded source: the item list a score
/// draws, touches on the picture reaching the holes in the game camera's world, crushes revealing
/// the list in order, the closing item ending the game once, and the started score handed back.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SkeletonSmashTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Gives the queued picks, then 0.</summary>
    private sealed class Picks(params int[] picks) : IRandomSource
    {
        private readonly Queue<int> queue = new(picks);

        public int Next(int minInclusive, int maxExclusive) => queue.Count > 0 ? queue.Dequeue() : minInclusive;

        public float NextFloat() => 0f;

        public double NextDouble() => 0;

        public float Range(float minInclusive, float maxInclusive) => minInclusive;

        public Guid NextGuid() => Guid.Empty;
    }

    private sealed class Game : IDisposable
    {
        public Game(int seed, long startScore)
        {
            Rig = new ToolkitRig(Frame);
            Rig.Engine.Random = new SeededRandom((ulong)seed);
            SkeletonSmashTemplates.Register(Rig.Engine);
            var root = Rig.Engine.Instantiate(Rig.Engine.Templates.Get(SkeletonSmashTemplates.TEMPLATE, SkeletonSmashTemplates.TAG)!, null);
            Bonus = root.Get<SkeletonSmashBonus>()!;
            Bonus.StartBonus(startScore, Ends.Add);
            Rig.Host.RunFrames(2);
        }

        public ToolkitRig Rig { get; }

        public SkeletonSmashBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        public void Run(double seconds) => Rig.Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>A real tap on the picture where it shows <paramref name="target"/>.</summary>
        public void Tap(SceneObject target, float above = 0f)
        {
            Rig.Host.TapWorld(Bonus.MainWorldOf(new Vector2(target.Position.X, target.Position.Y + above)));
            Rig.Host.RunFrames(2);
        }

        public void Go()
        {
            Tap(Bonus.goButton!.Object);
            Run(0.5);
        }

        /// <summary>Slams every hole whose skeleton is up, as soon as the hammer is free, until <paramref name="done"/>.</summary>
        public void Smash(Func<bool> done, double seconds = 600)
        {
            for (var i = 0; i < seconds / Frame && !done(); i++)
            {
                if (Bonus.hammer is { hammerBusy: false } hammer && hammer.Object.ActiveSelf
                    && Bonus.generatedItems.FirstOrDefault(s => s.IsAlive && s.readyToCrush && s.Object.LocalScale.Y > 0.9f) is { } up)
                {
                    Bonus.ClickAt(Bonus.MainWorldOf(new Vector2(Bonus.holes[up.holeIndex].Object.Position.X, Bonus.holes[up.holeIndex].Object.Position.Y + 80f)));
                    Rig.Host.RunFrames(40);
                    continue;
                }

                Rig.Host.RunFrames(1);
            }
        }

        public void Dispose() => Rig.Dispose();
    }

    [Theory]
    [InlineData(0, new int[0], new[] { 3 })]
    [InlineData(-40, new int[0], new[] { 3 })]
    [InlineData(75, new[] { 2 }, new[] { 2, 3 })]
    [InlineData(75, new[] { 1, 0 }, new[] { 1, 0, 3 })]
    [InlineData(75, new[] { 0, 1 }, new[] { 0, 1, 3 })]
    [InlineData(75, new[] { 0, 0, 0 }, new[] { 0, 0, 0, 3 })]
    [InlineData(100, new[] { 2, 2 }, new[] { 2, 0, 3 })]
    [InlineData(10, new[] { 0 }, new[] { 3 })]
    [InlineData(10, new[] { 1 }, new[] { 0, 3 })]
    [InlineData(10, new[] { 2 }, new[] { 0, 3 })]
    [InlineData(30, new[] { 2, 0 }, new[] { 0, 3 })]
    [InlineData(60, new[] { 1, 2 }, new[] { 1, 0, 3 })]
    public void A_score_draws_items_that_cover_it_and_ends_with_the_closing_item(int score, int[] picks, int[] items) =>
        Assert.Equal(items, SkeletonSmashBonus.GenerateItems(score, new Picks(picks)));

    // A real tap on the picture's go starts the game; crushed skeletons reveal the list in order,
    // paid items add up in the score, and after the closing item the panel counts up to the started
    // score, which is handed back once.
    [Theory]
    [InlineData(1, 150L)]
    [InlineData(2, 325L)]
    [InlineData(3, 0L)]
    public void Crushed_skeletons_reveal_the_list_and_the_closing_item_ends_the_game(int seed, long score)
    {
        using var game = new Game(seed, score);
        var list = game.Bonus.winItemsDataList.ToList();
        Assert.Equal(SkeletonSmashBonus.CLOSING_ITEM, list[^1]);
        Assert.Equal(score, list.Take(list.Count - 1).Sum(c => game.Bonus.items[c]));
        Assert.True(game.Bonus.darkenLayer!.ActiveSelf);
        Assert.Empty(game.Bonus.generatedItems);

        game.Tap(game.Bonus.holes[1].Object, 80f);
        Assert.Empty(game.Bonus.generatedItems);
        game.Go();
        Assert.False(game.Bonus.instructionScreen!.ActiveSelf);
        Assert.Equal(game.Bonus.holes.Count, game.Bonus.generatedItems.Count);

        game.Smash(() => game.Bonus.isFinished);
        Assert.Equal(list, game.Bonus.Revealed);
        game.Run(12);

        Assert.Equal([score], game.Ends);
        Assert.Equal(score, game.Bonus.score);
        Assert.Equal(Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(score), game.Bonus.finalScoreTextObject!.Text);
        Assert.True(game.Bonus.finalScore!.ActiveSelf);
        Assert.False(game.Bonus.hammer!.Object.ActiveSelf);
        Assert.All(game.Bonus.generatedItems.Where(s => s.IsAlive), s => Assert.False(s.readyToCrush));
    }

    // A touch during the hammer's 0.1 s lift restarts the slam over the new hole; one while it comes down is ignored.
    [Fact]
    public void A_slam_during_the_lift_restarts_on_the_new_hole()
    {
        using var game = new Game(4, 500);
        game.Go();
        var slams = new List<int>();
        game.Bonus.hammer!.hammerStartSlam += slams.Add;

        game.Bonus.hammer.SlamTarget(0);
        game.Run(0.05);
        game.Bonus.hammer.SlamTarget(4);
        game.Run(0.2);
        Assert.Equal([4], slams);
        Assert.True(game.Bonus.hammer.hammerBusy);
        game.Bonus.hammer.SlamTarget(2);
        game.Run(0.5);
        Assert.Equal([4], slams);
        Assert.False(game.Bonus.hammer.hammerBusy);
        var point = game.Bonus.hammer.hammerHitPoints[4].Position;
        Assert.Equal(point.X, game.Bonus.hammer.Object.Position.X, 1f);
        Assert.Equal(point.Y, game.Bonus.hammer.Object.Position.Y, 1f);
    }

    // After the closing item a late crush reveals nothing and the end does not run again; holes then take no touches.
    [Fact]
    public void After_the_closing_item_a_late_crush_reveals_nothing_and_the_game_ends_once()
    {
        using var game = new Game(5, 0);
        game.Go();
        game.Smash(() => game.Bonus.isFinished);
        Assert.Equal([SkeletonSmashBonus.CLOSING_ITEM], game.Bonus.Revealed);
        var other = game.Bonus.generatedItems.First(s => s.IsAlive);
        game.Bonus.skeletonDestroyed(other.holeIndex, other);
        game.Bonus.slamHammer(game.Bonus.holes[0].Object);
        game.Run(4);
        game.Bonus.endGame();
        game.Run(10);

        Assert.Equal([SkeletonSmashBonus.CLOSING_ITEM], game.Bonus.Revealed);
        Assert.Equal([0L], game.Ends);
        Assert.Equal("0", game.Bonus.finalScoreTextObject!.Text);
    }

    // The picture maps the main camera's world onto the bonus camera's view and back; points off it reach nothing.
    [Fact]
    public void The_picture_maps_touches_into_the_game_camera_s_world()
    {
        using var game = new Game(6, 100);
        var view = game.Bonus.bonusCamera!.VisibleWorld;
        Assert.Equal(SkeletonSmashBonus.TEXTURE_HEIGHT, view.Height, 1f);
        Assert.Equal(game.Bonus.m_TargetTexture, game.Bonus.bonusCamera.TargetTexture);
        Assert.Equal(game.Bonus.m_TargetTexture, game.Bonus.m_ScreenRenderer!.Sprite);
        Assert.Equal(new System.Drawing.Size(1136, 768), game.Bonus.TargetSize);
        Assert.Equal(game.Bonus.TargetSize, game.Bonus.bonusCamera.TargetSize);
        Assert.Equal(1136f, view.Width, 1f);

        var hole = game.Bonus.holes[5].Object.Position;
        var shown = game.Bonus.MainWorldOf(new Vector2(hole.X, hole.Y));
        var back = game.Bonus.BonusWorldOf(shown)!.Value;
        Assert.Equal(hole.X, back.X, 0.5f);
        Assert.Equal(hole.Y, back.Y, 0.5f);
        Assert.InRange(shown.X, -960f, 960f);
        Assert.InRange(shown.Y, -540f, 540f);
        Assert.Null(game.Bonus.BonusWorldOf(new Vector2(2000f, 0f)));
    }
}
