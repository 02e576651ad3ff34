namespace Frelvik.Game.Social;

/// <summary>The create and edit club screen (template "EditClubScreen").</summary>
public interface IEditClubScreen : ISocialClubScreen
{
    void Construct(bool isClubCreate);

    /// <summary>Raised with the coins the opening took (0 when the club was not paid for).</summary>
    event Action<long>? onUpdateFields;

    /// <summary>Raised with the first opening's reward and the action to run once it was paid.</summary>
    event Action<long, Action?>? FirstClubOpenReward;
}
