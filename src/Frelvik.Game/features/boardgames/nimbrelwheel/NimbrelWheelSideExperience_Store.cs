using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The first-time key "has_seen_experience_fv_nimbrelwheel", without a tag: written false when the
/// machine first opens and true once the player has had the wheel. It is written inside the spin's
/// hooks, so it lands in the spin's one commit. Without an installed store (the simulator) nothing is
/// read or written and no trigger is scripted.
/// </summary>
public sealed partial class NimbrelWheelSideExperience
{
    // True when the scripted trigger is to be scheduled: the key is absent (then written false) or false.
    private static bool ScheduleFirstExperience()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return false;
        }

        if (!PlayerPreferencesWriter.HasKey(HAS_SEEN_FIRST_EXPERIENCE_FV_NIMBRELWHEEL))
        {
            PlayerPreferencesWriter.SetBool(HAS_SEEN_FIRST_EXPERIENCE_FV_NIMBRELWHEEL, false);
            return true;
        }

        return !PlayerPreferencesWriter.TryGetBool(HAS_SEEN_FIRST_EXPERIENCE_FV_NIMBRELWHEEL, out var seen) || !seen;
    }

    private void EndFirstExperience()
    {
        shouldRunFirstExperience = false;
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetBool(HAS_SEEN_FIRST_EXPERIENCE_FV_NIMBRELWHEEL, true);
        }
    }
}
