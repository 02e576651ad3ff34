using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// Registers the Yaltor twins' built-in pieces under each twin's tag (<see cref="YaltorSkin.Twins"/>):
/// the HUD effects (the twin's "stage" is dressed so its HUD carries <see cref="YaltorSlotsMachineGUIExtension"/>
/// in place of the product's), "GambleScreen", the big, mega and ultra panels under the names the
/// base's win-screen definitions use, "JackpotWinScreen", the lantern sack screen under the three
/// sack kinds' names, and "LevelUpScreen": the fan on the sacks twin, the clouds on the pots twin,
/// the rhino's on the ways twin. Pictures and sounds are made once, when a template is first built.
/// </summary>
public static class YaltorMachineTemplates
{
    /// <summary>The base whose twin shows the cloud level-up (the others show the fan, the rhino twin its own).</summary>
    public const string CLOUDS_BASE = "fv_goldpots";

    public const string RHINO_BASE = "fv_jaguarways";

    /// <summary>The name a machine's stage is registered under (the app frame's).</summary>
    public const string STAGE_TEMPLATE = "stage";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var twin in YaltorSkin.Twins)
        {
            RegisterTwin(engine, twin.Tag, twin.BaseTag);
        }
    }

    /// <summary>The pieces of one machine tag (a twin's; the scenes use it for their own tags too).</summary>
    public static void RegisterTwin(Engine engine, string tag, string baseTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Register(engine, YaltorGambleTemplate.TEMPLATE, tag, () => YaltorGambleTemplate.Build(engine));
        Register(engine, "FVWinBigScreen", tag, () => YaltorWinTemplates.Big(engine));
        Register(engine, "FVWinMegaScreen", tag, () => YaltorWinTemplates.Mega(engine));
        Register(engine, "FVWinUltraScreen", tag, () => YaltorWinTemplates.Ultra(engine));
        Register(engine, YaltorBigWinScreen.TEMPLATE, tag, () => YaltorWinTemplates.Big(engine));
        Register(engine, YaltorMegaWinScreen.TEMPLATE, tag, () => YaltorWinTemplates.Mega(engine));
        Register(engine, YaltorUltraWinScreen.TEMPLATE, tag, () => YaltorWinTemplates.Ultra(engine));
        Register(engine, AbstractJackpotWinScreen.TEMPLATE, tag, () => YaltorWinTemplates.Jackpot(engine));
        foreach (var kind in new[] { SackWinType.SMALL, SackWinType.BIG, SackWinType.PREMIUM })
        {
            var name = FlyingSackScreens.TemplateOf(kind)!;
            Register(engine, name, tag, () => YaltorLanternTemplate.Build(engine, name));
        }

        Func<SceneObject> levelUp = baseTag switch
        {
            RHINO_BASE => () => YaltorLevelUpTemplates.Rhino(engine),
            CLOUDS_BASE => () => YaltorLevelUpTemplates.Clouds(engine),
            _ => () => YaltorLevelUpTemplates.Fan(engine),
        };
        Register(engine, AbstarctLevelUpScreen.TEMPLATE, tag, levelUp);
        Register(engine, Lobbies.Unlock.AbstarctStageUnlockScreen.TEMPLATE, tag, () => YaltorLobbyTemplates.MachineUnlockScreen(engine));
        engine.Templates.Decorate(STAGE_TEMPLATE, tag, DressHud);
    }

    /// <summary>Gives every HUD under <paramref name="root"/> the Yaltor effects in place of the product's (switched off, kept for its pieces).</summary>
    public static void DressHud(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var gui in root.GetAllInChildren<MachineGUI>(includeInactive: true))
        {
            var hud = gui.Object;
            if (hud.Get<YaltorSlotsMachineGUIExtension>() != null)
            {
                continue;
            }

            var product = hud.Get<FVMachineGUIExtension>();
            product?.Enabled = false;
            hud.Add(new YaltorSlotsMachineGUIExtension { topBarContainer = product?.topBarContainer, bottomBarContainer = product?.bottomBarContainer });
        }
    }

    private static void Register(Engine engine, string name, string tag, Func<SceneObject> build) =>
        engine.Templates.Register(name, () =>
        {
            Prepare(engine);
            return build();
        }, tag);

    private static void Prepare(Engine engine)
    {
        YaltorMachineKit.RegisterSounds(engine);
        YaltorMachineArt.Bake(engine);
    }
}
