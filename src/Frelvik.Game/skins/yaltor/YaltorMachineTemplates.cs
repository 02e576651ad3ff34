using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

// least form: the skin's machine pieces (HUD extension, gamble, win, lantern and level-up screens)
// are missing; the twins play with their bases' pieces
/// <summary>
/// Registers the Yaltor twins' built-in pieces under each twin's tag (<see cref="YaltorSkin.Twins"/>);
/// a twin's "stage" is registered before and may be dressed here with
/// <see cref="TemplateRegistry.Decorate"/>.
/// </summary>
public static class YaltorMachineTemplates
{
    public static void Register(Engine engine) => ArgumentNullException.ThrowIfNull(engine);
}
