/*
 * Drives the casino's input dialog and post card as a player would, with simulated clicks, typing
 * and counted frames. The constructor registers the templates under the "casino" bundle, which has
 * to happen before Open instantiates one of them. Each test then acts on the returned component
 * and runs frames, because greying, hint changes, closing and sliding in are checked only after
 * frames have passed. Typed names are read back from CasinoData.instance, which the dialog and the
 * tests share, under the one key that OpenDialog passes to setup.
 */
using Frelvik.Game.CasinoBuilder.Screens;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.Screens;

/// <summary>The casino's input dialog and post card, from their built-in templates.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoSmallScreensTests : IDisposable
{
    private const string Key = "casino_manager_name";

    /// <summary>
    /// Constructed before the rig and disposed after it, so the player data outlives every screen
    /// the rig holds.
    /// </summary>
    private readonly PlayerStore store = new();
    private readonly ToolkitRig rig = new();

    public CasinoSmallScreensTests() => CasinoFrelvikSmallScreenTemplates.Register(rig.Engine, "casino");

    public void Dispose()
    {
        rig.Dispose();
        store.Dispose();
    }

    [Fact]
    public void The_finish_button_is_grey_and_inert_until_a_letter_is_typed_and_greys_again_when_it_is_deleted()
    {
        var dialog = OpenDialog();
        // The click comes while the input is still empty. A dialog that accepted it would start
        // closing, so the frame is run before the test checks that it is still alive.
        dialog.finishButton!.SimulateClick();
        rig.Host.RunFrames(1);
        Assert.True(dialog.IsAlive);
        Assert.Equal(1f, dialog.darkeningMaterial!.GetFloat(Shaders.GrayScaleAmount));

        dialog.textinputName!.Select();
        rig.Host.Input.Type("A");
        rig.Host.RunFrames(2);
        // The look and the state are compared as one pair: a grey amount of 0 must go with an
        // enabled button, and 1 with a disabled one, so neither can drift from the other.
        Assert.Equal((0f, true), (dialog.darkeningMaterial.GetFloat(Shaders.GrayScaleAmount), dialog.FinishEnabled));

        // The backspace removes the only letter, which takes the input back to empty through
        // typing rather than by setting the text.
        rig.Host.Input.Type("\b");
        rig.Host.RunFrames(2);
        Assert.Equal((1f, false), (dialog.darkeningMaterial.GetFloat(Shaders.GrayScaleAmount), dialog.FinishEnabled));
    }

    [Fact]
    public void The_hint_hides_while_the_input_is_selected_even_empty_and_returns_when_it_loses_the_selection_empty()
    {
        var dialog = OpenDialog();
        Assert.True(dialog.nameInstructions!.ActiveSelf);

        // Nothing is typed in this test, so selection alone must hide the hint, and losing it with
        // an empty input must bring the hint back.
        dialog.textinputName!.Select();
        rig.Host.RunFrames(1);
        Assert.False(dialog.nameInstructions.ActiveSelf);

        dialog.textinputName.Deselect();
        rig.Host.RunFrames(1);
        Assert.True(dialog.nameInstructions.ActiveSelf);
    }

    /// <summary>
    /// Only the marks &lt; &gt; [ ] are dropped, not what stands between them:
    /// "&lt;b&gt;Boss&lt;/b&gt;" keeps its letters and slash and becomes "bBoss/b". The last case
    /// is cut after 20 characters, spaces included, which leaves it ending in "th".
    /// </summary>
    [Theory]
    [InlineData("Halvard", "Halvard")]
    [InlineData("<b>Boss</b>", "bBoss/b")]
    [InlineData("[player_name]", "player_name")]
    [InlineData("A name far longer than twenty letters", "A name far longer th")]
    public void Finishing_keeps_the_typed_name_without_tag_marks_and_at_most_20_characters(string typed, string kept)
    {
        var dialog = OpenDialog();
        dialog.textinputName!.Select();
        rig.Host.Input.Type(typed);
        rig.Host.RunFrames(2);

        dialog.finishButton!.SimulateClick();
        // A second click in the same frame must neither disturb the stored name nor stop the
        // dialog from closing.
        dialog.finishButton.SimulateClick();
        rig.Host.RunFrames(10);

        Assert.Equal(kept, CasinoData.instance.getPlayerInputField(Key));
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void Finishing_again_for_the_same_key_keeps_the_first_answer_and_only_closes()
    {
        // The answer is stored before the dialog opens, so the later finish meets a key that is
        // already taken.
        CasinoData.instance.setPlayerInputField(Key, "Ingrid");
        var dialog = OpenDialog();
        dialog.textinputName!.SetText("Someone else");
        rig.Host.RunFrames(1);

        dialog.finishButton!.SimulateClick();
        rig.Host.RunFrames(10);

        Assert.Equal("Ingrid", CasinoData.instance.getPlayerInputField(Key));
        Assert.False(dialog.IsAlive);
    }

    /// <summary>
    /// The last case passes another sprite constant of the same templates class, so being a named
    /// sprite is not enough: only the casino items' pictures are accepted.
    /// </summary>
    [Theory]
    [InlineData(CasinoFrelvikSmallScreenTemplates.OPENING_NIGHT_POSTCARD, true)]
    [InlineData("no_such_postcard", false)]
    [InlineData(CasinoFrelvikSmallScreenTemplates.FINISH_SPRITE, false)]
    public void A_post_card_shows_only_a_picture_of_the_casino_items(string sprite, bool shown)
    {
        var card = Open<CasinoFrelvikPostCardScreen>(CasinoFrelvikPostCardScreen.TEMPLATE);
        card.setup(sprite);

        Assert.Equal(shown, card.postcardSprite!.Object.ActiveSelf);
        // A refused name is not kept either: the sprite reads as an empty string, and its object
        // is inactive.
        Assert.Equal(shown ? sprite : string.Empty, card.postcardSprite.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ok_closes_the_post_card_and_its_sound_plays_only_once_it_has_slid_in(bool waitForSlideIn)
    {
        // Opened with no frames run, so the test itself decides how far the slide has come: 10
        // frames let it finish, 1 leaves it under way. The click closes the card in both cases,
        // and only the sound differs.
        var card = Open<CasinoFrelvikPostCardScreen>(CasinoFrelvikPostCardScreen.TEMPLATE, frames: 0);
        rig.Host.RunFrames(waitForSlideIn ? 10 : 1);

        card.okButton!.SimulateClick();
        rig.Host.RunFrames(10);

        Assert.False(card.IsAlive);
        Assert.Equal(waitForSlideIn ? 1 : 0, rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == CasinoFrelvikSmallScreenTemplates.POSTCARD_SOUND));
    }

    private CasinoFrelvikInputDialog OpenDialog()
    {
        var dialog = Open<CasinoFrelvikInputDialog>(CasinoFrelvikInputDialog.TEMPLATE);
        dialog.setup("What shall the guests call you?", "YOUR NAME", Key);
        return dialog;
    }

    /// <summary>
    /// Instantiates the template and returns the T on its root object. The frames run before the
    /// caller gets the component, so OpenDialog calls setup on a dialog that has already lived
    /// through one frame.
    /// </summary>
    private T Open<T>(string template, int frames = 1)
        where T : Component
    {
        var root = rig.Engine.Instantiate(rig.Engine.Templates.Get(template, "casino")!);
        rig.Host.RunFrames(frames);
        return root.Get<T>()!;
    }
}
