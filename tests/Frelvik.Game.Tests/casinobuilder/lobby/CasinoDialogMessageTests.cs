/*
 * Feeds tagged conversation text to a real dialog box and steps a headless host frame by frame to
 * see what it shows. Setup reads the text and starts typing the first paragraph; Next completes a
 * paragraph that is still typing, and otherwise turns to the next paragraph, speaker or segment,
 * until the end calls onClose. Plates, portraits and speech bubbles are checked against the page
 * on show. Frame counts matter throughout: whether a paragraph has finished typing decides what
 * the following Next does.
 */
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The casino dialog box from its built-in template, on a clock stepping 0.025 s a frame: typing, paging, plates, portraits and the end.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoDialogMessageTests : IDisposable
{
    private const string Tag = "casinodialogtest";

    /// <summary>
    /// Five pages in two segments. The emotion and close-view tags stand before a paragraph and
    /// count for that one alone: "happy" holds for "Welcome!" and is back to default at "Look.".
    /// The second segment names no sides, so its speaker takes the left.
    /// </summary>
    private const string TwoSides =
        "<seg></seg><l>Halvard</l><r>Sigrid</r>" +
        "<s>Halvard</s><body><el>happy</el><p>Welcome!</p><p>Look.</p></body>" +
        "<s>Sigrid</s><body><p>Hi.</p><cv>Sigrid</cv><er>phone</er><p>Calls.</p></body>" +
        "<seg></seg><s>Liv</s><body><p>Cards.</p></body>";

    private readonly ToolkitRig rig = new(0.025);
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly RecordingAnalytics analytics = new();
    private readonly CharactersManager characters;
    private readonly CasinoDialogMessage dialog;
    /// <summary>
    /// Counts calls of onClose, so a test can tell an end that came twice from one that came once.
    /// </summary>
    private int closed;

    /// <summary>
    /// Installs the recording analytics and registers the templates first, since the dialog is
    /// built from a template and its skips are read from that recorder. The three characters are
    /// entered in the manager by name, which is how a speaker's bubble is found.
    /// </summary>
    public CasinoDialogMessageTests()
    {
        services.Install(GameAnalytics.Slot, analytics);
        CasinoFrelvikScreenTemplates.Register(rig.Engine, Tag);
        characters = new SceneObject("Characters").Add<CharactersManager>();
        foreach (var name in new[] { "Halvard", "Sigrid", "Liv" })
        {
            var character = new SceneObject(name, characters.Object).Add<D3AICharacter>();
            var bubble = new SceneObject("Bubble", character.Object);
            bubble.Add(new SpeechBubbleScript { dot_1 = new SceneObject("d1", bubble), dot_2 = new SceneObject("d2", bubble), dot_3 = new SceneObject("d3", bubble) });
            // Bubbles start hidden, so one that shows was switched on by the dialog.
            bubble.SetActive(false);
            characters.activeCharacters[name] = character;
        }

        dialog = rig.Engine.Templates.Instantiate(CasinoDialogMessage.TEMPLATE, Tag)!.Get<CasinoDialogMessage>()!;
        dialog.onClose = () => closed++;
        // Lets the new objects have their first frame before a test calls Setup.
        rig.Host.RunFrames(1);
    }

    public void Dispose()
    {
        services.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void Letters_type_every_step_and_next_first_completes_then_turns_the_page()
    {
        dialog.Setup("<seg></seg><s>Liv</s><body><p>Cards on the table.</p><p>Next one.</p></body>");
        // The first letter is there as soon as Setup returns. Each 0.025 s frame adds one more, so
        // four frames make the five letters of "Cards".
        Assert.Equal("C", dialog.bodyText!.Text);
        rig.Host.RunFrames(4);
        Assert.Equal("Cards", dialog.bodyText.Text);
        dialog.NextButton_OnClick();
        // This Next only completes the text; the page stays the same.
        Assert.Equal(("Cards on the table.", false), (dialog.bodyText.Text, dialog.IsTyping));
        // Further frames after the completion must not resume typing or turn the page by
        // themselves.
        rig.Host.RunFrames(3);
        Assert.Equal("Cards on the table.", dialog.bodyText.Text);
        dialog.NextButton_OnClick();
        Assert.Equal(("N", 1), (dialog.bodyText.Text, dialog.paragraphIndex));
        // One second is ample for nine letters. The finished last page stays open, because the end
        // needs a Next.
        rig.Host.RunFrames(40);
        Assert.Equal(("Next one.", 0), (dialog.bodyText.Text, closed));
    }

    [Fact]
    public void Next_walks_the_paragraphs_of_each_speaker_then_each_segment_with_one_plate_lit()
    {
        var seen = new List<string>();
        dialog.Setup(TwoSides);
        // There are five pages, and the Next on the fifth closes the dialog and ends the loop. The
        // limit of six keeps a dialog that never ends from hanging the test.
        for (var page = 0; page < 6 && closed == 0; page++)
        {
            // Lets the paragraph type out, so the single Next below turns the page instead of
            // completing the text.
            rig.Host.RunFrames(40);
            var plate = dialog.leftCharacterPanel!.ActiveSelf ? "left" : dialog.rightCharacterPanel!.ActiveSelf ? "right" : "middle";
            Assert.Equal(1, new[] { dialog.leftCharacterPanel, dialog.rightCharacterPanel, dialog.middleCharacterPanel }.Count(p => p!.ActiveSelf));
            seen.Add(dialog.currentSpeaker + " " + dialog.bodyText!.Text + " " + plate + " " + dialog.currentParagraph!.leftEmotionType + "/" + dialog.currentParagraph.rightEmotionType + " " + SpeakingBubble());
            dialog.NextButton_OnClick();
        }

        Assert.Equal(
            [
                "Halvard Welcome! left HAPPY/DEFAULT Halvard",
                "Halvard Look. left DEFAULT/DEFAULT Halvard",
                "Sigrid Hi. right DEFAULT/DEFAULT Sigrid",
                "Sigrid Calls. middle DEFAULT/PHONE Sigrid",
                "Liv Cards. left DEFAULT/DEFAULT Liv",
            ],
            seen);
        Assert.Equal(1, closed);
        Assert.Equal("none", SpeakingBubble());
    }

    [Fact]
    public void A_long_paragraph_is_paged_at_its_sentence_ends()
    {
        // Each sentence is 100 characters, so the paragraph is 605 with its spaces. It is expected
        // as three pages of two sentences, 201 characters each, with the space between pages
        // dropped.
        var sentence = new string('a', 99) + ".";
        dialog.Setup("<seg></seg><s>Liv</s><body><p>" + string.Join(' ', Enumerable.Repeat(sentence, 6)) + "</p></body>");
        var pages = new List<string>();
        while (closed == 0 && pages.Count < 5)
        {
            // One frame leaves the page still typing, so the first Next completes it for reading
            // and the second turns it.
            rig.Host.RunFrames(1);
            dialog.NextButton_OnClick();
            pages.Add(dialog.bodyText!.Text);
            dialog.NextButton_OnClick();
        }

        Assert.Equal([.. Enumerable.Repeat(sentence + " " + sentence, 3)], pages);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_end_by_next_or_skip_calls_on_close_once_and_only_a_skip_is_reported(bool byNext, int reported)
    {
        dialog.Setup("<seg></seg><s>Liv</s><body><p>One.</p></body>");
        if (byNext)
        {
            // The first Next completes "One." and the click on the button then ends the dialog, so
            // both ways of pressing Next are used.
            dialog.NextButton_OnClick();
            dialog.nextButton!.SimulateClick();
        }
        else
        {
            dialog.skipButton!.SimulateClick();
            Assert.Equal(string.Empty, dialog.bodyText!.Text);
        }

        // The dialog has ended by now. None of the three controls may call onClose again, and this
        // late skip must not be reported either.
        dialog.skipButton!.SimulateClick();
        dialog.nextButton!.SimulateClick();
        dialog.backgroundClick!.SimulateClick();

        Assert.Equal(1, closed);
        Assert.Equal(reported, analytics.Tags.Count(t => t == CasinoDialogMessage.SKIP_EVENT));
        Assert.Equal("none", SpeakingBubble());
        // Reaching the end only tells the owner through onClose; the box itself stays until
        // CloseDialog is called, which is what allows it to be used again.
        Assert.False(dialog.IsClosed);
    }

    [Fact]
    public void The_box_is_set_up_again_for_the_next_dialog_and_its_controls_work_again()
    {
        dialog.Setup("<seg></seg><s>Liv</s><body><p>One.</p></body>");
        dialog.skipButton!.SimulateClick();
        // Adding 10 instead of 1 shows which handler ran: 11 means the first dialog's handler once
        // and the second's once.
        dialog.onClose = () => closed += 10;
        dialog.Setup("<seg></seg><s>Bjorn</s><body><p>Two.</p></body>");
        // The background works like Next: the first click completes "Two." and the second ends the
        // dialog. Bjorn has no character in the manager, and the dialog runs all the same.
        dialog.backgroundClick!.SimulateClick();
        dialog.backgroundClick.SimulateClick();

        Assert.Equal(11, closed);
        Assert.Equal("Two.", dialog.bodyText!.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Just words")]
    [InlineData("<seg></seg><l>Liv</l>")]
    [InlineData("<seg></seg><s>Liv</s><body><p>Broken")]
    public void A_conversation_with_nothing_to_show_ends_at_once_logged_and_unreported(string text)
    {
        // The rows are empty text, text without tags, a segment without a speaker's body, and tags
        // left open. No frame is run, so the end must come within Setup, and without a skip event.
        dialog.Setup(text);

        Assert.Equal(1, closed);
        Assert.Empty(analytics.Tags);
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("no paragraph to show", StringComparison.Ordinal));
    }

    /// <summary>
    /// Columns: the conversation, the plate shown, the left name and the right name. For the middle
    /// plate the name on it follows the word, so "middle " with nothing after it means the plate is
    /// blank.
    /// </summary>
    public static TheoryData<string, string, string, string> Plates => new()
    {
        // The right character speaks: the right plate.
        { "<seg></seg><l>Halvard</l><r>Sigrid</r><s>Sigrid</s><body><p>Hi.</p></body>", "right", "Halvard", "Sigrid" },
        // The right character in close view: the middle plate, naming it.
        { "<seg></seg><l>Halvard</l><r>Sigrid</r><s>Sigrid</s><body><cv>Sigrid</cv><p>Hi.</p></body>", "middle Sigrid", "Halvard", "Sigrid" },
        // Neither side set: the speaker stands on the left.
        { "<seg></seg><s>Bjorn</s><body><p>Hi.</p></body>", "left", "Bjorn", "" },
        // A speaker on neither side: the middle plate, empty.
        { "<seg></seg><l>Halvard</l><r>Sigrid</r><s>Liv</s><body><p>Hi.</p></body>", "middle ", "Halvard", "Sigrid" },
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void One_plate_shows_for_the_speaker_and_the_close_view(string text, string plate, string left, string right)
    {
        dialog.Setup(text);
        rig.Host.RunFrames(40);

        var shown = dialog.leftCharacterPanel!.ActiveSelf ? "left" : dialog.rightCharacterPanel!.ActiveSelf ? "right" : "middle " + dialog.characterNameMiddle!.Text;
        Assert.Equal(plate, shown);
        Assert.Equal((left, right), (dialog.characterNameLeft!.Text, dialog.characterNameRight!.Text));
        // The close view also counts as taken when the speaker stands on neither side, even though
        // that conversation has no close-view tag.
        Assert.Equal(plate.StartsWith("middle", StringComparison.Ordinal), dialog.closeViewTaken);
    }

    [Fact]
    public void Portraits_show_each_sides_emotion_the_speaker_lit_and_the_close_view_in_the_middle()
    {
        dialog.Setup("<seg></seg><l>Halvard</l><r>Sigrid</r><s>Halvard</s><body><el>happy</el><er>sad</er><p>Hi.</p></body><s>Sigrid</s><body><cv>Sigrid</cv><p>Yes.</p></body>");
        rig.Host.RunFrames(40);
        var left = dialog.leftCharacterImage!;
        var right = dialog.rightCharacterImage!;
        Assert.Equal(("halvard_happy", "sigrid_sad"), (left.Sprite, right.Sprite));
        // The speaker stands at full size and full brightness; the listener shrinks to 0.85 and is
        // tinted half grey. The right picture's negative X scale mirrors it, so its size has to be
        // read from Y.
        Assert.Equal((1f, Color(1f)), (left.Object.LocalScale.Y, left.Tint));
        Assert.Equal((-0.85f, 0.85f, Color(0.5f)), (right.Object.LocalScale.X, right.Object.LocalScale.Y, right.Tint));
        Assert.NotNull(dialog.currentEmotionParticle);
        // The effect hangs on the picture of the character with the emotion, so it moves along
        // with it.
        Assert.Same(left.Object, dialog.currentEmotionParticle!.Parent);

        dialog.NextButton_OnClick();
        // "Hi." was fully typed, so the first Next turned to Sigrid's page and this one only
        // completes "Yes.".
        dialog.NextButton_OnClick();
        rig.Host.RunFrames(40);
        Assert.Equal(("halvard_default", "sigrid_default"), (left.Sprite, right.Sprite));
        Assert.Equal((0.85f, Color(0.5f), 1f), (left.Object.LocalScale.Y, left.Tint, right.Object.LocalScale.Y));
        // The close view moves the right picture itself to the middle position, while the left one
        // keeps its starting place.
        Assert.Equal(dialog.middlePosition!.LocalPosition, right.Object.LocalPosition);
        Assert.Equal(dialog.leftImageInitialPos, left.Object.LocalPosition);
        // The new page sets no emotion, so the effect of the page before must be gone.
        Assert.Null(dialog.currentEmotionParticle);
    }

    [Fact]
    public void A_new_character_slides_out_and_back_with_its_picture_and_one_without_a_portrait_shows_none()
    {
        dialog.Setup("<seg></seg><l>Halvard</l><s>Halvard</s><body><p>Hi.</p></body><seg></seg><l>Stranger</l><s>Stranger</s><body><p>Who?</p></body>");
        rig.Host.RunFrames(40);
        var left = dialog.leftCharacterImage!;
        Assert.Equal("halvard_default", left.Sprite);
        dialog.NextButton_OnClick();
        dialog.NextButton_OnClick();
        rig.Host.RunFrames(12);
        // After 0.3 s the old picture must be at least 299 units left of its place, so the change
        // is caught while it is out of view.
        Assert.True(left.Object.LocalPosition.X <= dialog.leftImageInitialPos.X - 299f);
        rig.Host.RunFrames(40);
        // Stranger has no portrait. Both the picture and its copy must be emptied, or Halvard
        // would stay visible under the new name.
        Assert.Equal((string.Empty, string.Empty), (left.Sprite, dialog.leftCharacterImageCopy!.Sprite));
        Assert.Equal(dialog.leftImageInitialPos, left.Object.LocalPosition);
        Assert.Equal(("Stranger", eCharacterEmotion.DEFAULT), (dialog.currentLeftCharacter, dialog.currentLeftCharacterEmotion));
    }

    [Fact]
    public void Pages_turned_before_the_portraits_settle_leave_each_where_the_last_page_puts_it()
    {
        dialog.Setup(
            "<seg></seg><l>Halvard</l><r>Sigrid</r><s>Halvard</s><body><p>A.</p></body>" +
            "<seg></seg><l>Liv</l><r>Bjorn</r><s>Bjorn</s><body><cv>Bjorn</cv><p>B.</p></body>" +
            "<seg></seg><l>Halvard</l><r>Sigrid</r><s>Sigrid</s><body><el>sad</el><cv>Sigrid</cv><p>C.</p></body>");
        for (var page = 0; page < 2; page++)
        {
            // Five frames are 0.125 s: enough to type the two letters of "A." or "B.", so Next
            // turns the page, but the portraits are still moving from the change before.
            rig.Host.RunFrames(5);
            dialog.NextButton_OnClick();
        }

        rig.Host.RunFrames(60);
        var (left, right) = (dialog.leftCharacterImage!, dialog.rightCharacterImage!);
        // Sides, positions and sizes must match the third page alone. Liv, Bjorn and Bjorn's close
        // view may leave nothing behind, even though their moves were cut short.
        Assert.Equal(("halvard_sad", "sigrid_default"), (left.Sprite, right.Sprite));
        Assert.Equal((dialog.leftImageInitialPos, dialog.middlePosition!.LocalPosition), (left.Object.LocalPosition, right.Object.LocalPosition));
        Assert.Equal((0.85f, 1f), (left.Object.LocalScale.Y, right.Object.LocalScale.Y));
    }

    [Fact]
    public void Closing_takes_the_effect_and_the_box_away_once_and_each_close_completes()
    {
        dialog.Setup("<seg></seg><l>Liv</l><s>Liv</s><body><el>happy</el><p>Hi.</p></body>");
        rig.Host.RunFrames(40);
        var effect = dialog.currentEmotionParticle!;
        var done = 0;
        dialog.CloseDialog(() => done++);
        // A second close finds the box already closing, yet its callback must still run, or a
        // caller waiting for it would hang. That makes done 2, while onClose is not called on this
        // path.
        dialog.CloseDialog(() => done++);
        rig.Host.RunFrames(1);

        Assert.Equal((2, 0), (done, closed));
        Assert.False(effect.IsAlive);
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void The_bundle_lists_every_portrait_and_the_box_bakes_each_into_the_characters_group()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "src", CasinoDialogMessage.CHARACTERS_BUNDLE, "CasinoCharacterPortraits.json");
        var listed = JsonTree.Parse(File.ReadAllText(file), out _)!["portraits"]!.AsArray().Select(n => n!.GetValue<string>()).ToList();

        // Compares order as well as content, so a new character or emotion must be entered in the
        // JSON list at the same place the code names it.
        Assert.Equal(CasinoCharacters.PortraitNames(), listed);
        // Six portraits per character, with no name listed twice.
        Assert.Equal(CasinoCharacters.All.Count * 6, listed.Distinct().Count());
        Assert.All(listed, name => Assert.Equal(name, dialog.LoadPortrait(name)?.Name));
    }

    private static Frelvik.Platform.Rendering.Color Color(float grey) => new(grey, grey, grey, 1f);

    // The one character whose speech bubble shows ("none" without; several are an error).
    private string SpeakingBubble()
    {
        // Inactive objects have to be searched as well, because hidden bubbles would otherwise not
        // be found and the lookup would give null. Several speakers are joined with "+", which
        // matches no expected value and names them in the failure.
        var shown = characters.activeCharacters.Where(c => c.Value.Object.GetInChildren<SpeechBubbleScript>(includeInactive: true)!.Object.ActiveSelf).Select(c => c.Key).ToList();
        return shown.Count switch { 0 => "none", 1 => shown[0], _ => string.Join("+", shown) };
    }
}
