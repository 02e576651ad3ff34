namespace Frelvik.Game.SpinEngine.Config;

/// <summary>A reel-state rule of the detect and enforce reel-state features: the expected symbols per reel and the event it triggers.</summary>
public sealed class ResultStateConfiguration
{
    public string triggerEvent = string.Empty;
    public ReelStateConfiguration[] reelStates = [];

    /// <summary>One reel of a rule: the expected item identifiers of its cells in row order.</summary>
    public sealed class ReelStateConfiguration
    {
        public int reelIndex;
        public string[] symbols = [];

        /// <summary>Whether every listed cell, up to the shorter of the list and the reel, holds its identifier.</summary>
        public bool matches(IReadOnlyList<string?> reel)
        {
            var count = Math.Min(symbols.Length, reel.Count);
            for (var row = 0; row < count; row++)
            {
                if (!string.Equals(symbols[row], reel[row], StringComparison.Ordinal))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
