using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Content;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A story conversation in the casino lobby against the in-process server, read by the driver's
/// taps: the casino opens with the characters' bundle downloaded, the HUD's dialog types Halvard's
/// line with his happy portrait from that bundle, Next completes and turns the pages to the end
/// (nothing reported), a second conversation in the same box is skipped (reported once), and the
/// box closes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoDialogEndToEndTests
{
    private const string Conversation =
        "<seg></seg><l>Halvard</l><r>Sigrid</r>" +
        "<s>Halvard</s><body><el>happy</el><p>Welcome to your casino! The reception comes first.</p></body>" +
        "<s>Sigrid</s><body><er>thinking</er><p>I will greet the guests.</p></body>";

    [Fact]
    public void A_conversation_is_read_with_next_and_the_next_one_skipped_in_the_casino()
    {
        using var game = new DriverGame();
        game.Driver.RunFrames(2);
        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false, m_ProgressiveCollectComponent: not null }, "the casino lobby", tapScreens: true);
        Assert.True(AssetBundleManager.instance.isAssetBundleLoaded(CasinoDialogMessage.CHARACTERS_BUNDLE));
        var gui = ((CasinoFrelvikLobby)game.Rig.Root.currentStage!).m_LobbyGUI!;
        var ended = new List<string>();

        gui.ShowCharacterDialog(Conversation, () => ended.Add("read"));
        var dialog = gui.dialogObject!;
        game.Driver.Press("NextButton", dialog.Object);
        Assert.Equal("Welcome to your casino! The reception comes first.", dialog.bodyText!.Text);
        game.Driver.RunUntil(() => dialog.leftCharacterImage!.Sprite == "halvard_happy" && dialog.rightCharacterImage!.Sprite == "sigrid_default", "the portraits from the bundle");
        game.Driver.Press("NextButton", dialog.Object);
        game.Driver.RunUntil(() => !dialog.IsTyping, "Sigrid's line typed");
        Assert.Equal(("Sigrid", "sigrid_thinking"), (dialog.currentSpeaker, dialog.rightCharacterImage!.Sprite));
        game.Driver.Press("NextButton", dialog.Object);
        Assert.Equal(["read"], ended);
        Assert.Empty(game.Rig.Reports(CasinoDialogMessage.SKIP_EVENT));

        gui.ShowCharacterDialog(Conversation, () => ended.Add("skipped"));
        Assert.Same(dialog, gui.dialogObject);
        game.Driver.Press("SkipButton", dialog.Object);
        game.Driver.RunFrames(2);
        Assert.Equal(["read", "skipped"], ended);
        Assert.Single(game.Rig.Reports(CasinoDialogMessage.SKIP_EVENT));

        gui.CloseCharacterDialog(() => ended.Add("closed"));
        game.Driver.RunFrames(2);
        Assert.Equal(["read", "skipped", "closed"], ended);
        Assert.False(dialog.IsAlive);
    }
}
