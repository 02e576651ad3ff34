using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

// least form: the found item's picture and the win count-up come with the item found screen; it
// records its set-up, pays the win when asked to and closes
/// <summary>The item found screen (template "CasinoFrelvikFindScreen"). Loop thread only.</summary>
public sealed class CasinoFrelvikFindScreen : Component
{
    public const string TEMPLATE = "CasinoFrelvikFindScreen";

    public List<string> Calls { get; } = [];

    /// <summary>The screen added coins to the balance (the amount).</summary>
    public event Action<long>? onCurrencyAdded;

    /// <summary>Raised once when the screen closes.</summary>
    public event Action? onClose;

    public bool EnableWin { get; private set; }

    public long WinAmount { get; private set; }

    public string SpriteName { get; private set; } = string.Empty;

    public bool IsClosed { get; private set; }

    public void Setup(bool enableWin, long winAmount, string spriteName)
    {
        Record(nameof(Setup));
        EnableWin = enableWin;
        WinAmount = winAmount;
        SpriteName = spriteName ?? string.Empty;
    }

    /// <summary>The player took the find: pays the win when it is enabled and positive, then closes.</summary>
    public void Collect()
    {
        Record(nameof(Collect));
        if (EnableWin && WinAmount > 0)
        {
            onCurrencyAdded?.Invoke(WinAmount);
        }

        Close();
    }

    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        onClose?.Invoke();
        Object.Destroy();
    }

    // Kept here and in the run's record of stand-in calls.
    private void Record(string call)
    {
        Calls.Add(call);
        StubCalls.Record(nameof(CasinoFrelvikFindScreen) + "." + call);
    }
}
