using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>
/// Shows the dragon-chili wins through the machine's <see cref="DragonChiliAnimator"/>: the big
/// dragon's entrance and exit around free spins, its fire in free spins and the baby dragons'
/// fire otherwise. Every win ends exactly once with 0. Without an animator on the machine (logged
/// once with the machine) each win ends at once.
/// </summary>
public sealed class DragonChiliDisplayer : Component, ISideExperienceDisplayer
{
    public const string NO_ANIMATOR = "no dragon-chili animator on the machine; dragon-chili wins end at once";

    public const string NO_BABY_DRAGON = "a chili pattern's reel has no baby dragon; its chili is left uneaten";

    public DragonChiliAnimator? dragonChiliAnimator { get; set; }

    public MachineSettings? m_machineSettings { get; private set; }

    /// <summary>Whether the big dragon is in (free spins).</summary>
    public bool isInFreeSpins { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    private bool missingAnimatorLogged;

    /// <summary>The machine's own displayer (on its scene object), or a new one there when the content has none.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("DragonChili");
        var displayer = machine.Get<DragonChiliDisplayer>() ?? machine.Add(new DragonChiliDisplayer());
        displayer.m_machineSettings = context.Settings;
        displayer.dragonChiliAnimator ??= machine.GetInChildren<DragonChiliAnimator>(includeInactive: true) ?? BuiltInKitchen(machine, context.Settings);
        return displayer;
    }

    // The machine's registered kitchen, copied onto the machine; null when it has none.
    private static DragonChiliAnimator? BuiltInKitchen(SceneObject machine, MachineSettings settings)
    {
        var engine = machine.Engine;
        if (engine.Templates.Get(ChiliDragonsTemplates.KITCHEN, settings.machineTag ?? string.Empty) is not { } template)
        {
            return null;
        }

        return engine.Instantiate(template, machine).GetInChildren<DragonChiliAnimator>(includeInactive: true);
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.DRAGON_CHILI_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<DragonChiliSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.DRAGON_CHILI_WIN, out var chili))
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd).End;
        var animator = dragonChiliAnimator;
        if (TemplateSideExperience.IsGone(animator))
        {
            if (!missingAnimatorLogged)
            {
                missingAnimatorLogged = true;
                TemplateSideExperience.Error(Engine, $"{m_machineSettings?.machineTag}: {NO_ANIMATOR}");
            }

            end();
            return;
        }

        if (chili.SwitchToScatterAnim && !isInFreeSpins)
        {
            isInFreeSpins = true;
            Run(() => animator.PlayBigDragonEntrence(end), end);
        }
        else if (chili.SwitchToNormalAnim && isInFreeSpins)
        {
            isInFreeSpins = false;
            Run(() => animator.PlayBigDragonExit(end), end);
        }
        else if (isInFreeSpins)
        {
            var pairs = Pairs(chili, animator, checkBabyDragons: false);
            Run(() => animator.DisplayBigDragonFireAnimation(pairs, end), end);
        }
        else
        {
            var pairs = Pairs(chili, animator, checkBabyDragons: true);
            Run(() => animator.DisplayBabyDragonFireAnimations(pairs, end), end);
        }
    }

    /// <summary>
    /// One pair per pattern, in order: the reel of its first point (the chili) and the first chili
    /// record of that reel. A pattern without its chili record is left out, and in normal play one
    /// whose reel has no baby dragon too (logged).
    /// </summary>
    public List<DragonChiliAnimator.DragonChiliAnimatorData> Pairs(DragonChiliSideExperienceWin win, DragonChiliAnimator animator, bool checkBabyDragons)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(animator);
        var pairs = new List<DragonChiliAnimator.DragonChiliAnimatorData>();
        foreach (var pattern in win.cascadePatterns ?? [])
        {
            if (pattern is not { Count: > 0 } || pattern[0] is not { } first)
            {
                continue;
            }

            var dragonIndex = first.x;
            if (win.chilis.FirstOrDefault(c => c.reelIndex == dragonIndex)?.ChiliSymbol is not Symbol symbol)
            {
                continue;
            }

            if (checkBabyDragons && (dragonIndex < 0 || dragonIndex >= animator.babyDragons.Count || TemplateSideExperience.IsGone(animator.babyDragons[dragonIndex])))
            {
                TemplateSideExperience.Error(Engine, $"{m_machineSettings?.machineTag}: {NO_BABY_DRAGON} (reel {dragonIndex})");
                continue;
            }

            pairs.Add(new DragonChiliAnimator.DragonChiliAnimatorData(dragonIndex, symbol));
        }

        return pairs;
    }

    public void DisplaySideExperienceOnSpinEnd() => isInFreeSpins = false;

    private void Run(Action look, Action end) =>
        TemplateSideExperience.Run(Engine, m_machineSettings?.machineTag, "dragon-chili sequence", look, end);
}
