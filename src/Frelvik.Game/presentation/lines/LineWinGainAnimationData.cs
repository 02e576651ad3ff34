using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>Settings a machine's "LineWinAmountText" may carry for its flying amounts.</summary>
public sealed class LineWinGainAnimationData : Component
{
    /// <summary>Seconds a flying amount waits before it is shown (used by down-scaling amounts only).</summary>
    public float DelayBeforeDisplayingLineWin { get; set; }
}
