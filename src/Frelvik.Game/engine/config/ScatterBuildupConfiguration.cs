using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>Scatter build-up (anticipation): on which reels, for which symbol, with which sounds.</summary>
public sealed class ScatterBuildupConfiguration
{
    public const string AnticipationStartSoundName = "anticipation_start_sound";

    public List<int> reelsToShowScatterBuildupOn = [0, 1, 2, 3, 4];
    public OddsData.SYMBOLS buildUpSymbol = OddsData.SYMBOLS.SCATTER;
    public int scattersNeededForBuildup = 2;
    public int numberOfSounds = 3;
    public float offsetFromReel;
    public bool hasBuildUpSound;
    public bool hasAnticipationStartSound;

    /// <summary>The sound of build-up stage <paramref name="stage"/> (from 1): "scatter_build_up_" and min(N, stage).</summary>
    public string getBuildUpSoundName(int stage) =>
        "scatter_build_up_" + Math.Min(numberOfSounds, stage).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
