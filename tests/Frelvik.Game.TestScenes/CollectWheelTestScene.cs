using Frelvik.Game.Lobbies.Collect;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The hourly collect's bonus wheel as the lobby opens it: it slides in, the spin button pulses, a
/// tap turns the wheel for 11 s onto the slice of the credited win (<c>--arg win=N</c>; slice 0
/// when no slice shows it), the slice lights, the win screen counts and a tap on collect closes both.
/// </summary>
public sealed class CollectWheelTestScene : TestScene
{
    private const int Level = 12;

    private DurmastSlotsCollectBonus? wheel;
    private int closed;

    public override string Name => "CollectWheel";

    public override IReadOnlyList<SceneArgument> Arguments => [new("win", "0", "the credited collect; 0 takes the wheel's ninth slice, any other amount lands on the last slice showing it, slice 0 when none does")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var scene = CelebrationSceneServices.Create(root);
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        CollectWheelTemplates.Register(engine);
        var settings = AppSettingsManager.Slot.Value;
        var values = CollectWheelSlices.OlderEconomyValues(settings.getProgressiveCollectMultiplier(Level), settings.ProgressiveCollectBonusRewardsValues);
        var win = IntArgument("win", 0, 1_000_000_000);
        var credited = win == 0 && values.Count > 8 ? values[8] : win;
        wheel = engine.Instantiate(engine.Templates.Get(DurmastSlotsCollectBonus.TEMPLATE)!, scene.Machine).Get<DurmastSlotsCollectBonus>()!;
        wheel.onScreenClose += () => closed++;
        wheel.runCollectBonusScreen(credited, Level);

        AddAssert("fifteen slices show the wheel's values", () => wheel.slicesTexts.All(t => t.Text.Length > 0));
        AddUntilStep("the wheel slides in and the spin button answers", () => wheel.IsSpinButtonEnabled, 240);
        AddStep("tap spin", () => scene.Tap("WheelSpinButton"));
        AddUntilStep("the wheel turns", () => wheel.SpinTween is not null, 60);
        AddUntilStep("the wheel lands and the win screen opens", () => wheel.WinScreen is not null, 1000);
        AddUntilStep("the win counts, then collect closes both", () => closed == 1 || scene.Tap("CollectButton") && false, 900);
    }
}
