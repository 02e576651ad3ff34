using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.FreeSpins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The machine HUD's built-in content: the templates "MachineGUI" (the HUD with its hold-for-auto
/// spin button) and "MachineGUIVertical" (the HUD with a separate auto-spin toggle), the effect
/// templates the HUD and its widgets load by name, and the button sprites (baked when a HUD template is first built).
/// </summary>
public static partial class MachineHudTemplates
{
    public const string HUD = "MachineGUI";
    public const string HUD_VERTICAL = "MachineGUIVertical";

    /// <summary>Registers the templates; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        HudSkinTemplates.Register(engine);
        engine.Templates.Register(HUD, () => Build(vertical: false));
        engine.Templates.Register(HUD_VERTICAL, () => Build(vertical: true));
        engine.Templates.Register(MachineGUI.WIN_SPARKLES_RESOURCE, () => Sparkles(MachineGUI.WIN_SPARKLES_RESOURCE, burst: true));
        engine.Templates.Register(MachineGUI.BET_UP_SPARKLES_RESOURCE, () => Sparkles(MachineGUI.BET_UP_SPARKLES_RESOURCE, burst: false));
        engine.Templates.Register(FreeSpinsContainer.SPARKLES_RESOURCE, () => Sparkles(FreeSpinsContainer.SPARKLES_RESOURCE, burst: false));
        engine.Templates.Register(StarsExperienceGainAnimation.STAR_TEMPLATE, Star);
        RegisterExtension(engine);
        PremiumSpinIndicationTemplates.Register(engine);
        PremiumMachineIndicationTemplates.Register(engine);
    }
}
