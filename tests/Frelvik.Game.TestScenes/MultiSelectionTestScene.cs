using Frelvik.Game.Bonuses.MultiSelection;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The multi-selection vault: chests open on scores, the x2 turns the board gold, a shuffle returns every chest.</summary>
public sealed class MultiSelectionTestScene : PickBoardTestScene<MultiSelectionItemBonus>
{
    protected override string Template => MultiSelectionTemplates.NAME;

    protected override string BoardScene => MultiSelectionTemplates.SCENE;

    protected override string Tag => MultiSelectionTemplates.TAG;

    protected override bool IsEnding => Bonus.IsEnding;

    protected override void Register(Engine engine) => MultiSelectionTemplates.Register(engine);

    protected override Component? NextTap() =>
        Bonus.f_isProcessingItemPressed ? null : Bonus.o_bonusItems.FirstOrDefault(i => !i.isSelected());
}
