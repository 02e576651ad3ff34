using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Tests.CasinoBuilder.Lobbies;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Story;

/// <summary>
/// Each built-in story sequence played in the casino lobby stage, its dialogs read with Next to
/// their ends and the tour's focus steps tapped: it ends by itself, reports success, and the
/// lobby comes back from cut-scene mode.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StoryContentRunTests : IDisposable
{
    private readonly CasinoStageRig rig = new(firstTaskDone: true);

    public void Dispose() => rig.Dispose();

    public static TheoryData<string> Sequences => StoryContentTests.Sequences;

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_sequence_read_to_its_end_ends_and_gives_the_lobby_back(string id)
    {
        var lobby = rig.Open();
        var story = lobby.m_StorySequencePlayer!;
        var gui = lobby.m_LobbyGUI!;
        var results = new List<bool>();
        var pages = 0;

        story.StartSequence(results.Add, id);
        for (var frame = 0; frame < 60 * 60 && story.isSequenceRunning; frame++)
        {
            rig.Sync.Host.RunFrames(1);
            if (frame % 30 == 0 && gui.Object.GetInChildren<CasinoDialogMessage>() is { IsFinished: false, IsClosed: false } dialog)
            {
                dialog.NextButton_OnClick();
                pages++;
            }

            // A story that waits for a focus of the tour gets its tap once the popup stands.
            if (frame % 30 == 0 && lobby.LobbyTutorialManager is { activeDarken.actionButton: { } tap, activeInstructionPopup: not null })
            {
                tap.Get<UiButton>()?.SimulateClick();
            }
        }

        rig.RunSeconds(2);

        Assert.Equal([true], results);
        Assert.Equal((false, false, true), (gui.isGUIHidden, gui.isCutSceanLayerOn, lobby.worldClicksEnabled));
        Assert.Null(gui.Object.GetInChildren<CasinoDialogMessage>());
        Assert.Equal(id == CasinoFrelvikLobby.GIFT_SEQUENCE, pages == 0);
        Assert.DoesNotContain(rig.Errors, e => e.Contains("dialog", StringComparison.OrdinalIgnoreCase));
    }
}
