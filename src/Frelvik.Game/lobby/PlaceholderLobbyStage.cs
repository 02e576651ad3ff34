using Frelvik.Game.App;
using Frelvik.Game.Players;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobby;

// least form: the lobby comes with its own issue
/// <summary>The stage the login opens: the casino front with its reels and SPIN button, showing the player's balance and level, kept up to date.</summary>
public sealed class PlaceholderLobbyStage : AbstractStage
{
    public const string STAGE_NAME = "lobby";

    private Player? player;

    public TextLabel? BalanceLabel { get; set; }

    public TextLabel? LevelLabel { get; set; }

    /// <summary>The stage's built-in template.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("Lobby");
        var (coins, level) = StartScene.Compose(root);
        var stage = root.Add<PlaceholderLobbyStage>();
        stage.BalanceLabel = coins;
        stage.LevelLabel = level;
        return root;
    }

    public override string getStageName() => STAGE_NAME;

    public override void setPlayer(Player player)
    {
        this.player = player;
        player.onBalanceChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        if (player != null)
        {
            player.onBalanceChanged -= Refresh;
        }
    }

    private void Refresh()
    {
        if (player == null)
        {
            return;
        }

        BalanceLabel!.Text = player.getBalance().ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US"));
        LevelLabel!.Text = StartScene.LevelText(player.getLevel());
    }
}
