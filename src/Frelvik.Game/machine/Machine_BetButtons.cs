namespace Frelvik.Game.Machines;

// stub: the bet display and buttons are being written
public sealed partial class Machine
{
    public void refreshGUIBetInfo()
    {
    }

    public void updateBetButtonsState()
    {
    }

    public void handleBetChange(bool byUserSelection)
    {
    }
}
