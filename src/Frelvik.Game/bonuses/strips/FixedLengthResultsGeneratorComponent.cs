/*
 * Turns a bonus score into a fixed-length strip of picks by passing the score, length and
 * candidate items to a generator from the factory, which is fetched in OnStart or on the first
 * generate, whichever comes first, and then kept.
 */
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Strips;

/// <summary>The strip of an item selection bonus as exactly <see cref="stripLength"/> picks from <see cref="possibleItemResults"/>.</summary>
public sealed class FixedLengthResultsGeneratorComponent : Component, IResultGeneretorComponent
{
    public int stripLength { get; set; }

    public List<int> possibleItemResults { get; set; } = [];

    public FixedLengthBonusResultGenerator? resultGenerator { get; set; }

    public List<BonusResultEntry> generate(int bonusScore)
    {
        resultGenerator ??= Take();
        return resultGenerator?.GenerateBonusResults(bonusScore, stripLength, possibleItemResults) ?? [];
    }

    protected override void OnStart() => resultGenerator ??= Take();

    /// <summary>
    /// A clone drops the reference and fetches its own generator on next use.
    /// </summary>
    protected override void OnCloned(Component original) => resultGenerator = null;

    /// <summary>
    /// The cast gives null for another generator type, and generate then returns an empty list.
    /// </summary>
    private FixedLengthBonusResultGenerator? Take() =>
        BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.FixedLength, Engine.Random) as FixedLengthBonusResultGenerator;
}
