/*
 * Checks the avatar grid by filling it and reading back positions, names, parents and logged
 * errors. Each test builds a GridRig, which joins a headless host, an error log, an avatar
 * template and a grid whose pool has the given limit, then fills the grid with records from
 * Players. Avatars go down three rows 180 apart, then 225 to the right for the next column.
 * Movement needs frames, so a test that looks at the drop-in steps the host itself.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>The hub's players grid on the built-in avatars: layout, content lengths, two lists, the pool's limit, reuse and the drop-in.</summary>
[Collection(GameStatics.Name)]
public sealed class SocialPlayersGridTests
{
    // players → columns laid out top to bottom, and the content length (columns − 0.1) × 225
    [Theory]
    [InlineData(7, new[] { 0, 0, 0, 225, 225, 225, 450 }, new[] { 0, -180, -360, 0, -180, -360, 0 }, 2.9f)]
    [InlineData(3, new[] { 0, 0, 0 }, new[] { 0, -180, -360 }, 0.9f)]
    [InlineData(1, new[] { 0 }, new[] { 0 }, 0.9f)]
    public void One_list_fills_columns_of_three(int count, int[] xs, int[] ys, float steps)
    {
        using var rig = new GridRig(SocialPlayerAvatarType.FULL, 30);

        rig.Grid.PopulateAvatarsScroller(Players(count));

        // Player i, counted from 0, stands at x = (i / 3) × 225 and y = −(i % 3) × 180. The
        // seventh has i = 6, so it opens the third column at (450, 0).
        Assert.Equal(xs.Zip(ys, (x, y) => new Vector3(x, y, 0)), rig.Grid.SocialPlayersInScroller.Select(a => a.Object.LocalPosition));
        // A partly filled column counts as a whole one: seven players need three, giving 2.9 × 225
        // = 652.5, while one player and three players both give 202.5.
        Assert.Equal(steps * 225f, rig.Grid.scrollableArea!.ContentSize.X, 3);
        Assert.All(rig.Grid.SocialPlayersInScroller, a => Assert.True(a.Object.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, count).Select(i => "P" + i), rig.Grid.SocialPlayersInScroller.Select(a => a.Name));
    }

    // club members, players → separator x's, avatar x's, content length
    [Theory]
    [InlineData(2, 4, new[] { 45f, 330f }, new[] { 60, 60, 345, 345, 345, 570 }, (1.9f * 225f) + 180f)]
    [InlineData(0, 4, new float[0], new[] { 0, 0, 0, 225 }, (1.9f * 225f) + 180f)]
    [InlineData(3, 0, new[] { 45f }, new[] { 60, 60, 60 }, 0.9f * 225f)]
    public void Two_lists_put_the_club_members_first_behind_separators(int members, int players, float[] separatorXs, int[] xs, float length)
    {
        using var rig = new GridRig(SocialPlayerAvatarType.SEND_GIFT, 30);

        // The players are the first argument and the club members the second, the reverse of the
        // order shown. Starting the players at P11 keeps their names apart from the members'.
        rig.Grid.PopulateAvatarsScrollerWithTwoLists(Players(players, from: 10), Players(members));

        // With members, the first separator stands at 45 and their avatars at 60. The second group
        // begins one column and another 60 further on, 60 + 225 + 60 = 345, with its separator 15
        // before it at 330. Without members the avatars start at 0 and no separator is placed.
        Assert.Equal(separatorXs, rig.Grid.Separators.Select(s => s.LocalPosition.X));
        Assert.All(rig.Grid.Separators, s => Assert.Equal(new Vector2(-35f, -2f), new Vector2(s.LocalPosition.Y, s.LocalPosition.Z)));
        Assert.Equal(xs, rig.Grid.SocialPlayersInScroller.Select(a => (int)a.Object.LocalPosition.X));
        // The extra 180 is there in both rows that have players, even the one without separators;
        // members alone get the plain 202.5.
        Assert.Equal(length, rig.Grid.scrollableArea!.ContentSize.X, 3);
        Assert.Equal(Players(members).Concat(Players(players, from: 10)).Select(p => p!.Name), rig.Grid.SocialPlayersInScroller.Select(a => a.SocialPlayerData!.Name));
    }

    [Fact]
    public void A_missing_list_is_logged_and_leaves_the_grid_as_it_was()
    {
        using var rig = new GridRig(SocialPlayerAvatarType.FULL, 30);
        rig.Grid.PopulateAvatarsScroller(Players(2));

        rig.Grid.PopulateAvatarsScroller(null);
        // One missing list is enough to refuse the call: the three members given here are not
        // shown, and the two avatars placed earlier stay.
        rig.Grid.PopulateAvatarsScrollerWithTwoLists(null, Players(3));

        Assert.Equal(2, rig.Errors.Count(e => e.EndsWith(FVSocialPlayersAvatarsScroller.NULL_LIST_ERROR, StringComparison.Ordinal)));
        Assert.Equal(2, rig.Grid.NumberOfPlayersInScroller);
        Assert.Empty(rig.Grid.Separators);
    }

    // grid kind, the player's relationship → the avatar's kind
    [Theory]
    [InlineData(SocialPlayerAvatarType.FRIEND, SocialPlayerType.PLAYER_I_SENT_REQUEST, SocialPlayerAvatarType.PENDING_FRIEND_REQUEST)]
    [InlineData(SocialPlayerAvatarType.FRIEND, SocialPlayerType.PLAYER_FRIEND, SocialPlayerAvatarType.FRIEND)]
    [InlineData(SocialPlayerAvatarType.FULL, SocialPlayerType.PLAYER_I_SENT_REQUEST, SocialPlayerAvatarType.FULL)]
    [InlineData(SocialPlayerAvatarType.SEND_GIFT, SocialPlayerType.PLAYER_I_SENT_REQUEST, SocialPlayerAvatarType.SEND_GIFT)]
    public void Only_a_friends_grid_marks_sent_requests_as_pending(SocialPlayerAvatarType grid, SocialPlayerType relationship, SocialPlayerAvatarType shown)
    {
        using var rig = new GridRig(grid, 30);

        rig.Grid.PopulateAvatarsScroller([new SocialPlayer { Name = "Bo", Tier_index = 1, SocialPlayerType = relationship }]);

        var avatar = Assert.Single(rig.Grid.SocialPlayersInScroller);
        Assert.Equal(shown, avatar.Type);
        Assert.Equal(shown == SocialPlayerAvatarType.PENDING_FRIEND_REQUEST, avatar.pendingRequestLabel!.ActiveSelf);
    }

    [Fact]
    public void A_spent_pool_logs_once_per_remaining_column_and_shows_what_fits()
    {
        using var rig = new GridRig(SocialPlayerAvatarType.FULL, 4);

        // Eight players ask for three columns from a pool of four. The first column takes three
        // avatars, the second takes one and then logs, and the third gets none and logs again: two
        // errors, not one for each of the four players left out.
        rig.Grid.PopulateAvatarsScroller(Players(8));

        Assert.Equal(4, rig.Grid.NumberOfPlayersInScroller);
        Assert.Equal(2, rig.Errors.Count(e => e.EndsWith(FVSocialPlayersAvatarsScroller.POOL_FULL_ERROR, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_refill_reuses_the_pooled_avatars_and_a_click_is_heard_once()
    {
        using var rig = new GridRig(SocialPlayerAvatarType.FRIEND, 30);
        var clicks = new List<FVSocialPlayerAvatar>();
        // Subscribed once, before both fills: if the refill wired the reused avatars again, the
        // single click would be recorded twice.
        rig.Grid.OnAvatarClick += clicks.Add;
        rig.Grid.PopulateAvatarsScroller(Players(5));
        rig.Grid.AnimateScrollerItems();
        rig.Host.RunFrames(10);
        var first = rig.Grid.SocialPlayersInScroller.ToList();

        rig.Grid.ResetScrollerItems();
        rig.Grid.PopulateAvatarsScroller(Players(4, from: 20));
        rig.Host.RunFrames(2);
        rig.Grid.SocialPlayersInScroller[3].avatarButton!.SimulateClick();

        // The refill's four avatars come from the five already made, so the pool does not grow and
        // the fifth is left switched off.
        Assert.Equal(5, rig.Pool.PooledObjects.Count);
        Assert.Equal(first.Take(4), rig.Grid.SocialPlayersInScroller);
        Assert.Equal([rig.Grid.SocialPlayersInScroller[3]], clicks);
        Assert.Equal((225f, 0f), (rig.Grid.SocialPlayersInScroller[3].Object.LocalPosition.X, rig.Grid.SocialPlayersInScroller[3].Object.LocalPosition.Y));
        // The drop-in hangs avatars under its own container. A reused one must be back under the
        // pool's object, or its local position would be measured from another parent.
        Assert.Equal(rig.Pool.Object, rig.Grid.SocialPlayersInScroller[3].Object.Parent);
        Assert.False(first[4].Object.ActiveSelf);
        Assert.Equal("P24", rig.Grid.SocialPlayersInScroller[3].Name);
    }

    [Fact]
    public void Only_the_first_five_columns_drop_in()
    {
        using var rig = new GridRig(SocialPlayerAvatarType.FULL, 30);
        rig.Grid.PopulateAvatarsScroller(Players(17));
        // World positions, because the drop-in changes the parent and with it the meaning of a
        // local position.
        var places = rig.Grid.SocialPlayersInScroller.Select(a => a.Object.Position).ToList();

        rig.Grid.AnimateScrollerItems();

        var avatars = rig.Grid.SocialPlayersInScroller;
        // Seventeen players make six columns: indexes 0 to 14 fill the five that drop in, while 15
        // and 16 already stand at their places.
        Assert.All(avatars.Take(15), a => Assert.Equal("Reel Container", a.Object.Parent!.Name));
        Assert.Equal(places[0].Y + 545f, avatars[0].Object.Position.Y, 2);
        Assert.Equal(places[15], avatars[15].Object.Position);
        Assert.Equal(places[16], avatars[16].Object.Position);
        rig.Host.RunFrames(30);
        // Index 12 opens the fifth column, which is still well above its place after 30 frames.
        Assert.True(avatars[12].Object.Position.Y > places[12].Y + 100f);
        // EntryFlow becomes null when the drop-in ends, so the final places are compared only
        // after that.
        rig.Host.RunUntil(() => rig.Grid.EntryFlow is null, 200);
        Assert.All(Enumerable.Range(0, 17), i => Assert.Equal(places[i].Y, avatars[i].Object.Position.Y, 2));
    }

    [Fact]
    public void A_players_avatars_are_enabled_and_disabled_by_public_id()
    {
        using var rig = new GridRig(SocialPlayerAvatarType.SEND_GIFT, 30);
        var players = Players(3);
        // Replaces the id pub-2x from Players, so the second avatar alone matches.
        players[1]!.Unique_device_id = "pub-7";
        rig.Grid.PopulateAvatarsScroller(players);

        rig.Grid.UpdateAvatarActiveState("pub-7", false);

        Assert.Equal([true, false, true], rig.Grid.SocialPlayersInScroller.Select(a => a.IsEnabled));
    }

    /// <summary>
    /// The value of from is the number before the first id: Players(4, from: 20) gives 21 to 24.
    /// Tiers cycle through 1 to 3, so id 3 has tier 1.
    /// </summary>
    private static List<SocialPlayer?> Players(int count, int from = 0) =>
        [.. Enumerable.Range(from + 1, count).Select(i => new SocialPlayer { social_player_id = i, Name = "P" + i, Tier_index = 1 + (i % 3), Unique_device_id = "pub-" + i + "x" })];

    private sealed class GridRig : IDisposable
    {
        private readonly GameServicesScope services;

        public GridRig(SocialPlayerAvatarType kind, int maxAvatars)
        {
            services = GameServices.Scope().Install(LogManager.Slot, LogManager.Over(Host.Engine));
            Errors = SocialPlayerAvatarTests.Errors(Host.Engine);
            // Registration must come before the lookup below, whose result is taken as non-null.
            SocialTemplates.Register(Host.Engine);
            var template = Host.Engine.Templates.Get(FVSocialPlayerAvatar.TemplateName(kind), SocialTemplates.REQUEST_TAG)!;
            var root = new SceneObject("Root");
            Grid = FVSocialPlayersAvatarsScroller.Build(root, "Grid", template, kind, new Vector2(1100f, 560f), Vector3.Zero, maxAvatars, 100, withSeparators: true);
            Pool = Grid.playerAvatarsPooler!;
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; } = new();

        public FVSocialPlayersAvatarsScroller Grid { get; }

        public Frelvik.Game.UI.Helpers.GameObjectPooler Pool { get; }

        public List<string> Errors { get; }

        public void Dispose()
        {
            // The services go first, since the installed log manager works over the host's engine.
            services.Dispose();
            Host.Dispose();
        }
    }
}
