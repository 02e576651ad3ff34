/*
 * Runs the bonus wheel from opening to closing, with a credited amount chosen so that the outcome
 * is known in advance. Create first fills in the settings and configuration if none are installed,
 * then works out the wheel's values for the economy in force and picks the win from them. The
 * steps then follow the wheel's own state, tapping its buttons by name, until its close event has
 * been counted once.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Collect;
using Frelvik.Game.Machines.Screens.Jackpots;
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
    /// <summary>
    /// Used both to work out the values here and to open the wheel, so that the credited amount
    /// matches a slice the wheel shows.
    /// </summary>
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

        if (GameConfig.data is null)
        {
            GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        }

        CollectWheelTemplates.Register(engine);
        var settings = AppSettingsManager.Slot.Value;
        var values = GameConfig.data?.IS_2020_ECONOMY == true
            ? settings.GetHourlyWheelRewards(Level, true).Select(v => (long)v).ToList()
            : CollectWheelSlices.OlderEconomyValues(settings.getProgressiveCollectMultiplier(Level), settings.ProgressiveCollectBonusRewardsValues);
        var win = IntArgument("win", 0, 1_000_000_000);
        // Index 8 is the ninth value. With eight values or fewer, a win of 0 stays 0.
        var credited = win == 0 && values.Count > 8 ? values[8] : win;
        wheel = engine.Instantiate(engine.Templates.Get(DurmastSlotsCollectBonus.TEMPLATE)!, scene.Machine).Get<DurmastSlotsCollectBonus>()!;
        wheel.onScreenClose += () => closed++;
        wheel.runCollectBonusScreen(credited, Level);

        AddAssert("fifteen slices show the wheel's values", () => wheel.slicesTexts.All(t => t.Text.Length > 0));
        AddUntilStep("the wheel slides in and the spin button answers", () => wheel.IsSpinButtonEnabled, 240);
        var held = 0;
        AddUntilStep("the spin button pulses and the arrow rocks a while", () => ++held > 90, 120);
        AddStep("tap spin", () => scene.Tap("WheelSpinButton"));
        AddUntilStep("the wheel turns", () => wheel.SpinTween is not null, 60);
        AddUntilStep("the wheel lands and the win screen opens", () => wheel.WinScreen is not null, 1000);
        var shown = 0;
        // Polls are counted only while the amount shown equals the credit, so the finished total
        // stays up for more than 90 of them before the scene moves on.
        AddUntilStep("the win counts up to the credited amount", () => wheel.WinScreen?.Get<FVProgressiveBonusWinScreen>()?.winAmount == credited && ++shown > 90, 600);
        // The && binds tighter than the ||, so each poll before the close taps the button and
        // still yields false. A tap that comes too early is thus repeated, and only the close
        // event ends the step.
        AddUntilStep("collect closes both", () => closed == 1 || scene.Tap("CollectButton") && false, 300);
    }
}
