using Frelvik.Game.Bonuses.Pyramid;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The pyramid: the layers light in a sweep, each pick cracks a brick and sinks the pyramid, until a cash-out or the capstone.</summary>
public sealed class PyramidBonusTestScene : PickBoardTestScene<PyramidBonus>
{
    protected override string Template => PyramidBonusTemplates.NAME;

    protected override string BoardScene => PyramidBonusTemplates.SCENE;

    protected override string Tag => PyramidBonusTemplates.TAG;

    protected override bool IsEnding => Bonus.HasEndStarted;

    protected override void Register(Engine engine) => PyramidBonusTemplates.Register(engine);

    protected override Component? NextTap() =>
        Bonus.IsPicking && !Bonus.IsSinking && Bonus.brickLayers.Length > 0
            ? Bonus.brickLayers[Bonus.brickLayerIndex].bricks.FirstOrDefault(b => b.isEnabled)
            : null;
}
