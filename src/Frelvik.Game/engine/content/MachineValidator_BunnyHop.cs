using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The bunny-hop board refuses content it cannot play; the machine's load says why.
    private static void CheckBunnyHop(MachineSettings settings, string where, StoredFormReader reader)
    {
        var board = settings.data.sideExperiencesConfiguration.bunnyHopSideExperienceConfiguration;
        if (board.hasBunnyHopSideExperience && board.Refusal(settings.NUMBER_OF_LINES) is { } refusal)
        {
            reader.Error($"{where}has a bunny-hop board that cannot be played: {refusal}");
        }
    }
}
