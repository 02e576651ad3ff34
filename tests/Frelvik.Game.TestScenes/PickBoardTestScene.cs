using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A pick board from its bundle template's form (its screen root over the built-in board), started
/// with the score of <c>--arg score=N</c>: a player taps whatever answers, one pick at a time,
/// until the board closes and hands the score back once.
/// </summary>
public abstract class PickBoardTestScene<TBonus> : TestScene
    where TBonus : AbstractBonus
{
    private readonly List<long> ended = [];
    private ScenePointer? pointer;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "275", "the bonus score the board starts with"),
    ];

    protected TBonus Bonus { get; private set; } = null!;

    protected abstract string Template { get; }

    protected abstract string BoardScene { get; }

    protected abstract string Tag { get; }

    protected abstract void Register(Engine engine);

    /// <summary>The thing to tap now, or none while the board is busy.</summary>
    protected abstract Component? NextTap();

    protected abstract bool IsEnding { get; }

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        Register(root.Engine);
        var score = IntArgument("score", 0, 625_000);
        var game = PickTemplates.Wrap(root.Engine, Template, BoardScene, Tag, root);
        Bonus = game.GetInChildren<TBonus>(includeInactive: true)!;
        Bonus.SetResourceRequestTag(Tag);
        Bonus.StartBonus(score, ended.Add);

        AddUntilStep("the board wakes", () => NextTap() != null, 240);
        var wait = 0;
        AddUntilStep("tap a pick whenever the board answers, until the end shows", () =>
        {
            if (IsEnding)
            {
                return true;
            }

            if (++wait >= 20 && !Pointer().IsBusy && NextTap() is { } next)
            {
                wait = 0;
                var at = next.Object.Position;
                Pointer().Tap(new Vector2(at.X, at.Y));
            }

            return false;
        }, 12_000);
        AddUntilStep("the screen closes and hands back the score once", () => ended.Count == 1 && ended[0] == score, 900);
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
