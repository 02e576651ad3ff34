using Frelvik.Game.Bonuses.LionJars;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The money jar started with the score of <c>--arg score=N</c>: the jars slide in one by one, the
/// lion spits its coins, option <c>--arg button=0..2</c> is pressed at every level (the button plays no
/// part), won levels pay as the coins fly back, and the game hands back the score it was started with.
/// </summary>
public sealed class MoneyJarTestScene : TestScene
{
    private readonly List<long> ended = [];
    private MoneyJar bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "625", "the bonus score the game starts with and hands back"),
        new("button", "0", "the option pressed at every level (0 to 2)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        MoneyJarTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var button = IntArgument("button", 0, MoneyJar.k_NumberOfSelectionButtons - 1);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(MoneyJarTemplates.TEMPLATE, MoneyJarTemplates.TAG)!, root);
        bonus = game.Get<MoneyJar>()!;
        bonus.StartBonus(score, ended.Add);

        for (var level = 0; level < 4; level++)
        {
            AddUntilStep("the options wait for a guess", () => bonus.AwaitsGuess || ended.Count > 0, 60 * 40);
            AddStep("guess", () =>
            {
                if (bonus.AwaitsGuess)
                {
                    (button switch { 0 => bonus.o_option_1_btn, 1 => bonus.o_option_2_btn, _ => bonus.o_option_3_btn })?.SimulateClick();
                }
            });
        }

        AddUntilStep("the game hands back its score once", () => ended.Count == 1 && ended[0] == score, 60 * 40);
    }
}
