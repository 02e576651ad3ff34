using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.SixCard;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The six-card table: cards flip, again cards re-deal, the end card lays out the rest.</summary>
public sealed class SixCardTestScene : PickBoardTestScene<SixCardBonus>
{
    protected override string Template => SixCardTemplates.NAME;

    protected override string BoardScene => SixCardTemplates.SCENE;

    protected override string Tag => SixCardTemplates.TAG;

    protected override bool IsEnding => Bonus.IsEnding;

    protected override void Register(Engine engine) => SixCardTemplates.Register(engine);

    protected override Component? NextTap() => Bonus.cardsList.OfType<GameCard>().FirstOrDefault(c => c.IsTappable);
}
