using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Preview;

// least form: the product's preview offers one bet, the player's last; the bet buttons (coins, premium coins, progressive jackpots) come with the lobby GUI
/// <summary>The product's machine preview: the machine's description over a panel, a play button that takes the player's last bet and a close button.</summary>
public sealed partial class FVPreviewScreen : AbstractPreviewScreen
{
    private IPlayer? player;
    private Action<int>? onSelectedBet;
    private Action? onClose;

    public SceneObject? descriptionHolder { get; set; }

    public UiButton? playButton { get; set; }

    public UiButton? closeButton { get; set; }

    public override void create(SceneObject context, string requestTag, IPlayer player, Action<int> onSelectedBet,
        SceneObject description, SceneObject? progJackpotButtonList, MachineSettings? machineSettings, Action onClose)
    {
        this.player = player;
        this.onSelectedBet = onSelectedBet;
        this.onClose = onClose;
        if (descriptionHolder != null && description != null)
        {
            Engine.Instantiate(description, descriptionHolder);
        }

        if (playButton != null)
        {
            playButton.Clicked += Play;
        }

        if (closeButton != null)
        {
            closeButton.Clicked += Close;
        }
    }

    private void Play(UiButton button)
    {
        var index = player?.getLastBetIndex() ?? 0;
        player?.setLastBetIndex(index);
        var selected = onSelectedBet;
        Finish();
        selected?.Invoke(index);
    }

    private void Close(UiButton button)
    {
        var close = onClose;
        Finish();
        close?.Invoke();
    }

    private void Finish()
    {
        onSelectedBet = null;
        onClose = null;
        Object.Destroy();
    }
}
