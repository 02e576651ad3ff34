namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// A feature that reads another feature's record of the same spin in its hooks, so it must come
/// after that feature in the hook order, however the machine sorts its features.
/// </summary>
public interface IFollowingSideExperience
{
    /// <summary>True when this feature's hooks must run after those of <paramref name="other"/>.</summary>
    bool mustFollow(ISideExperience other);
}
