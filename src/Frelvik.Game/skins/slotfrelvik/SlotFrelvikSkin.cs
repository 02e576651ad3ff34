using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// The product's older paged-lobby app: its names and the registration of its built-in templates
/// (the lobby stage, its tiles, popups and stage-loading curtain, <see cref="SlotFrelvikLobbyTemplates"/>).
/// </summary>
public static class SlotFrelvikSkin
{
    /// <summary>The app's id ("app_id" of its build file).</summary>
    public const string APP_ID = BuiltInMachines.SLOTFRELVIK_APP_ID;

    /// <summary>The lobby's stage, which the login of slotfrelvik.json opens; also the request tag of its templates.</summary>
    public const string LOBBY_STAGE = "slotfrelviklobby";

    /// <summary>The app's playable machines: twins of this build's machines under the catalogue's tags.</summary>
    public static IEnumerable<MachineTwin> Twins => BuiltInMachines.TwinsOf(APP_ID);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SlotFrelvikLobbyTemplates.Register(engine);
    }
}
