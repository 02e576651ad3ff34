/*
 * Writes a locked machine's tooltip over two labels and keeps at most one countdown mark for the
 * machine. Both labels are filled from the same required level and balance, and missing
 * requirements count as zero. The lobby calls SetTimedUnlockIndication for its buttons on each
 * update: an active call creates the mark if there is none and rewrites its texts, an inactive one
 * destroys it. The layer owns the mark, which may sit outside its own object, so OnDestroyed
 * removes it as well.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>
/// The Savrine lock layer: the tooltip's words and its number in two texts, and the countdown mark
/// ("TimedUnlockIndication") of a machine open for a limited time: days from one day on, then the
/// hours, minutes and seconds.
/// </summary>
public sealed class SavrineSlotsLobbyMachineLockLayer : StripLockLayer
{
    public const string TIMED_UNLOCK_TEMPLATE = "TimedUnlockIndication";

    /// <summary>The tooltip's number.</summary>
    public TextLabel? m_lockedToolTipTextNumber { get; set; }

    /// <summary>The countdown mark, or none.</summary>
    public SceneObject? m_ActiveTimedUnlockIndication { get; private set; }

    /// <summary>
    /// Yields just the labels that are set, so a caller can loop over them without null checks.
    /// </summary>
    protected override IEnumerable<TextLabel> TooltipTexts
    {
        get
        {
            if (m_lockedToolTipText is { } words)
            {
                yield return words;
            }

            if (m_lockedToolTipTextNumber is { } number)
            {
                yield return number;
            }
        }
    }

    public override string getLockedToolTipString(StageRequirements? requirements) =>
        StripLobbyTexts.SavrineTooltip(requirements?.requiredLevel ?? 0, requirements?.requiredBalance ?? 0);

    public string getLockedToolTipStringValue(StageRequirements? requirements) =>
        StripLobbyTexts.SavrineTooltipValue(requirements?.requiredLevel ?? 0, requirements?.requiredBalance ?? 0);

    /// <summary>Shows the countdown of <paramref name="timeLeft"/> seconds, or removes the mark.</summary>
    public void SetTimedUnlockIndication(bool active, long timeLeft)
    {
        if (!active)
        {
            m_ActiveTimedUnlockIndication?.Destroy();
            m_ActiveTimedUnlockIndication = null;
            return;
        }

        // A mark destroyed from elsewhere fails this test as a missing one does, so it is built
        // anew and never written to while dead.
        if (m_ActiveTimedUnlockIndication is not { IsAlive: true })
        {
            var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TIMED_UNLOCK_TEMPLATE, string.Empty);
            if (template == null)
            {
                // Nothing is stored on this path, so the next active call tries to load the
                // template again and logs again if it still fails.
                LogManager.sharedManager.LogError("SavrineSlotsLobbyMachineLockLayer: no '" + TIMED_UNLOCK_TEMPLATE + "' to show a countdown with");
                return;
            }

            // With a parent, the mark becomes a sibling of this layer and not its child.
            m_ActiveTimedUnlockIndication = Engine.Instantiate(template, Object.Parent ?? Object);
            m_ActiveTimedUnlockIndication.SetActive(true);
        }

        var mark = m_ActiveTimedUnlockIndication;
        var days = StripLobbyTexts.DaysOf(timeLeft);
        // "sprite" and "sprite_days" exclude each other: with days at 0 the first shows, from 1 on
        // the second shows together with the "days" text.
        mark.FindChild("sprite")?.SetActive(days < 1);
        mark.FindChild("sprite_days")?.SetActive(days >= 1);
        var daysObject = mark.FindChild("days");
        daysObject?.SetActive(days >= 1);
        if (days >= 1)
        {
            daysObject?.Get<TextLabel>()?.Text = StripLobbyTexts.DaysText(days);
        }

        mark.FindChild("time")?.Get<TextLabel>()?.Text = StripLobbyTexts.TimeText(timeLeft);
    }

    protected override void WriteTooltip(int requiredLevel, long requiredBalance)
    {
        m_lockedToolTipText?.Text = StripLobbyTexts.SavrineTooltip(requiredLevel, requiredBalance);
        m_lockedToolTipTextNumber?.Text = StripLobbyTexts.SavrineTooltipValue(requiredLevel, requiredBalance);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_ActiveTimedUnlockIndication?.Destroy();
    }
}
