using System.Globalization;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// A stage that keeps the player's coin balance on <see cref="BalanceLabel"/> from the moment
/// the player is set, following every balance change until the stage goes.
/// </summary>
public abstract class BalanceShowingStage : AbstractStage
{
    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    protected Player? ShownPlayer { get; private set; }

    public TextLabel? BalanceLabel { get; set; }

    public override void setPlayer(Player player)
    {
        ShownPlayer = player;
        player.onBalanceChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        if (ShownPlayer != null)
        {
            ShownPlayer.onBalanceChanged -= Refresh;
        }
    }

    /// <summary>Shows the current values; a stage that shows more adds to it.</summary>
    protected virtual void Refresh()
    {
        if (ShownPlayer != null && BalanceLabel != null)
        {
            BalanceLabel.Text = ShownPlayer.getBalance().ToString("N0", EnUs);
        }
    }
}
