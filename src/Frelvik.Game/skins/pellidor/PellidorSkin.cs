using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Pellidor;

/// <summary>
/// The Pellidor app's names and the registration of its built-in templates: its paged lobby stage
/// with the inbox (<see cref="PellidorLobbyTemplates"/>) and its twins' pieces, the big-win and
/// jackpot screens and the level-up (<see cref="PellidorMachineTemplates"/>).
/// </summary>
public static class PellidorSkin
{
    public const string APP_ID = BuiltInMachines.PELLIDOR_APP_ID;

    /// <summary>The lobby stage the login opens; also the lobby's tag.</summary>
    public const string LOBBY_STAGE = "pellidorlobby";

    public static IEnumerable<MachineTwin> Twins => BuiltInMachines.TwinsOf(APP_ID);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PellidorLobbyTemplates.Register(engine);
        PellidorMachineTemplates.Register(engine);
    }
}
