using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// The trail's record of a paid spin (or of the machine's opening): the tile reached, the trail it
/// lies on (the feature's own array at that time), the coins the tile or the chest adds to the spin,
/// and whether the step reached the chest.
/// </summary>
public sealed class MedusaSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.MEDUSA_DATA;

    public int playerPosition { get; set; }

    public int[] rewardsArray { get; set; } = [];

    public long pendingReward { get; set; }

    public bool isLastTile { get; set; }
}
