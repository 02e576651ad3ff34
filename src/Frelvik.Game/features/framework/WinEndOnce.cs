namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The end of a displayed feature win that pays nothing itself: <see cref="End"/> calls
/// <c>onWinEnd(0)</c> the first time and does nothing after, however many of a displayer's paths
/// (animator callback, error fallback, routine end) reach it.
/// </summary>
public sealed class WinEndOnce(Action<long> onWinEnd)
{
    private readonly Action<long> onWinEnd = onWinEnd ?? throw new ArgumentNullException(nameof(onWinEnd));

    /// <summary>Whether the win has been ended.</summary>
    public bool HasEnded { get; private set; }

    public void End()
    {
        if (HasEnded)
        {
            return;
        }

        HasEnded = true;
        onWinEnd(0);
    }
}
