/*
 * Plays the wheel bonus from opening to close for one chosen score. Create installs the shared
 * services, then queues steps that run in order: build the bonus from its template with a chain
 * from FrenzyScenes.ChainFor, wait for the labelled wheel, click SPIN and wait for the result. The
 * bonus reports through `ends`, which the last step checks.
 */
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The fortune-frenzy wheel bonus: labelled wheels, one press of SPIN, the replayed chain and the
/// count-up of the score, handed back once. The score comes from <c>--arg score=N</c>.
/// </summary>
public sealed class FrenzyWheelTestScene : TestScene
{
    private readonly List<long> ends = [];
    private RedovadIradodBonusController? bonus;

    public override IReadOnlyList<SceneArgument> Arguments =>
        [new("score", "975", "the bonus score in bet units (a coin slice times a multiplier, with or without a respin before it, shows the chain that makes it)")];

    protected override void Create(SceneObject root)
    {
        FrenzyScenes.Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var machine = new SceneObject("Machine", root);
        var score = IntArgument("score", 0, 1_000_000);
        AddStep("open the wheel bonus for " + score, () =>
        {
            // SetupBonus supplies the chain to replay before StartBonus supplies the score and the
            // callback.
            bonus = Engine.Instantiate(Engine.Templates.Get(FrenzyBonusTemplates.TEMPLATE)!, machine).Get<RedovadIradodBonusController>()!;
            bonus.SetupBonus(FrenzyScenes.ChainFor(score));
            bonus.StartBonus(score, ends.Add);
        });
        AddUntilStep("the big wheel is labelled and waits for SPIN", () => bonus?.m_WheelDisplayer?.Slices.Count == 16 && bonus.m_SpinButton!.Enabled);
        AddStep("press SPIN", () => bonus!.m_SpinButton!.SimulateClick());
        AddUntilStep("the chain is replayed and the win counts up to " + score, () => bonus!.m_WheelDisplayer?.m_WinText?.Text == Kernel.Helpers.Tools.getNumericFormatString(score), 6000);
        // Keeping each callback in a list lets Count == 1 tell one hand-back from two.
        AddUntilStep("the bonus hands back its score once and closes", () => ends.Count == 1 && ends[0] == score && !bonus!.IsAlive, 600);
    }
}
