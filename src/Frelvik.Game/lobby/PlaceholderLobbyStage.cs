using System.Numerics;
using Frelvik.Game.Players;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobby;

// least form: the lobby comes with its own issue
/// <summary>The stage the login opens: "Lobby" with the player's balance and level, kept up to date.</summary>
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
        var background = new SceneObject("Background", root) { LocalPosition = new Vector3(0, 0, 100) };
        background.Add(new ShapeView { Size = new Vector2(4000, 2400), Color = Color.FromBytes(20, 40, 96), GradientBottom = Color.FromBytes(4, 8, 30) });
        new SceneObject("Title", root) { LocalPosition = new Vector3(0, 300, 0) }.Add(new TextLabel { Text = "Lobby", FontSize = 110, Color = Color.FromBytes(255, 204, 64) });
        var stage = root.Add<PlaceholderLobbyStage>();
        stage.BalanceLabel = new SceneObject("Balance", root) { LocalPosition = new Vector3(0, 60, 0) }.Add(new TextLabel { FontSize = 64 });
        stage.LevelLabel = new SceneObject("Level", root) { LocalPosition = new Vector3(0, -40, 0) }.Add(new TextLabel { FontSize = 48 });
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

        BalanceLabel!.Text = "Balance: " + player.getBalance().ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US"));
        LevelLabel!.Text = "Level " + player.getLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
