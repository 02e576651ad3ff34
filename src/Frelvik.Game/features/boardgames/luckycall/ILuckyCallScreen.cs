using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>
/// The component of the "LuckyCallScreen" template that stages the call: the generic
/// <see cref="LuckyCallScreen"/> or a product skin's own. It is handed the template's screen, the
/// player, the win and the machine's HUD (absent in skins without one) before its first frame.
/// </summary>
public interface ILuckyCallScreen
{
    void Construct(Screen screen, IPlayer? player, long win, IMachineHudControls? machineGuiExt);
}
