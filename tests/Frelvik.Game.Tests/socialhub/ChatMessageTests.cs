/*
 * Checks the size, the visible half and the sender of a chat bubble made from its registered
 * template. Each test calls Construct on the one bubble from the constructor, often several times,
 * so the tests also cover the reuse that pooling brings. The last argument picks the half: true
 * fills the left views, false the ones whose names end in R. Construct does its layout at once, so
 * sizes are read straight after it without running frames.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The built-in chat bubble on a headless host: its height by the lines of its text, its width by the
/// text's own width, the half it shows, the sender shown (a former member when none is known), texts
/// shown as typed, and a pooled bubble that keeps nothing of its previous message.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ChatMessageTests : IDisposable
{
    /// <summary>
    /// The seed fixes the random avatars of unknown senders, so the draws repeat from run to run.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 3);
    private readonly GameServicesScope services;
    private readonly ChatMessage bubble;

    /// <summary>
    /// The social manager is installed and the templates are registered before the bubble is made,
    /// because the template is looked up in the engine and the bubble relies on the service scope.
    /// </summary>
    public ChatMessageTests()
    {
        services = GameServices.Scope().Install(SocialPlayerManager.Slot, new SocialPlayerManager());
        SocialTemplates.Register(host.Engine);
        var template = host.Engine.Templates.Get(ChatMessage.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG);
        Assert.NotNull(template);
        bubble = host.Engine.Instantiate(template, null).Get<ChatMessage>()!;
        host.RunFrames(1);
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Sixty words of 4 letters and 59 spaces make 299 characters without a line break, so more
    /// than one line can only come from wrapping.
    /// </summary>
    private static readonly string Long = string.Join(' ', Enumerable.Repeat("spin", 60));

    // text → lines and bubble height
    [Theory]
    [InlineData("Hi!", 1, 48f)]
    [InlineData("Who is up for a spin on the new machine tonight?", 1, 48f)]
    [InlineData("one\ntwo", 2, 72f)]
    [InlineData("one\ntwo\nthree", 3, 96f)]
    [InlineData("", 1, 48f)]
    public void A_bubble_is_24_units_per_line_plus_24_high_and_steps_60_more_to_the_next(string text, int lines, float height)
    {
        // Both halves follow the same sum: two lines give 24 × 2 + 24 = 72 for the bubble and 72 +
        // 60 = 132 for the step to the next. An empty text still counts as one line.
        foreach (var left in new[] { true, false })
        {
            bubble.Construct(text, new SocialPlayer { Name = "Ann", Profile_pic_id = 3 }, left);

            Assert.Equal((lines, height), (bubble.LineCount, bubble.ninesliceHeight));
            Assert.Equal(height + 60f, bubble.getHeightVector().Y);
            var back = left ? bubble.nineSlice! : bubble.nineSliceR!;
            Assert.Equal(height, back.face!.Size.Y);
        }
    }

    [Fact]
    public void A_long_message_wraps_inside_the_widest_line_and_the_bubble_is_its_text_plus_30_wide()
    {
        bubble.Construct("Hi!", null, true);
        // Kept as the lower bound for the long message, whose upper bound is the widest line plus
        // the same 30.
        var shortWidth = bubble.BubbleWidth;
        Assert.Equal(bubble.messageText!.Layout.Width + 30f, shortWidth, 3);

        bubble.Construct(Long, null, true);

        Assert.True(bubble.LineCount >= 3);
        Assert.Equal((24f * bubble.LineCount) + 24f, bubble.ninesliceHeight);
        Assert.InRange(bubble.BubbleWidth, shortWidth, ChatMessage.MAX_TEXT_WIDTH + 30f);
        Assert.Equal(bubble.messageText.Layout.Width + 30f, bubble.nineSlice!.face!.Size.X, 3);
    }

    [Fact]
    public void One_half_shows_at_a_time_and_the_own_messages_bubble_grows_away_from_its_picture()
    {
        bubble.Construct("mine", new SocialPlayer { Name = "Me", Profile_pic_id = 2 }, true);
        Assert.True(bubble.leftAllignment!.ActiveSelf);
        Assert.False(bubble.rightAllignment!.ActiveSelf);
        var left = bubble.nineSlice!;
        // The face is shifted by half its width from a fixed anchor: at a width of 100 it lies 50
        // to the right here and 50 to the left on the other half. The picture is on the far side
        // of the anchor, so longer text grows away from it.
        Assert.Equal(left.anchorX + (bubble.BubbleWidth / 2f), left.face!.Object.LocalPosition.X, 3);
        Assert.True(bubble.picture!.Object.Parent!.LocalPosition.X < left.anchorX);

        bubble.Construct("yours", new SocialPlayer { Name = "Bo", Profile_pic_id = 5 }, false);
        Assert.False(bubble.leftAllignment.ActiveSelf);
        Assert.True(bubble.rightAllignment.ActiveSelf);
        var right = bubble.nineSliceR!;
        Assert.Equal(right.anchorX - (bubble.BubbleWidth / 2f), right.face!.Object.LocalPosition.X, 3);
        Assert.True(bubble.pictureR!.Object.Parent!.LocalPosition.X > right.anchorX);
        Assert.Equal(("Bo", "yours", "avatar_5"), (bubble.playerNameTextR!.Text, bubble.messageTextR!.Text, bubble.pictureR.Sprite));
    }

    [Fact]
    public void A_sender_no_longer_known_shows_as_a_former_member_with_one_of_the_first_four_avatars()
    {
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            // Even rounds use the left half and odd ones the right, which gives each of them 20
            // random draws.
            bubble.Construct("still here", null, i % 2 == 0);
            var (name, picture, photo) = i % 2 == 0 ? (bubble.playerNameText!, bubble.picture!, bubble.facebookProfilePicture!) : (bubble.playerNameTextR!, bubble.pictureR!, bubble.facebookProfilePictureR!);
            Assert.Equal(ChatMessage.EX_CLUB_MEMBER, name.Text);
            Assert.False(photo.Enabled);
            seen.Add(picture.Sprite);
        }

        // Subset asks only that nothing outside the four was seen, not that all four turned up.
        // The count after it rules out one fixed avatar.
        Assert.Subset(new HashSet<string> { "avatar_1", "avatar_2", "avatar_3", "avatar_4" }, seen);
        Assert.True(seen.Count > 1);
    }

    [Theory]
    [InlineData("<size=400>huge</size>")]
    [InlineData("<color=red><b>Dana</b></color>")]
    public void A_players_name_and_message_show_as_typed_tags_and_all(string typed)
    {
        bubble.Construct(typed, new SocialPlayer { Name = typed, Profile_pic_id = 1 }, false);

        foreach (var label in new[] { bubble.messageTextR!, bubble.playerNameTextR! })
        {
            Assert.False(label.RichText);
            // Rebuilds the text from the glyphs that were laid out. If the tags were read as
            // markup, only the inner text, such as "huge", would be left.
            Assert.Equal(typed, new string([.. label.Layout.Glyphs.Select(g => (char)g.Codepoint)]));
        }
    }

    [Fact]
    public void A_reused_bubble_keeps_nothing_of_its_previous_message()
    {
        // Taken before the first Construct, so it is the template's own box. The long text wraps
        // in between, and the short one must bring this box back.
        var fresh = bubble.messageText!.Box;
        bubble.Construct(Long, null, true);
        bubble.Construct("ok", new SocialPlayer { Name = "Ann", Profile_pic_id = 7 }, true);

        Assert.Equal((1, 48f, "Ann", "avatar_7"), (bubble.LineCount, bubble.ninesliceHeight, bubble.playerNameText!.Text, bubble.picture!.Sprite));
        Assert.Equal(fresh, bubble.messageText.Box);
        Assert.Equal(bubble.messageText.Layout.Width + 30f, bubble.BubbleWidth, 3);
    }
}
