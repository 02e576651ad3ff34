using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses;

// least form: the full selection screen shows each bonus game's card and plays its pick animation
/// <summary>The screen on which the player picks which bonus game to play, template "fv_bonusselectionscreen".</summary>
public sealed class BonusSelectionScreen : Component
{
    public const string TEMPLATE = "fv_bonusselectionscreen";

    private Action<string>? onEnd;

    /// <summary>The bonus games offered.</summary>
    public IReadOnlyList<string> Bonuses { get; private set; } = [];

    /// <summary>The bonus game the player picked; empty before.</summary>
    public string ChoosedBonus { get; private set; } = string.Empty;

    /// <summary>Offers <paramref name="bonuses"/>; <paramref name="onEnd"/> is called once with the pick.</summary>
    public void Open(IReadOnlyList<string> bonuses, Action<string>? onEnd)
    {
        Bonuses = bonuses ?? [];
        this.onEnd = onEnd;
    }

    /// <summary>The player picks <paramref name="bonusName"/>; a name not offered is logged and ignored.</summary>
    public void Choose(string bonusName)
    {
        if (!Bonuses.Contains(bonusName))
        {
            LogManager.sharedManager.LogError("bonus selection: '" + bonusName + "' is not offered");
            return;
        }

        ChoosedBonus = bonusName;
        var action = onEnd;
        onEnd = null;
        action?.Invoke(bonusName);
    }
}
