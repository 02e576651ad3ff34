using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

// least form: the full big-win screens add their tiered coin showers and the stake-ratio count
/// <summary>The big-win screen of one win: template "BigWinScreen" of the machine tag, titled by the win's kind.</summary>
public sealed class BigWinScreen : IBigWinScreen
{
    public const string TEMPLATE = "BigWinScreen";

    private readonly string tag;
    private readonly SceneObject? parent;
    private bool shown;

    public BigWinScreen(string tag, BIG_WIN_TYPE type, long amount, SceneObject? parent, long totalBet, bool isAutoSpin)
    {
        this.tag = tag;
        this.parent = parent;
        Type = type;
        Amount = amount;
        TotalBet = totalBet;
        IsAutoSpin = isAutoSpin;
    }

    public BIG_WIN_TYPE Type { get; }

    public long Amount { get; }

    public long TotalBet { get; }

    public bool IsAutoSpin { get; }

    /// <summary>The open panel; null before <see cref="Show"/> or when the template is missing.</summary>
    public WinPanel? Panel { get; private set; }

    public static string TitleOf(BIG_WIN_TYPE type) => type switch
    {
        BIG_WIN_TYPE.MEGA_WIN => "MEGA WIN!",
        BIG_WIN_TYPE.ULTRA_WIN => "ULTRA WIN!",
        _ => "BIG WIN!",
    };

    /// <summary>Opens the screen once; a second call only closes at once through its callback.</summary>
    public void Show(Action? onClose)
    {
        if (shown)
        {
            onClose?.Invoke();
            return;
        }

        shown = true;
        Panel = WinScreens.Open(TEMPLATE, tag, parent, TitleOf(Type), Amount, IsAutoSpin, onClose);
    }
}
