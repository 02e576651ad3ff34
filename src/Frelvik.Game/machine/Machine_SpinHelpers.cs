using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines;

// Small handlers along the spin: the stop, the premium-coin question, the state questions, the
// sticky-wild overlays and the machine's opening sound.
public sealed partial class Machine
{
    public const string STICKY_WILD_SOUND = "sticky_wild_sound";
    public const string MACHINE_OPEN_SOUND = "machine_open_sound";

    /// <summary>The sticky-wild overlays over the reels, by (reel, row), while follow-up spins keep their wilds.</summary>
    public Dictionary<(int Reel, int Row), Symbol> StickyWildSymbols { get; } = [];

    /// <summary>True from a spin's start to the end of its sequence.</summary>
    public bool IsDuringSpin() => isDuringSpin;

    /// <summary>True while auto-spin is on.</summary>
    public bool GetIsAutoSpinOn() => isAutoSpinOn;

    /// <summary>Stops one reel early, or every column from the first for <see cref="eReel.All"/>; nothing before the reels move.</summary>
    public void StopSpin(eReel reel) => StopSpin(reel == eReel.All ? -1 : (int)reel);

    /// <summary>
    /// True once per player: the first time it is asked on a premium-coin machine while the player
    /// has not seen the premium spin question; answering true marks it seen.
    /// </summary>
    public bool shouldPromptPremiumCoinSpin()
    {
        if (!IsPremiumMachine || player is not { } spinner || spinner.seenPremiumCoinsSpinIndication)
        {
            return false;
        }

        spinner.seenPremiumCoinsSpinIndication = true;
        return true;
    }

    /// <summary>
    /// Opens the premium spin question ("premiumspinprefab" of the machine); its answer goes to the
    /// auto-spin or the single-spin decision. A missing template or script is logged and counts as declined.
    /// </summary>
    public void promptSpinPremiumCoinsFirstTime(bool isAutoSpin)
    {
        if (ResourceManager.sharedManager.LoadPrefab(PremiumCoinSpinIndicationScript.TEMPLATE_NAME, machineTag) is not { } template)
        {
            LogManager.LogError($"{machineTag}: the premium spin question '{PremiumCoinSpinIndicationScript.TEMPLATE_NAME}' is missing; taken as declined");
            return;
        }

        var prompt = Engine.Instantiate(template, Object);
        if ((prompt.Get<PremiumCoinSpinIndicationScript>() ?? prompt.GetInChildren<PremiumCoinSpinIndicationScript>()) is not { } script)
        {
            LogManager.LogError($"{machineTag}: '{PremiumCoinSpinIndicationScript.TEMPLATE_NAME}' has no answer script; taken as declined");
            prompt.Destroy();
            return;
        }

        script.onPremiumSpinApprovalClick += isAutoSpin ? onPremiumSpinDecisionAutoSpin : onPremiumSpinDecision;
    }

    /// <summary>The answer to the premium spin question of a single spin: an approval spins once.</summary>
    public void onPremiumSpinDecision(bool spinDecision)
    {
        if (spinDecision && isSetUp)
        {
            spin();
        }
    }

    /// <summary>The answer to the premium spin question of auto-spin: an approval starts auto-spin.</summary>
    public void onPremiumSpinDecisionAutoSpin(bool spinDecision)
    {
        if (spinDecision && isSetUp && !isDuringSpin)
        {
            StartAutoSpin();
        }
    }

    /// <summary>
    /// Keeps the sticky-wild overlays in step with the engine on sticky-wild line machines: while
    /// follow-up spins keep the wilds, every landed wild gets an overlay (the first new one of a call
    /// plays the sticky sound) and every overlay shakes; otherwise the overlays go.
    /// </summary>
    public void setStickyWildEffects()
    {
        if (machineSettings is not { MACHINE_TYPE: MachineType.SPIN, ENABLE_STICKY_WILDS: true } settings
            || machineView?.getReelSystem() is not { } reels)
        {
            return;
        }

        if (spinService is not SpinService { isStickingWilds: true })
        {
            foreach (var overlay in StickyWildSymbols.Values.Where(o => o.Object.IsAlive))
            {
                reels.DestroySymbol(overlay.Object);
            }

            StickyWildSymbols.Clear();
            return;
        }

        var played = false;
        for (var r = 0; r < reels.reelsList.Count; r++)
        {
            var column = reels.reelsList[r].symbolList;
            for (var row = 0; row < column.Count; row++)
            {
                var landed = column[row];
                if (StickyWildSymbols.ContainsKey((r, row)) || landed.symbolIndex != (int)OddsData.SYMBOLS.WILD)
                {
                    continue;
                }

                var overlay = reels.InstantiateSymbol(machineTag);
                overlay.Object.SetParent(reels.Object, true);
                overlay.Object.Position = landed.Object.Position - new System.Numerics.Vector3(0f, 0f, 1f);
                overlay.setSymbol((int)OddsData.SYMBOLS.WILD, landed.spriteName.Length > 0 ? [landed.spriteName] : null, settings.HEIGHT_CONFIGURATION);
                SymbolAnimator.StickyWildSpinEffect(overlay.Object);
                SymbolAnimator.AddStickyWildLightEffect(overlay.Object, machineTag);
                StickyWildSymbols[(r, row)] = overlay;
                if (!played)
                {
                    played = true;
                    SoundManager.Slot.ValueOrNull?.playEffect(STICKY_WILD_SOUND, machineTag);
                }
            }
        }

        foreach (var overlay in StickyWildSymbols.Values.Where(o => o.Object.IsAlive))
        {
            SymbolAnimator.StickyWildSpinEffect(overlay.Object);
        }
    }

    /// <summary>The machine's opening sound, once the product HUD's intro animation (when there is one) has run.</summary>
    public IEnumerator PlayMachineIntroSoundRoutine()
    {
        if (machineGUI?.getGuiExtension() is FVMachineGUIExtension extension)
        {
            yield return extension.WaitForMachineIntroAnimationRoutine(0f);
        }

        SoundManager.Slot.ValueOrNull?.playEffect(MACHINE_OPEN_SOUND, machineTag);
    }
}
