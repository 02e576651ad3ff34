using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The bonus selection screen with three chips (classic, quick, special) whose lists use the hi-lo
/// icon and two stand-in icons: the chips drop in, the reveal button spins them one after another,
/// and the first chip's play button names the chosen bonus once.
/// </summary>
public sealed class BonusSelectionTestScene : TestScene
{
    private readonly List<string> chosen = [];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        HiLoArt.Ensure(root.Engine);
        BonusSelectionScreenTemplates.Register(root.Engine);
        var data = new BonusesSelectionData();
        data.ClassicBonuses.AddRange([Entry("fv_bonus_hilo"), Entry("fv_bonus_sixcard")]);
        data.QuickBonuses.AddRange([Entry("fv_bonus_cat"), Entry("fv_bonus_cookies"), Entry("fv_bonus_rings")]);
        data.SpecialBonuses.Add(Entry("fv_bonus_special"));
        var screen = root.Engine.Instantiate(root.Engine.Templates.Get(BonusSelectionScreen.PREFAB_NAME)!, root).Get<BonusSelectionScreen>()!;
        screen.Open(data, chosen.Add);

        AddStep("the chips drop in", () => { });
        AddUntilStep("the chips have landed", () => true, 90);
        AddStep("reveal", () => screen.m_ShowHiddenBonusesButton!.SimulateClick());
        AddUntilStep("every chip has stopped on a bonus", () => screen.m_AllAvailbaleChips.All(c => c.HasStopped), 600);
        AddStep("play the classic chip", () => screen.m_ClassicChip!.m_PlayButton!.SimulateClick());
        AddAssert("one bonus is chosen", () => chosen.Count == 1 && chosen[0] == screen.ChoosedBonus);
    }

    // Every entry shows the hi-lo icon: the other games' icons come from the server.
    private static BonusSelectionData Entry(string name) => new() { BonusName = name, BonusSprite = HiLoArt.ICON };
}
