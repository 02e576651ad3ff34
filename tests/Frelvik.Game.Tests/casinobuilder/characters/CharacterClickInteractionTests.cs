/*
 * Checks how a tapped character shows its line, first through the pure height rule and then
 * through simulated clicks on a small scene. Tappable builds that scene under the rig's manager,
 * which supplies the spoken lines by character name. Time passes only through the rig's frames of
 * a tenth of a second, so frame counts stand for the bubble's display time and the cool-down.
 */
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>A tap on a character: its line in a bubble sized to the text, a cool-down between taps.</summary>
[Collection(GameStatics.Name)]
public sealed class CharacterClickInteractionTests : IDisposable
{
    private readonly CharactersRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(10f, 48f, false)]
    [InlineData(44.9f, 48f, false)]
    [InlineData(45f, 96f, false)]
    [InlineData(99.9f, 96f, false)]
    [InlineData(100f, 144f, false)]
    [InlineData(149.9f, 144f, false)]
    [InlineData(150f, 150f, true)]
    [InlineData(210f, 210f, true)]
    public void The_bubble_takes_one_two_or_three_line_heights_and_a_taller_text_its_own(float text, float bubble, bool logged)
    {
        var errors = new List<string>();
        // Heights go in steps of 48: a text of 44.9 gives 48, 45 gives 96 and 100 gives 144. From
        // 150 on the text's own height is returned and one message goes to the callback.
        Assert.Equal(bubble, CharacterClickInteraction.BubbleHeight(text, errors.Add));
        Assert.Equal(logged ? [CharacterClickInteraction.TOO_MANY_LINES] : [], errors);
    }

    [Fact]
    public void A_tap_shows_a_line_for_four_seconds_and_taps_within_five_seconds_are_ignored_even_without_a_line()
    {
        var (button, tap, bubble) = Tappable("Liv");
        rig.Manager.RegisterSpeechLines([new CharacterSpeechLines { characterName = "Liv", sentences = ["Cards on the table!"] }]);

        button.SimulateClick();
        Assert.True(bubble.Object.ActiveSelf);
        Assert.Equal("Cards on the table!", tap.bubbleText!.Text);
        Assert.Equal((48f, 190f), (bubble.Size.Y, bubble.Object.LocalPosition.Y));
        Assert.Equal(tap.bubbleText.MeasuredBounds.Width + 35f, bubble.Size.X, 2);
        // The pointer follows the bubble's height: 2 minus 48 puts it at -46 for a single line.
        Assert.Equal(2f - 48f, tap.bubbleShvontz!.LocalPosition.Y);

        // 41 frames are 4.1 seconds: the bubble has gone, but the five-second cool-down still
        // blocks the next tap. Ten more frames make 5.1 seconds, so the ignored tap must not have
        // restarted the cool-down.
        rig.Host.RunFrames(41);
        Assert.False(bubble.Object.ActiveSelf);
        button.SimulateClick();
        Assert.False(bubble.Object.ActiveSelf);
        rig.Host.RunFrames(10);
        button.SimulateClick();
        Assert.True(bubble.Object.ActiveSelf);
    }

    [Fact]
    public void A_character_with_nothing_to_say_shows_no_bubble_but_its_cool_down_still_runs()
    {
        var (button, tap, bubble) = Tappable("Bjorn");
        button.SimulateClick();
        Assert.False(bubble.Object.ActiveSelf);
        Assert.NotNull(tap.delayRoutine);

        // With a line now available, only the cool-down can explain why the second tap shows
        // nothing.
        rig.Manager.RegisterSpeechLines([new CharacterSpeechLines { characterName = "Bjorn", sentences = ["Door's open."] }]);
        button.SimulateClick();
        Assert.False(bubble.Object.ActiveSelf);
        rig.Host.RunFrames(51);
        button.SimulateClick();
        Assert.True(bubble.Object.ActiveSelf);
    }

    /// <summary>
    /// The sprite is never added to the manager as a character; thisCharacterName alone links it to
    /// its lines. The bubble starts hidden, and one frame lets the parts wake before a test taps.
    /// </summary>
    private (UiButton Button, CharacterClickInteraction Tap, ShapeView Bubble) Tappable(string name)
    {
        var sprite = new SceneObject(name, rig.Manager.Object);
        var button = new SceneObject("TapArea", sprite).Add(new UiButton());
        var bubble = new SceneObject("Bubble", sprite).Add(new ShapeView { Kind = ShapeKind.RoundedRectangle });
        var text = new SceneObject("Text", bubble.Object).Add(new TextLabel { FontSize = 26f });
        var pointer = new SceneObject("Pointer", bubble.Object);
        bubble.Object.SetActive(false);
        var tap = sprite.Add(new CharacterClickInteraction { characterButton = button, nineSliceBubble = bubble, bubbleText = text, bubbleShvontz = pointer, thisCharacterName = name });
        rig.Host.RunFrames(1);
        return (button, tap, bubble);
    }
}
