namespace Frelvik.Game.Machines;

// stub: bonus games, level-up, gamble and the pay table are being written
public sealed partial class Machine
{
    /// <summary>The HUD's pay-table button.</summary>
    public void openPayTable()
    {
    }

    /// <summary>The HUD's gamble button.</summary>
    public void openGambleScreen()
    {
    }
}
