/*
 * Drives two win screens one after the other through queued steps, each of which relies on the
 * state left by the one before. The field shown holds the sequence of the screen now open, and
 * closes counts close callbacks across both screens, so the first must close before the jackpot
 * opens.
 */
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Skins.Pellidor;
using Frelvik.Game.Skins.Pellidor.Machines;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Pellidor win screens: a big win of 6 × bet counts for 3 s and is collected, then a jackpot
/// counts for 8 s, is finished by a press and collected. <c>--arg upto=big</c> stops while the big
/// win shows.
/// </summary>
public sealed class PellidorWinsTestScene : TestScene
{
    private const string Tag = "pellidorwinsscene";
    private int closes;
    private PellidorWinSequence? shown;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: big or all"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        PellidorMachineTemplates.RegisterTwin(engine, Tag);

        AddStep("a big win of 6 x bet", () =>
        {
            var made = engine.Templates.Instantiate(PellidorBigWinScreen.TEMPLATE, Tag, root)!;
            var screen = made.Get<PellidorBigWinScreen>()!;
            // 60,000 over a bet of 10,000 gives the 6 × of the step's name.
            screen.Construct(BIG_WIN_TYPE.BIG_WIN, 60_000, Tag, 10_000, false);
            screen.Show(() => closes++);
            shown = made.Get<PellidorWinSequence>();
        });
        AddUntilStep("it counts to 60,000", () => shown is { m_IsTweenCompleted: true } s && s.m_AmountText!.Text == "60,000", 400);
        // Checked while steps are being added, so with big the collect and jackpot steps are never
        // queued.
        if (Argument("upto") == "big")
        {
            return;
        }

        AddStep("collect", () => shown!.Press());
        AddUntilStep("it closes once", () => closes == 1, 200);
        AddStep("a jackpot", () =>
        {
            var screen = AbstractJackpotWinScreen.Create(Tag, root, 2_500_000, () => closes++, false);
            // If no screen is created, shown becomes null and the next wait cannot pass.
            shown = screen?.Object.Get<PellidorWinSequence>();
        });
        AddUntilStep("the collect button wakes", () => shown is { m_Skippable: true }, 200);
        AddStep("a press finishes the count", () => shown!.Press());
        AddAssert("the full jackpot shows", () => shown!.m_AmountText!.Text == "2,500,000");
        AddStep("collect", () => shown!.Press());
        // The counter is not reset, so the second close brings it to 2.
        AddUntilStep("it closes once", () => closes == 2, 200);
    }
}
