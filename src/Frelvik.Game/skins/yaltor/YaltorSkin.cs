using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor app's names and the registration of its built-in templates: its lobby stages (jungle
/// and USA, <see cref="YaltorLobbyTemplates"/>) and the pieces of its machine twins
/// (<see cref="YaltorMachineTemplates"/>).
/// </summary>
public static class YaltorSkin
{
    /// <summary>The app's id ("app_id" of its build files).</summary>
    public const string APP_ID = BuiltInMachines.YALTOR_APP_ID;

    /// <summary>The stage of the jungle lobby, which the login of yaltor.json opens.</summary>
    public const string LOBBY_STAGE = "yaltorlobby";

    /// <summary>The stage of the USA lobby, which the login of yaltorusa.json opens.</summary>
    public const string USA_LOBBY_STAGE = "yaltorusalobby";

    /// <summary>The lobby's tag: the request tag of the lobby's own templates and sounds.</summary>
    public const string LOBBY_TAG = "yaltorslotsnewlobby";

    /// <summary>The app's machines: twins of this build's machines with the skin's screens.</summary>
    public static IEnumerable<MachineTwin> Twins => BuiltInMachines.TwinsOf(APP_ID);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        YaltorLobbyTemplates.Register(engine);
        YaltorMachineTemplates.Register(engine);
    }
}
