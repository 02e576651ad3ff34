/*
 * Feeds JSON replies to the promotion records and checks which fields they take over, which they
 * refuse and whether they report themselves ready. A record is created empty, given its reply
 * through loadData together with the name of the place that asked, and then read through its
 * properties. Most tests pass null for the last two arguments, so nothing is called back. The
 * remaining tests check small calculations of the popups directly, and one builds the video screen
 * on a headless host to compare what it draws with the record behind it.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;

namespace Frelvik.Game.Tests.Services;

/// <summary>What the promotion records read from their reply and when they are ready; the e-mail address check and the sale popup's close-button point.</summary>
[Collection(GameStatics.Name)]
public sealed class PromotionRecordsTests
{
    /// <summary>
    /// Takes only a JSON object: for an array, number or string the cast throws, so a slip in a
    /// test's text fails here and not as a wrong field later.
    /// </summary>
    private static JsonObject Reply(string json) => (JsonObject)JsonNode.Parse(json)!;

    /// <summary>
    /// The first case cuts 1500.7 to 1500, and the second gives "N/A" for a missing promoid while
    /// still reading the gems. In the last two, success as a string or a missing image leaves the
    /// whole prize at its defaults, although the pack is complete.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"image":"a.png","pack":{"coins":1500.7,"premiumCoins":3,"promoid":"m1"}}""", 1500L, 3L, "m1")]
    [InlineData("""{"success":true,"image":"a.png","pack":{"coins":0,"premiumCoins":3}}""", 0L, 3L, "N/A")]
    [InlineData("""{"success":"true","image":"a.png","pack":{"coins":10,"premiumCoins":3}}""", 0L, 0L, "N/A")]
    [InlineData("""{"success":true,"pack":{"coins":10,"premiumCoins":3}}""", 0L, 0L, "N/A")]
    public void An_email_record_reads_its_prize_only_from_a_successful_reply_with_a_picture_and_coins_0_is_never_ready(string json, long coins, long premium, string promoId)
    {
        var data = new EmailPromotionData();

        data.loadData(Reply(json), "Open Lobby", null, null);

        Assert.Equal((coins, premium, promoId), (data.coins, data.Premiumcoins, data.promoid));
        // Holds for all four cases, the one with 1,500 coins included: having read a prize does
        // not by itself make a record ready.
        Assert.False(data.isReadyToDisplay);
    }

    [Fact]
    public void An_email_reply_without_pack_keeps_the_last_prize()
    {
        var data = new EmailPromotionData();
        data.loadData(Reply("""{"success":true,"image":"a.png","pack":{"coins":2500,"premiumCoins":4}}"""), "Open Lobby", null, null);

        // Loading into the same record again overlays it and does not reset it: the picture
        // changes to b.png while coins and gems stay from the first reply.
        data.loadData(Reply("""{"success":true,"image":"b.png"}"""), "Open Lobby", null, null);

        Assert.Equal((2500L, 4L, "b.png"), (data.coins, data.Premiumcoins, data.imageURL));
    }

    /// <summary>
    /// The button text depends on the action key being present, not on its value: open_url gives no
    /// action but keeps "GO", while without on_click_action the text is not read at all and stays
    /// null.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"on_click_action":"open_store","action_button_text":"GET"}""", eActionType.OPEN_STORE, "GET")]
    [InlineData("""{"success":true,"on_click_action":"open_url","action_button_text":"GO"}""", eActionType.NONE, "GO")]
    [InlineData("""{"success":true,"action_button_text":"GO"}""", eActionType.NONE, null)]
    public void An_information_record_opens_the_store_only_for_open_store(string json, eActionType action, string? text)
    {
        var data = new InformationPromotionData();

        data.loadData(Reply(json), "Open Lobby", null, null);

        Assert.Equal((action, text), (data.ActionType, data.ActionButtonText));
    }

    /// <summary>
    /// The record takes both values or neither. An empty pack leaves the picture null too, and a
    /// missing picture leaves the address null.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"image":"a.png","pack":{"url":"https://example.invalid/x"}}""", "https://example.invalid/x", "a.png")]
    [InlineData("""{"success":true,"image":"a.png","pack":{}}""", null, null)]
    [InlineData("""{"success":true,"pack":{"url":"https://example.invalid/x"}}""", null, null)]
    public void A_link_record_needs_its_pack_url_and_picture(string json, string? url, string? image)
    {
        var data = new URLPromotionData();

        data.loadData(Reply(json), "Open Lobby", null, null);

        Assert.Equal((url, image), (data.URL, data.imageURL));
    }

    [Fact]
    public void An_inbox_record_is_not_ready_while_the_inbox_holds_no_discount_of_its_id()
    {
        var data = new InboxPromotionData();
        data.loadData(Reply("""{"success":true,"promoid":"p","discountpromoid":"d7","image":"a.png"}"""), "Open Lobby", null, null);

        // Both ids are read from the top level of the reply, and they are filled in even though
        // the record is not ready.
        Assert.Equal(("p", "d7"), (data.m_PromoId, data.m_DiscountPromoId));
        Assert.False(data.isReadyToDisplay);
    }

    /// <summary>
    /// The five are image, saleid, coin_reward, gem_reward and displayCoinsNumber. The second case
    /// lacks saleid and the third gem_reward, and each then leaves every checked value at its
    /// default.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"image":"a.png","saleid":"v1","pack":{"coin_reward":1000,"gem_reward":5,"displayCoinsNumber":true}}""", true)]
    [InlineData("""{"success":true,"image":"a.png","pack":{"coin_reward":1000,"gem_reward":5,"displayCoinsNumber":true}}""", false)]
    [InlineData("""{"success":true,"image":"a.png","saleid":"v1","pack":{"coin_reward":1000,"displayCoinsNumber":true}}""", false)]
    public void A_video_record_reads_all_five_fields_or_nothing_and_asks_for_a_video(string json, bool read)
    {
        var asked = 0;
        // The callback given here is the record's request for a video; counting it shows that an
        // incomplete reply asks for none and a complete one asks once.
        var data = new VideoPromoData(() => asked++);

        data.loadData(Reply(json), "Exit Machine", null, null);

        Assert.Equal(read ? (1, 1000L, 5, "v1") : (0, 0L, 0, null), (asked, data.CoinsReward, data.GemsReward, data.SaleId));
    }

    [Fact]
    public void A_video_record_without_its_picture_never_reports_however_many_videos_come()
    {
        var reported = 0;
        var data = new VideoPromoData();
        data.loadData(Reply("""{"success":true,"image":"a.png","saleid":"v1","pack":{"coin_reward":1000,"gem_reward":5,"displayCoinsNumber":true}}"""), "Exit Machine", (_, _) => reported++, null);

        // The reply is complete and the video is announced twice, so the picture that has not
        // arrived is what holds the report back.
        data.OnVideoAdReady();
        data.OnVideoAdReady();

        Assert.Equal(0, reported);
        Assert.False(data.isReadyToDisplay);
    }

    /// <summary>
    /// The last part may have two to four letters in either case, so CO passes and casino, with
    /// six, fails. localhost has no dot, and a second @ is refused.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("First.Last+tag_1%x-y@Mail-Host.example.CO", true)]
    [InlineData("player@example.casino", false)]
    [InlineData("player@localhost", false)]
    [InlineData("", false)]
    [InlineData("two@@example.com", false)]
    public void The_address_check_takes_either_case_and_a_final_dot_with_two_to_four_letters(string address, bool valid) =>
        Assert.Equal(valid, EmailPromotionScreen.IsValidAddress(address));

    [Fact]
    public void The_sale_close_button_stands_at_its_screen_point_on_a_1920_by_1080_screen()
    {
        var point = SalePromoScreen.CloseButtonScreenPoint(1920, 1080);

        // Rounded to two decimals because the tuple compares floats exactly. The point lies about
        // 95% along the width and 92% along the height.
        Assert.Equal((1828.57f, 990.83f), (MathF.Round(point.X, 2), MathF.Round(point.Y, 2)));
    }

    [Fact]
    public void The_video_popup_pays_the_float_product_truncated()
    {
        // 1000 × 1.5 is exactly 1500 in float, and the result comes back as a long.
        Assert.Equal(1500L, FVVideoPromotionScreen.WinAmount(new VideoAdRequest(1000, 0, null, null, 1.5f)));
    }

    [Theory]
    [InlineData(25_000, 0, "25,000", null)]
    [InlineData(0, 40, null, "40")]
    public void The_video_screen_shows_only_the_reward_it_writes_and_its_drawn_shadow_says_the_same(long coins, int gems, string? coinsShown, string? gemsShown)
    {
        using var host = new Frelvik.Platform.Hosting.HeadlessHost();
        PromotionTemplates.Register(host.Engine);
        var screen = host.Engine.Instantiate(host.Engine.Templates.Get(VideoPromoData.SCREEN_PREFAB_NAME)!).Get<VideoPromoScreen>()!;
        var data = new VideoPromoData();
        // Three dollar signs make three braces mark a value, so the two braces that close the JSON
        // stay plain text.
        data.loadData(Reply($$$"""{"success":true,"image":"a.png","saleid":"v1","pack":{"coin_reward":{{{coins}}},"gem_reward":{{{gems}}},"displayCoinsNumber":true}}"""), "Level Up", null, null);

        screen.Construct(null, data, "Level Up", null);
        host.RunFrames(2);

        // Each number is drawn with a shadow beside it: what shows, text and shadow alike, is the reward written.
        string? Shown(string name) =>
            screen.Object.FindDescendant(name) is { ActiveInHierarchy: true } text && screen.Object.FindDescendant(name + "Shadow") is { ActiveInHierarchy: true } shadow
            && shadow.Get<Frelvik.Platform.Rendering.TextLabel>()!.Text == text.Get<Frelvik.Platform.Rendering.TextLabel>()!.Text
                ? text.Get<Frelvik.Platform.Rendering.TextLabel>()!.Text
                : (screen.Object.FindDescendant(name + "Shadow")?.ActiveInHierarchy == true || screen.Object.FindDescendant(name)?.ActiveInHierarchy == true ? "mismatch" : null);
        // Null means that neither the number nor its shadow is active. If just one is, or their
        // texts differ, Shown gives "mismatch", which equals no expected value. With 25,000 coins
        // and 0 gems only the coins may appear.
        Assert.Equal((coinsShown, gemsShown), (Shown("Coins"), Shown("Gems")));
    }
}
