namespace Frelvik.Game.Features.BoardGames.GoldenReels;

public sealed partial class GoldenReelsSideExperience
{
    /// <summary>The five golden strips of one golden spin, each position a symbol with its multiplier.</summary>
    public sealed class Set
    {
        /// <summary>A set of new symbols of <paramref name="definition"/>'s kinds, all at multiplier 0.</summary>
        public Set(int[][] definition)
        {
            ArgumentNullException.ThrowIfNull(definition);
            REEL_COUNT = definition.Length;
            REEL_SIZE = definition.Length == 0 ? 0 : definition[0].Length;
            symbols = [.. definition.Select(strip => strip.Select(kind => new Symbol(kind, 0)).ToArray())];
        }

        /// <summary>A copy of <paramref name="other"/>: new symbols with the same kinds and multipliers.</summary>
        public Set(Set other)
        {
            ArgumentNullException.ThrowIfNull(other);
            REEL_COUNT = other.REEL_COUNT;
            REEL_SIZE = other.REEL_SIZE;
            symbols = [.. other.symbols.Select(strip => strip.Select(s => new Symbol(s.type, s.multiplier)).ToArray())];
        }

        public int REEL_COUNT { get; }

        public int REEL_SIZE { get; }

        public Symbol[][] symbols { get; }
    }

    /// <summary>One position of a golden strip: its kind and, for a wild, its multiplier.</summary>
    public sealed class Symbol(int type, int multiplier)
    {
        public int type { get; } = type;

        public int multiplier { get; set; } = multiplier;
    }

    /// <summary>A winning line of a golden spin: the run's symbols in reel order, its kind, amount and line multiplier.</summary>
    public sealed class LineWin(int[] line, Symbol[] symbols, int symbolType, long win, int multiplier)
    {
        public int[] line { get; } = line;

        public Symbol[] symbols { get; } = symbols;

        public long win { get; } = win;

        public int symbolType { get; } = symbolType;

        public int multiplier { get; } = multiplier;
    }

    /// <summary>One golden spin: its set (multipliers after the spin's update), stops, line wins and total.</summary>
    public sealed class SpinEvent(Set set, int[] reelsOffset, LineWin[] lineWins, long win)
    {
        public Set set { get; } = set;

        public long win { get; } = win;

        public int[] reelsOffset { get; } = reelsOffset;

        public LineWin[] lineWins { get; } = lineWins;
    }
}
