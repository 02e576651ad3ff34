namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The end of a displayed feature win: <see cref="End"/> calls <c>onWinEnd(amount)</c> the first
/// time (after the optional closing step) and does nothing after, however many of a displayer's
/// paths (animator callback, error fallback, routine end) reach it.
/// </summary>
public sealed class WinEndOnce(Action<long> onWinEnd, long amount = 0, Action? beforeEnd = null)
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
        beforeEnd?.Invoke();
        onWinEnd(amount);
    }
}
