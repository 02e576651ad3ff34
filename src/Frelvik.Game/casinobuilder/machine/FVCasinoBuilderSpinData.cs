using Frelvik.Game.SpinEngine.Features;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The diamond record a spin leaves in its grid when it drew a diamond (and the machine's initial
/// grid always): for each colour the task in progress (1 … 29), the diamonds it needs and those
/// already counted towards it (all 0 once the colour's chain is done); <see cref="casinoDiamondWon"/>
/// only on the spin whose diamond completed a task.
/// </summary>
public sealed class FVCasinoBuilderSpinData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.CASINO_BUILDER_DATA;

    public int redProgress { get; set; }

    public int redTarget { get; set; }

    public int redTask { get; set; }

    public int blueProgress { get; set; }

    public int blueTarget { get; set; }

    public int blueTask { get; set; }

    public int greenProgress { get; set; }

    public int greenTarget { get; set; }

    public int greenTask { get; set; }

    public int yellowProgress { get; set; }

    public int yellowTarget { get; set; }

    public int yellowTask { get; set; }

    /// <summary>Premium coins the diamonds have paid so far (set on a completing spin and on the initial grid).</summary>
    public int lifeTimePremium { get; set; }

    public bool casinoDiamondWon { get; set; }

    /// <summary>The record of the four colours' positions for these diamond counts.</summary>
    public static FVCasinoBuilderSpinData Of(int red, int green, int blue, int yellow)
    {
        var data = new FVCasinoBuilderSpinData();
        (data.redProgress, data.redTarget, data.redTask) = DiamondTasks.Position(eCasinoBuilderDiamondTypes.RED, red);
        (data.greenProgress, data.greenTarget, data.greenTask) = DiamondTasks.Position(eCasinoBuilderDiamondTypes.GREEN, green);
        (data.blueProgress, data.blueTarget, data.blueTask) = DiamondTasks.Position(eCasinoBuilderDiamondTypes.BLUE, blue);
        (data.yellowProgress, data.yellowTarget, data.yellowTask) = DiamondTasks.Position(eCasinoBuilderDiamondTypes.YELLOW, yellow);
        return data;
    }

    /// <summary>The progress, target and task of <paramref name="colour"/>.</summary>
    public (int Progress, int Target, int Task) Of(eCasinoBuilderDiamondTypes colour) => colour switch
    {
        eCasinoBuilderDiamondTypes.RED => (redProgress, redTarget, redTask),
        eCasinoBuilderDiamondTypes.GREEN => (greenProgress, greenTarget, greenTask),
        eCasinoBuilderDiamondTypes.BLUE => (blueProgress, blueTarget, blueTask),
        _ => (yellowProgress, yellowTarget, yellowTask),
    };
}
