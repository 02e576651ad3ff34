using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The Garvenholt app's names and the registration of its built-in templates: its paged lobby
/// stage (<see cref="GarvenholtLobbyTemplates"/>) and its twins' machine pieces (<see cref="GarvenholtMachineTemplates"/>).
/// </summary>
public static class GarvenholtSkin
{
    /// <summary>The app's id ("app_id" of garvenholt.json).</summary>
    public const string APP_ID = BuiltInMachines.GARVENHOLT_APP_ID;

    /// <summary>The lobby stage the login opens; also the lobby's tag.</summary>
    public const string LOBBY_STAGE = "garvenholtlobby";

    /// <summary>The app's machines: twins of this build's machines with the skin's pieces.</summary>
    public static IEnumerable<MachineTwin> Twins => BuiltInMachines.TwinsOf(APP_ID);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GarvenholtLobbyTemplates.Register(engine);
        GarvenholtMachineTemplates.Register(engine);
    }
}
