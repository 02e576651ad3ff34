using System.Numerics;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The hi-lo card bonus started with the score of <c>--arg score=N</c> (which it ignores): a first
/// card is tapped, the other two turn and clear, then five guesses are made with the high and low
/// buttons, and the game hands back its own total (at least 150) once its screen has closed.
/// </summary>
public sealed class HiLoTestScene : TestScene
{
    private HiLoBonus bonus = null!;
    private ScenePointer? pointer;
    private readonly List<long> ended = [];

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "300", "the bonus score the game starts with (not used by the game)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        HiLoBonusTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(HiLoBonusTemplates.TEMPLATE, HiLoBonusTemplates.TEMPLATE)!, root);
        bonus = game.Get<HiLoBonus>()!;
        bonus.SetResourceRequestTag(HiLoBonusTemplates.TEMPLATE);
        bonus.StartBonus(score, ended.Add);

        AddUntilStep("three cards are dealt face down", () => bonus.firstCardPack.Count == 3, 60);
        AddStep("tap the middle card", () => Tap(bonus.firstCardPack[1].Object));
        AddUntilStep("the guesses can start", () => bonus.AwaitsGuess && !Pointer().IsBusy, 600);
        for (var i = 0; i < HiLoBonus.SECOND_CARD_PACK_SIZE; i++)
        {
            var guess = i + 1;
            AddStep($"guess {guess}", () => Tap((bonus.leftCard!.number <= HiLoCard.eNumber.SEVEN ? bonus.highButton! : bonus.lowButton!).Object));
            AddUntilStep($"guess {guess} is shown", () => (bonus.AwaitsGuess && !Pointer().IsBusy) || ended.Count > 0 || bonus.revealedCards.Count == 8, 600);
        }

        AddUntilStep("the screen closes and hands back its own total once", () => ended.Count == 1 && ended[0] == HiLoBonus.HandBackFor(bonus.currentScore / HiLoBonus.CORRECT_GUESS_REWARD), 600);
    }

    private void Tap(SceneObject target) => Pointer().Tap(new Vector2(target.Position.X, target.Position.Y));

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
