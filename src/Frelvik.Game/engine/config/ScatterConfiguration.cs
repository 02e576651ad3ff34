namespace Frelvik.Game.SpinEngine.Config;

/// <summary>Scatter win (free spins) screens, retriggers and experience during free spins.</summary>
public sealed class ScatterConfiguration
{
    public string scatterScreenName = "WinScatterScreen";
    public string scatterSceneName = "SceneWinScatter";
    public bool hasRetrigger;
    public int maxRetriggers;
    public int freeSpinsRetrigger;
    public float showDelay = 2f;
    public bool hasScatterSummaryScreen;
    public bool addExperienceDuringFreeSpins = true;
    public int freespinsLineWinMultiplier = 1;
    public float delayAfterScatterScreen;

    /// <summary>Free spins a retrigger grants: <see cref="freeSpinsRetrigger"/> when 1 or more, else the scatter win's own.</summary>
    public int getRetriggerFreeSpins(int scatterFreeSpins) => freeSpinsRetrigger >= 1 ? freeSpinsRetrigger : scatterFreeSpins;
}
