using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>
/// The built-in HUD's premium pill in the top bar shows the player's gems as the lobby's does, none
/// too: an empty pill beside the balance read as a missing figure.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PremiumPillTests
{
    [Theory]
    [InlineData(0L)]
    [InlineData(1_250L)]
    public void The_premium_pill_shows_the_players_gems(long gems)
    {
        using var game = new DriverGame();
        game.Player.setPremiumBalance(gems);
        game.UnlockMachine("fv_goldenlines");
        var machine = game.OpenMachine("fv_goldenlines");
        var label = machine.machineGUI!.premiumBalanceLabelText!;

        Assert.Equal((true, Tools.getNumericFormatString(gems)), (label.Object.ActiveInHierarchy, label.Text));
    }
}
