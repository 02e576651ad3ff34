using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>
/// The reel's part of the collect bar: a shown cell's records learn the symbol that shows them; a
/// reel that starts stopping removes the last spin's transformation animations, and a reel that
/// loads new cells shows the symbols hidden under them again.
/// </summary>
public sealed class ReelSelectConstReelByItemSideExperience(string machineTag, MachineSettings settings) : NeutralReelSideExperience(machineTag: machineTag, settings: settings)
{
    public string resourceRequestTag { get; } = machineTag;

    public MachineSettings machineSettings { get; } = settings;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var data in symbolData.sideExperiences.OfType<SelectConstReelByItemSideExperienceSymbolData>())
        {
            data.symbol = symbol;
        }
    }

    public override void OnReelMovementStop(int reelIndex) => Controller()?.destroyWildSymbols();

    public override void Reset() => Controller()?.resetAnimations();

    private static SelectConstReelByItemSideExperienceAnimationController? Controller() =>
        Frelvik.Platform.Core.Engine.CurrentOrNull?.FindFirst<SelectConstReelByItemSideExperienceAnimationController>(includeInactive: true);
}
