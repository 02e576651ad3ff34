using System.Numerics;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// Registers the Durmast twins' built-in pieces under each twin's tag: the HUD's win box and settings
/// drop-down (the twin's "stage" is dressed), "FirstTimeExperience", "ScatterBuildupExecutor",
/// "SmallStageUnlock", the big, mega and ultra panels under the names the twins' definitions give
/// them, "JackpotWinScreen", and the five- and six-of-a-kind banners. The Durmast twins (their switches
/// in <see cref="BuiltInMachines"/>) name these templates. Pictures and sounds are made when a template is first built.
/// </summary>
public static class DurmastMachineTemplates
{
    public const string BIG_WIN_TEMPLATE = "DurmastBigWinScreen";
    public const string MEGA_WIN_TEMPLATE = "DurmastMegaWinScreen";
    public const string ULTRA_WIN_TEMPLATE = "DurmastUltraWinScreen";
    public const string FIVE_OF_A_KIND_TEMPLATE = "DurmastFiveOfAKind";
    public const string SIX_OF_A_KIND_TEMPLATE = "DurmastSixOfAKind";
    public const string PROGRESSIVE_BONUS_TEMPLATE = "DurmastProgressiveBonusWinScreen";
    public const string STAGE_TEMPLATE = "stage";

    /// <summary>The HUD settings button's corner, where the drop-down hangs.</summary>
    public static readonly Vector3 MenuAnchor = new(860f, 430f, -4f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var twin in BuiltInMachines.TwinsOf(BuiltInMachines.DURMAST_APP_ID))
        {
            RegisterTwin(engine, twin.Tag);
        }
    }

    /// <summary>The pieces of one machine tag (a twin's; the scenes use it for their own tags too).</summary>
    public static void RegisterTwin(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Register(engine, tag, Frelvik.Game.Features.Tutorials.MachineFirstTimeExperience.TEMPLATE, () => DurmastTutorialTemplate.Build());
        Register(engine, tag, BuildupContent.EXECUTOR_TEMPLATE, () => DurmastAnticipationTemplate.Build());
        Register(engine, tag, SmallStageUnlock.PREFAB_NAME, () => DurmastUnlockTemplate.Build(engine));
        Register(engine, tag, BIG_WIN_TEMPLATE, () => DurmastWinTemplates.Big(engine));
        Register(engine, tag, MEGA_WIN_TEMPLATE, () => DurmastWinTemplates.Mega(engine));
        Register(engine, tag, ULTRA_WIN_TEMPLATE, () => DurmastWinTemplates.Ultra(engine));
        Register(engine, tag, AbstractJackpotWinScreen.TEMPLATE, () => DurmastWinTemplates.Jackpot(engine));
        Register(engine, tag, PROGRESSIVE_BONUS_TEMPLATE, () => DurmastWinTemplates.ProgressiveBonus(engine));
        Register(engine, tag, FIVE_OF_A_KIND_TEMPLATE, () => DurmastWinTemplates.Banner("FIVE OF A KIND!", "five_of_a_kind"));
        Register(engine, tag, SIX_OF_A_KIND_TEMPLATE, () => DurmastWinTemplates.Banner("SIX OF A KIND!", "six_of_a_kind"));
        engine.Templates.Decorate(STAGE_TEMPLATE, tag, root =>
        {
            Prepare(engine, tag);
            DressHud(engine, root);
        });
    }

    /// <summary>The wheel's win screen (a <see cref="DurmastSlotsProgressiveBonusWinScreen"/> on its own <c>Screen</c>), for the lobby's collect wheel to carry.</summary>
    public static SceneObject BuildProgressiveBonusWinScreen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Prepare(engine, string.Empty);
        return DurmastWinTemplates.ProgressiveBonus(engine);
    }

    /// <summary>Gives every HUD under <paramref name="root"/> the Durmast win box and settings drop-down.</summary>
    public static void DressHud(Engine engine, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var hud in root.GetAllInChildren<MachineGUI>(includeInactive: true))
        {
            DurmastHudTemplate.WinBox(hud);
            DurmastHudTemplate.Menu(engine, hud, MenuAnchor);
        }
    }

    private static void Register(Engine engine, string tag, string name, Func<SceneObject> build) =>
        engine.Templates.Register(name, () =>
        {
            Prepare(engine, tag);
            return build();
        }, tag);

    private static void Prepare(Engine engine, string tag)
    {
        DurmastMachineKit.RegisterSounds(engine, tag);
        DurmastMachineArt.Bake(engine, BuiltInMachines.TwinsOf(BuiltInMachines.DURMAST_APP_ID).Select(t => t.Tag));
    }
}
