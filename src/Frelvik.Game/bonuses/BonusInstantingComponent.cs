using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses;

/// <summary>
/// Starts a machine's bonus game by itself, with no spin behind it: when it starts it makes the
/// "bonus" template of <see cref="machineTag"/> and plays <see cref="win"/> on it. It pays
/// nothing and leaves the bonus to close itself.
/// </summary>
public sealed class BonusInstantingComponent : Component
{
    public const string BONUS_TEMPLATE = "bonus";

    public string machineTag = string.Empty;

    public int win;

    public int LOWEST_BONUS_DENOMINATION = 25;

    /// <summary>The bonus game it started; none when the template or its bonus is missing.</summary>
    public AbstractBonus? Bonus { get; private set; }

    protected override void OnStart()
    {
        var template = ResourceManager.sharedManager.LoadPrefab(BONUS_TEMPLATE, machineTag);
        var created = template == null ? null : Engine.Instantiate(template, Object);
        Bonus = created?.Get<AbstractBonus>() ?? created?.GetInChildren<AbstractBonus>(includeInactive: true);
        if (Bonus == null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: no \"{BONUS_TEMPLATE}\" template with a bonus game to start");
            created?.Destroy();
            return;
        }

        Bonus.ShouldShowInstructions = false;
        Bonus.SetResourceRequestTag(machineTag);
        Bonus.SetBonusDenominator(LOWEST_BONUS_DENOMINATION);
        Bonus.StartBonus(win, _ => { });
    }
}
