namespace Frelvik.Game.Machines;

// stub: leaving the machine is being written
public sealed partial class Machine
{
    public override bool OnBackButtonPress() => false;

    /// <summary>Asks whether the stage may be left and answers through <paramref name="decision"/>.</summary>
    public void OnExitStage(Action<bool> decision) => decision(true);

    /// <summary>Leaves the machine.</summary>
    public void ExitStage()
    {
    }

    /// <summary>The HUD's exit (more games, or back) button.</summary>
    public void moreGamesPressed()
    {
    }
}
