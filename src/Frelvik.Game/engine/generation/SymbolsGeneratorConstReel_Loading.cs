using System.Diagnostics.CodeAnalysis;
using Frelvik.Game.SpinEngine.ReelData;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGeneratorConstReel
{
    private SetRequest loaded = new(SetKind.Own, null);

    // Of a machine drawing from the built-in table: its copies of its own and its free-spins set,
    // written afresh from the table at each load of that set instead of made anew (the
    // placeholders are written into them), and the stop weights every load sets to 1.
    private string[][]? ownSetCopy;
    private string[][]? freeSpinsSetCopy;
    private int[][] uniformWeights = [];

    private enum SetKind
    {
        Own,
        FreeSpins,
        Named,
    }

    /// <summary>
    /// Loads another set and sets every stop weight to 1: with a strip source the set of that name
    /// (recorded in <see cref="currentReelsTag"/>; null asks for its default set), without one the
    /// built-in set of the whole key <paramref name="tag"/>. A name that serves no usable set is
    /// logged and the machine's own set is loaded instead.
    /// </summary>
    public void SetConstantReelsDefinitionsByTag(string? tag) => Load(new SetRequest(SetKind.Named, tag));

    /// <summary>Goes back to the machine's own set with every stop weight 1.</summary>
    public void resetReelToOriginalReel() => Load(new SetRequest(SetKind.Own, null));

    /// <summary>
    /// Gives every stop of the loaded set the weight 1, in the generator's own weight arrays (made
    /// again when the set has another shape); weights set from outside are left as they were.
    /// </summary>
    public void setWeightArrayUniform()
    {
        var weights = uniformWeights;
        if (!SameShape(weights, reelArray))
        {
            weights = new int[reelArray.Length][];
            for (var reel = 0; reel < reelArray.Length; reel++)
            {
                weights[reel] = new int[reelArray[reel].Length];
            }

            uniformWeights = weights;
        }

        foreach (var reel in weights)
        {
            Array.Fill(reel, 1);
        }

        reelWeights = weights;
    }

    private static bool SameShape(int[][] weights, string[][] set)
    {
        if (weights.Length != set.Length)
        {
            return false;
        }

        for (var reel = 0; reel < set.Length; reel++)
        {
            if (weights[reel].Length != set[reel].Length)
            {
                return false;
            }
        }

        return true;
    }

    // Loads the asked set, or the own set when the asked one is not served or cannot draw the
    // layout (logged); nothing at all when the own set cannot either. True when the asked set was used.
    private bool Load(SetRequest request)
    {
        var set = Fetch(request);
        var served = Fits(set);
        if (!served)
        {
            var own = request.Kind == SetKind.Own;
            log.Error($"Machine '{machineTag}': {Describe(request)} is not served or lacks stops for its {layoutColumns} reels; "
                + (own ? "there are no strips to draw from" : "its own set is used"));
            request = new SetRequest(SetKind.Own, null);
            set = own ? null : Fetch(request);
            set = Fits(set) ? set : null;
        }

        loaded = request;
        currentReelsTag = constantReel is not null && request.Kind == SetKind.Named ? request.Tag : null;
        reelArray = set ?? [];
        setWeightArrayUniform();
        variablesWritten = false;
        resetPending = false;
        return served;
    }

    // A redraw within a spin: fresh placeholder stops from the spin's set, weights kept.
    private void RefreshStops()
    {
        var set = Fetch(loaded);
        if (!Fits(set) || set.Length != reelArray.Length)
        {
            return;
        }

        var sameShape = true;
        for (var reel = 0; reel < set.Length; reel++)
        {
            sameShape &= set[reel].Length == reelArray[reel].Length;
        }

        reelArray = set;
        if (!sameShape)
        {
            setWeightArrayUniform();
        }

        variablesWritten = false;
    }

    // The generator's own copy of the asked set: the built-in own and free-spins sets written into
    // the copies kept for them, other sets of the table copied anew; a source's sets are copied here.
    private string[][]? Fetch(SetRequest request)
    {
        if (constantReel is null)
        {
            return request.Kind switch
            {
                SetKind.Own => ownSetCopy = ConstantReelsDefinitions.CopyConstantReelsDefinitions(machineTag, ownSetCopy, log),
                SetKind.FreeSpins => freeSpinsSetCopy = ConstantReelsDefinitions.CopyConstantReelsDefinitions(freeSpinsTag, freeSpinsSetCopy, log),
                _ => ConstantReelsDefinitions.getConstantReelsDefinitions(request.Tag, log),
            };
        }

        var set = request.Kind switch
        {
            SetKind.Own => constantReel.getConstantReelsDefinitions(null),
            SetKind.FreeSpins => constantReel.getScatterConstantReelsDefinitions(),
            _ => constantReel.getConstantReelsDefinitions(request.Tag),
        };
        if (set is null)
        {
            return null;
        }

        var copy = new string[set.Length][];
        for (var reel = 0; reel < set.Length; reel++)
        {
            copy[reel] = (string[]?)set[reel]?.Clone() ?? [];
        }

        return copy;
    }

    private bool Fits([NotNullWhen(true)] string[][]? set)
    {
        if (set is null || set.Length < layoutColumns)
        {
            return false;
        }

        for (var reel = 0; reel < layoutColumns; reel++)
        {
            if (set[reel] is not { Length: > 0 })
            {
                return false;
            }
        }

        return true;
    }

    private string Describe(SetRequest request) => (request.Kind, constantReel) switch
    {
        (SetKind.Own, null) => $"its constant reel set '{machineTag}'",
        (SetKind.FreeSpins, null) => $"its free-spins constant reel set '{machineTag}{reelScatterSuffix}'",
        (SetKind.Own, _) => "its default constant reel set",
        (SetKind.FreeSpins, _) => "its free-spins constant reel set",
        _ => $"the constant reel set '{request.Tag}'",
    };

    private readonly record struct SetRequest(SetKind Kind, string? Tag);
}
