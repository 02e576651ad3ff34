using System.Globalization;
using Frelvik.Game.Players;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobby;

/// <summary>
/// The stage of a downloaded lobby bundle: its art is the bundle's template, this component
/// names the stage and keeps the player's balance on <see cref="BalanceLabel"/>; the back key
/// returns to the built-in lobby.
/// </summary>
public sealed class ContentLobbyStage : AbstractStage
{
    private Player? player;

    /// <summary>The name the stage reports; the bundle's name.</summary>
    public string StageName { get; set; } = string.Empty;

    public TextLabel? BalanceLabel { get; set; }

    public override string getStageName() => StageName;

    /// <summary>The back key returns to the built-in lobby.</summary>
    public override bool OnBackButtonPress()
    {
        App.AppEnvironment.instance?.ReplaceStageAsync(PlaceholderLobbyStage.STAGE_NAME, App.StageOpenTriggerType.OpenedFromAnotherStage, null);
        return true;
    }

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
        if (player != null && BalanceLabel != null)
        {
            BalanceLabel.Text = player.getBalance().ToString("N0", CultureInfo.GetCultureInfo("en-US"));
        }
    }
}
