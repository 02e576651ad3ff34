using Frelvik.Game.Lobbies;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.StartScenes;

// least form: the lobby comes with its own issue
/// <summary>The stage the login opens: the casino front with its reels and SPIN button, showing the player's balance and level, kept up to date.</summary>
public sealed class PlaceholderLobbyStage : BalanceShowingStage
{
    public const string STAGE_NAME = "lobby";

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

    protected override void Refresh()
    {
        base.Refresh();
        if (ShownPlayer != null && LevelLabel != null)
        {
            LevelLabel.Text = StartScene.LevelText(ShownPlayer.getLevel());
        }
    }
}
