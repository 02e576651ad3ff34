/*
 * Opens the find screen and the visit plate from their templates on a toolkit rig, fills them with
 * data and taps them as a player would. The constructor registers both template sets under one tag
 * and Open instantiates by the same tag, so the two have to agree. Handlers are subscribed on the
 * opened copy and count what it hands over. Closing takes frames to finish, so the tests that look
 * at IsAlive run some first.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Tests.UI;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The item found screen's amount, picture and one-time collect; the visit plate's texts and its back tap.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoFindAndVisitScreensTests : IDisposable
{
    private const string Tag = "casinotest";
    private readonly ToolkitRig toolkit = new();

    public CasinoFindAndVisitScreensTests()
    {
        CasinoFrelvikFindScreenTemplate.Register(toolkit.Engine, Tag);
        CasinoFrelvikVisitTemplates.Register(toolkit.Engine, Tag);
    }

    public void Dispose() => toolkit.Dispose();

    /// <summary>
    /// Hiding the amount changes only the display: in the row (false, 250) the text is "0" and the
    /// component is inactive, yet the collect below still hands over 250.
    /// </summary>
    [Theory]
    [InlineData(false, 0L, false, "0")]
    [InlineData(true, 1500000L, true, "1500000")]
    [InlineData(false, 250L, false, "0")]
    public void The_amount_shows_as_plain_digits_or_hides_and_a_collect_hands_it_over_once_either_way(bool show, long amount, bool shown, string text)
    {
        var screen = Open<CasinoFrelvikFindScreen>(CasinoFrelvikFindScreen.TEMPLATE);
        var handed = new List<long>();
        var closed = 0;
        screen.onAddCurrencyFromFindScreen += handed.Add;
        screen.onClose += () => closed++;

        screen.setup(show, amount, "reception_gift");
        Assert.Equal((shown, text), (screen.winValueComponent!.ActiveSelf, screen.winText!.Text));
        Assert.Equal("reception_gift", screen.foundItemSprite!.Sprite);
        Assert.True(screen.foundItemSprite.Size.X <= CasinoFrelvikFindScreenTemplate.PictureBox.X && screen.foundItemSprite.Size.Y <= CasinoFrelvikFindScreenTemplate.PictureBox.Y);

        // Two taps fall in the same frame and a third comes two frames later, while the screen may
        // still be closing. The handler must still get one amount and onClose must be raised once.
        screen.collectButton!.SimulateClick();
        screen.collectButton.SimulateClick();
        toolkit.Host.RunFrames(2);
        screen.collectButton.SimulateClick();
        toolkit.Host.RunFrames(20);

        Assert.Equal([amount], handed);
        Assert.Equal(1, closed);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_picture_the_items_group_lacks_is_logged_and_the_screen_still_collects()
    {
        var screen = Open<CasinoFrelvikFindScreen>(CasinoFrelvikFindScreen.TEMPLATE);
        var handed = new List<long>();
        screen.onAddCurrencyFromFindScreen += handed.Add;

        screen.setup(true, 40, "no_such_item");
        screen.Collect();

        Assert.Contains(toolkit.Lines, l => l.Message.Contains("no_such_item", StringComparison.Ordinal));
        Assert.Equal([40L], handed);
    }

    /// <summary>
    /// The second row carries markup in the name. The tags must come out as typed, which is why
    /// RichText is checked to be off as well as the text itself.
    /// </summary>
    [Theory]
    [InlineData("Ana", 0, 1, "0", "Rank #1")]
    [InlineData("<b>Ben</b>", 57, 7, "57", "Rank #7")]
    public void The_plate_shows_the_name_as_plain_text_the_members_and_the_rank(string name, int members, int rank, string shownMembers, string shownRank)
    {
        var screen = Open<CasinoFrelvikVisitScreen>(CasinoFrelvikVisitScreen.TEMPLATE);

        screen.SetupScreen(new LeaderboardPlayer(name, members, rank, "c1", string.Empty));

        Assert.Equal((name, shownMembers, shownRank), (screen.playerName!.Text, screen.playerMembers!.Text, screen.playerRank!.Text));
        Assert.False(screen.playerName.RichText);
    }

    [Fact]
    public void A_back_tap_closes_the_plate_and_runs_the_back_once()
    {
        var screen = Open<CasinoFrelvikVisitScreen>(CasinoFrelvikVisitScreen.TEMPLATE);
        var back = 0;
        screen.onBackPressed = () => back++;

        screen.backButton!.SimulateClick();
        screen.backButton.SimulateClick();
        toolkit.Host.RunFrames(10);

        Assert.Equal(1, back);
        Assert.False(screen.IsAlive);
    }

    /// <summary>
    /// Runs one frame after instantiating, before the component is handed to the test. An unknown
    /// template or a missing component is not reported here but surfaces as a null reference.
    /// </summary>
    private T Open<T>(string template)
        where T : Platform.Core.Component
    {
        var copy = toolkit.Engine.Templates.Instantiate(template, Tag)!;
        toolkit.Host.RunFrames(1);
        return copy.Get<T>()!;
    }
}
