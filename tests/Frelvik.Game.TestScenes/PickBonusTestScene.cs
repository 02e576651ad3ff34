using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A built-in item selection game started with the score of <c>--arg score=N</c>: its start
/// button is tapped where it has one, then every pick is tapped through the pointer until the
/// strip is used up, and the game hands back its score once its screen has closed.
/// </summary>
public abstract class PickBonusTestScene : TestScene
{
    private readonly List<long> ended = [];
    private ItemSelectionBonus bonus = null!;
    private ScenePointer? pointer;

    public override IReadOnlyList<SceneArgument> Arguments => [new("score", DefaultScore.ToString(System.Globalization.CultureInfo.InvariantCulture), "the bonus score the game starts with")];

    /// <summary>The template and its tag.</summary>
    protected abstract string Template { get; }

    protected virtual int DefaultScore => 300;

    protected virtual int Denomination => 25;

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        PickBonusTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(Template, Template)!, root);
        bonus = game.Get<ItemSelectionBonus>()!;
        bonus.SetResourceRequestTag(Template);
        bonus.SetBonusDenominator(Denomination);
        bonus.StartBonus(score, ended.Add);
        var picks = bonus.resultsAsList.Count;

        AddUntilStep("the board is up", () => bonus.bonusItems.Any(i => i.Object.ActiveInHierarchy), 120);
        AddStep("the start button, where there is one", () =>
        {
            if (game.GetAllInChildren<UiButton>().FirstOrDefault(b => b.Object.Name == "StartButton") is { } start)
            {
                Tap(start.Object);
            }
        });
        for (var i = 0; i < picks; i++)
        {
            var left = picks - i;
            AddUntilStep($"pick {i + 1} of {picks} can be made", () => !bonus.f_isProcessingItemPressed && Pickable() is not null && !Pointer().IsBusy, 900);
            AddStep($"pick {i + 1}", () => Tap(Pickable()!.Object));
            AddUntilStep($"pick {i + 1} is revealed", () => bonus.o_gameResult.Count == left - 1, 240);
        }

        AddUntilStep("the screen closes and hands back the score once", () => ended.Count == 1 && ended[0] == score, 1200);
    }

    private ItemSelectionBonusItem? Pickable() =>
        bonus.bonusItems.FirstOrDefault(i => i.IsAlive && i.Enabled && i.Object.ActiveInHierarchy && i.Object.LocalScale.X > 0.95f && i.button is { Enabled: true });

    private void Tap(SceneObject target)
    {
        var offset = target.Get<Collider>()?.Offset ?? Vector2.Zero;
        var centre = target.TransformPoint(new Vector3(offset, 0f));
        Pointer().Tap(new Vector2(centre.X, centre.Y));
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}

/// <summary>The fishing game: five casts, each fish weighed on the scales, the total on the win board.</summary>
public sealed class FishingBonusTestScene : PickBonusTestScene
{
    protected override string Template => Bonuses.Fishing.FishingBonusTemplates.NAME;

    protected override int DefaultScore => 465;

    protected override int Denomination => 15;
}

/// <summary>The plain bucket game: crates of bronze, silver and gold coins for three pails.</summary>
public sealed class BucketsBonusTestScene : PickBonusTestScene
{
    protected override string Template => Bonuses.Buckets.BucketGameTemplates.BUCKETS;
}

/// <summary>The horse race bucket game: horseshoes hiding three racehorses for three lanes.</summary>
public sealed class HorseBucketsBonusTestScene : PickBonusTestScene
{
    protected override string Template => Bonuses.Buckets.BucketGameTemplates.HORSES;
}

/// <summary>The ring-box bucket game: rings fly to three cushions; a wild box fills every cushion.</summary>
public sealed class RingsBonusTestScene : PickBonusTestScene
{
    protected override string Template => Bonuses.Buckets.BucketGameTemplates.RINGS;
}

/// <summary>The treasure-chest game: five chests flip to coins of their value class.</summary>
public sealed class CoinValuesBonusTestScene : PickBonusTestScene
{
    protected override string Template => Bonuses.CoinPicks.CoinPickTemplates.COIN_VALUES;
}

/// <summary>The dancer game: four dancers bow and show their coins.</summary>
public sealed class DancersBonusTestScene : PickBonusTestScene
{
    protected override string Template => Bonuses.CoinPicks.CoinPickTemplates.DANCERS;
}
