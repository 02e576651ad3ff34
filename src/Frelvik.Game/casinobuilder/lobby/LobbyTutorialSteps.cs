namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The lobby tutorial's steps that stories may run, by name: each runs the step and calls its
/// completion (when given) once the step is over; steps with nothing to wait for call it at once.
/// </summary>
public static class LobbyTutorialSteps
{
    private static readonly Dictionary<string, Action<CasinoFrelvikLobbyTutorial, Action?>> Steps = new(StringComparer.Ordinal)
    {
        [nameof(CasinoFrelvikLobbyTutorial.runCasinoOpen)] = (t, ended) => t.runCasinoOpen(ended),
        [nameof(CasinoFrelvikLobbyTutorial.runCasinoEmblemSequence)] = (t, ended) => t.runCasinoEmblemSequence(null, ended),
        [nameof(CasinoFrelvikLobbyTutorial.focusScreenOnMembers)] = (t, ended) => t.focusScreenOnMembers(ended),
        [nameof(CasinoFrelvikLobbyTutorial.runPlayFocus)] = (t, ended) => t.runPlayFocus(ended),
        [nameof(CasinoFrelvikLobbyTutorial.runCasinoCollectFocus)] = (t, ended) => t.runCasinoCollectFocus(ended),
        [nameof(CasinoFrelvikLobbyTutorial.runCasinoLastMissionSequence)] = (t, ended) =>
        {
            t.runCasinoLastMissionSequence();
            ended?.Invoke();
        },
        [nameof(CasinoFrelvikLobbyTutorial.onTutorial3Ended)] = (t, ended) =>
        {
            t.onTutorial3Ended();
            ended?.Invoke();
        },
    };

    /// <summary>The names a story may use.</summary>
    public static IReadOnlyCollection<string> Names => Steps.Keys;

    public static bool TryGet(string? name, out Action<CasinoFrelvikLobbyTutorial, Action?> step)
    {
        if (name != null && Steps.TryGetValue(name, out var found))
        {
            step = found;
            return true;
        }

        step = static (_, _) => { };
        return false;
    }
}
