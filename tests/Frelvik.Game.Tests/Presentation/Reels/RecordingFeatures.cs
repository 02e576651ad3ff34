/*
 * Supplies feature parts that do nothing but note their calls, so a test can check which hooks run
 * and in what order. The tables hand out two parts per reel and a single shared part for the reel
 * system, all writing to the one Journal. Objector and BuildUps steer the answers of the hooks
 * that return something.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.Presentation.Reels;

/// <summary>
/// Feature tables of two per-reel parts ("a", "b") and one reel-system part ("sys") that write every
/// hook they are asked into one journal; the answers of the asking hooks can be set.
/// </summary>
internal sealed class RecordingFeatures : IReelSideExperienceTables
{
    public RecordingFeatures()
    {
        // The conditions accept every machine, so both parts are present on each reel. The
        // factories pass this object on, which is how the parts reach the journal.
        ReelRows =
        [
            new(1, _ => true, (_, _, reel) => new OnReel("a", reel, this)),
            new(2, _ => true, (_, _, reel) => new OnReel("b", reel, this)),
        ];
        System = new OnSystem(this);
        // The factory returns the instance kept in System, so build-ups set there by a test reach
        // the part in use.
        ReelSystemRows = [new(1, _ => true, (_, _, _) => System)];
    }

    public List<string> Journal { get; } = [];

    /// <summary>The per-reel part named here answers false to shouldAnimateReel and true to shouldRecalculateReelDefinitions.</summary>
    public string? Objector { get; set; }

    public OnSystem System { get; }

    public IReadOnlyList<ReelSideExperienceRow> ReelRows { get; }

    public IReadOnlyList<ReelSystemSideExperienceRow> ReelSystemRows { get; }

    internal sealed class OnReel(string name, Reel reel, RecordingFeatures owner) : NeutralReelSideExperience(reel: reel)
    {
        public override void Reset() => Note("Reset");

        public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData) => Note("HandleResultSymbol " + symbolData.itemIdentifier);

        public override void HandleStripList(List<Symbol> stripList) => Note("HandleStripList " + stripList.Count);

        public override void OnReelMovementStop(int reelIndex) => Note("OnReelMovementStop " + reelIndex);

        public override void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult) => Note("modifyReelBeforeAnimation " + reelIndex);

        public override bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex)
        {
            Note("shouldAnimateReel " + reelIndex);
            // With no Objector both parts answer true. With "a" set, part a answers false and b
            // still true, so a single refusal can be tested.
            return owner.Objector != name;
        }

        public override bool shouldRecalculateReelDefinitions(int reelIndex)
        {
            Note("shouldRecalculateReelDefinitions " + reelIndex);
            // The reverse of the answer above: false unless this part is the Objector.
            return owner.Objector == name;
        }

        /// <summary>
        /// An entry reads like "a1 OnReelMovementStop 0": part name and the reel's own number, then
        /// the hook and the index it was given.
        /// </summary>
        private void Note(string hook) => owner.Journal.Add($"{name}{Reel!.reelNumber} {hook}");
    }

    internal sealed class OnSystem(RecordingFeatures owner) : NeutralReelSystemSideExperience
    {
        /// <summary>Reel indexes with a build-up, and the addition asked for on each.</summary>
        public Dictionary<int, int> BuildUps { get; } = [];

        /// <summary>
        /// Notes the call and leaves the list as it was, so strips are not altered by recording.
        /// </summary>
        public override void ModifySymbolDimensionsBeforeGeneration(List<SymbolDimensions> symbolDimensions, ResultSymbolData?[] results, int reelIndex) =>
            owner.Journal.Add($"sys ModifySymbolDimensionsBeforeGeneration {reelIndex}");

        public override void ModifyPopulationBeforeResultPopulation(int reelIndex, List<Symbol> reelSymbolList, MachineSettings machineSettings) =>
            owner.Journal.Add($"sys ModifyPopulationBeforeResultPopulation {reelIndex} {reelSymbolList.Count}");

        public override bool HasReelBuildUp(int reelIndex) => BuildUps.ContainsKey(reelIndex);

        /// <summary>
        /// Throws for a reel without an entry, so callers must ask HasReelBuildUp first. Neither of
        /// these two hooks is written to the journal.
        /// </summary>
        public override int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) => BuildUps[reelIndex];
    }
}
