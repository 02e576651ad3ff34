namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The settings of the constant reel selected by collected items: the collected counts that change the reel tag, the tags, and the items counted and animated.</summary>
public sealed class SelectConstReelValues
{
    public int[] ThresholdsToChangeReelTag = [3, 6, 9, 12];
    public string[] ReelTags = ["vivivivoslots_scatter1", "vivivivoslots_scatter2", "vivivivoslots_scatter3", "vivivivoslots_scatter4"];
    public string[] ItemsToCollectNames = ["WILD_DIAMOND"];
    public string[] ItemsToAnimateEndOfFreeSpinNames = ["NORMAL_4_WILD", "NORMAL_3_WILD", "NORMAL_2_WILD", "NORMAL_1_WILD"];
}
