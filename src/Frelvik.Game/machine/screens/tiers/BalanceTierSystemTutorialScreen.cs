/*
 * Holds the tutorial's state, setup and clean-up; the page changes run from OnContinue as the
 * player taps. setTutorialData has to come before the first tap, because it records the positions
 * and alphas the steps return to and the buttons it switches off. Each tap then advances
 * tutorialStep, turns the pressed button off and enables the next one when its page has faded in.
 * OnDestroyed works from the same records, so they must stay filled for the component's whole
 * life.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Tiers;

/// <summary>
/// The first-time balance-tier tutorial: five dimmed pages, one continue tap each, that lift the
/// HUD's tier bar, balance, premium balance and bet tooltip in front of them in turn and put each
/// back where it stood. The HUD objects' buttons stay off from <see cref="setTutorialData"/> until
/// the closing step, which turns them on again and runs <see cref="onScreenClosing"/>.
/// </summary>
public sealed partial class BalanceTierSystemTutorialScreen : Component
{
    public const string TEMPLATE = "TierSystemTutorialScreen";
    /// <summary>
    /// Length of one fade. A page change or a lift is a fade out and a fade in, so the next
    /// continue button answers 0.3 + 0.3 = 0.6 s after a tap.
    /// </summary>
    public const float FADE_SECONDS = 0.3f;
    /// <summary>
    /// Subtracted from this screen's own z when an object is lifted: with the screen at z 20 it
    /// goes to 12.
    /// </summary>
    public const float LIFT_DEPTH = 8f;

    /// <summary>
    /// Alpha of each HUD picture and text before the first fade; FadeBack and PutBack read it, so
    /// partly transparent ones don't return fully opaque.
    /// </summary>
    private readonly Dictionary<Renderable, float> restingAlpha = [];
    /// <summary>
    /// Only buttons that setTutorialData itself switched off, so those already off beforehand stay
    /// off afterwards.
    /// </summary>
    private readonly List<UiButton> disabledButtons = [];

    /// <summary>Runs when the last page has faded out.</summary>
    public event Action? onScreenClosing;

    public UiButton? continueButtonWelcome { get; set; }

    public UiButton? continueButtonStages { get; set; }

    public UiButton? continueButtonDiamonds { get; set; }

    public UiButton? continueButtonBets { get; set; }

    public UiButton? continueButtonGifts { get; set; }

    /// <summary>
    /// Moves only forward, in OnContinue: WELCOME, STAGES, GIFTS, DIAMONDS, BETS, CLOSING. It alone
    /// picks the next page, whichever button was pressed, and CLOSING ignores further taps.
    /// </summary>
    public eTutorialStep tutorialStep { get; private set; } = eTutorialStep.WELCOME;

    public SceneObject? welcomeScreen { get; set; }

    public SceneObject? stagesScreen { get; set; }

    public SceneObject? diamondsScreen { get; set; }

    public SceneObject? betsScreen { get; set; }

    public SceneObject? giftsScreen { get; set; }

    public SceneObject? stagesArrow { get; set; }

    public SceneObject? diamondsArrow { get; set; }

    public SceneObject? betsArrow { get; set; }

    public SceneObject? giftsArrow { get; set; }

    public TextLabel? numberOfTiersText { get; set; }

    public SceneObject? m_MinMaxTooltip { get; private set; }

    public SceneObject? m_TierObject { get; private set; }

    public SceneObject? m_PremiumBalanceObject { get; private set; }

    public SceneObject? m_BalanceObject { get; private set; }

    public int m_Tier { get; private set; }

    public long m_MinBet { get; private set; }

    public long m_MaxBet { get; private set; }

    public Vector3 originalTierPos { get; private set; }

    public Vector3 originalMinMaxPos { get; private set; }

    public Vector3 originalPremiumBalancePos { get; private set; }

    public Vector3 originalBalancePos { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>Takes the HUD objects to lift (used in place, handed back unchanged), the tier and its bets; the objects' buttons go off.</summary>
    public void setTutorialData(SceneObject? minMaxTooltip, SceneObject? tierObject, SceneObject? balanceObject, SceneObject? premiumBalanceObject, int tier, long minBet, long maxBet)
    {
        (m_MinMaxTooltip, m_TierObject, m_BalanceObject, m_PremiumBalanceObject) = (minMaxTooltip, tierObject, balanceObject, premiumBalanceObject);
        (m_Tier, m_MinBet, m_MaxBet) = (tier, minBet, maxBet);
        foreach (var part in new[] { tierObject, premiumBalanceObject, balanceObject })
        {
            foreach (var button in part?.GetAllInChildren<UiButton>(includeInactive: true) ?? [])
            {
                if (button.Enabled)
                {
                    button.Enabled = false;
                    disabledButtons.Add(button);
                }
            }
        }

        foreach (var part in new[] { tierObject, premiumBalanceObject, balanceObject, minMaxTooltip })
        {
            foreach (var drawn in part?.GetAllInChildren<Renderable>(includeInactive: true) ?? [])
            {
                // TryAdd keeps the first alpha when two parts share a renderable, where Add would
                // throw on the duplicate key.
                restingAlpha.TryAdd(drawn, drawn.Tint.A);
            }
        }

        // World positions, read before any step moves the objects. The zero for a missing object
        // is never applied, since Restore and Place skip null.
        originalTierPos = tierObject?.Position ?? Vector3.Zero;
        originalMinMaxPos = minMaxTooltip?.Position ?? Vector3.Zero;
        originalPremiumBalancePos = premiumBalanceObject?.Position ?? Vector3.Zero;
        originalBalancePos = balanceObject?.Position ?? Vector3.Zero;
        if (numberOfTiersText is not null)
        {
            // Fills {0} in the label's own text: "{0} tiers" with five definitions becomes "5
            // tiers". Without settings the count is 0.
            numberOfTiersText.Text = BalanceTierSystemPopup.Format(numberOfTiersText.Text, AppSettingsManager.Slot.ValueOrNull?.BalanceTiersDefinitionsList.Count ?? 0);
        }
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        foreach (var button in ContinueButtons())
        {
            button.Clicked += OnContinue;
        }
    }

    protected override void OnStart()
    {
        Bob(betsArrow, new Vector3(0f, 10f, 0f));
        Bob(stagesArrow, new Vector3(0f, 10f, 0f));
        Bob(diamondsArrow, new Vector3(0f, 10f, 0f));
        Bob(giftsArrow, new Vector3(-10f, 10f, 0f));
    }

    protected override void OnDestroyed()
    {
        foreach (var button in ContinueButtons())
        {
            button.Clicked -= OnContinue;
        }

        // The arrows' tweens are endless and would not finish by themselves.
        foreach (var arrow in new[] { betsArrow, stagesArrow, diamondsArrow, giftsArrow })
        {
            if (arrow is not null)
            {
                Engine.Tweens().StopAll(arrow);
            }
        }

        // Also when taken away before its closing step (the stage left): the HUD gets its objects and buttons back.
        PutBack();
        EnableButtons();
    }

    /// <summary>
    /// OfType drops the buttons the layout left unset, so callers need no null check.
    /// </summary>
    private IEnumerable<UiButton> ContinueButtons() =>
        new[] { continueButtonWelcome, continueButtonStages, continueButtonDiamonds, continueButtonBets, continueButtonGifts }.OfType<UiButton>();

    private static void Bob(SceneObject? arrow, Vector3 offset)
    {
        if (arrow is not null)
        {
            // The offset is relative to where the arrow stands: from local y 100, an offset of 10
            // swings it between 100 and 110.
            new Tween(arrow, 0.5f) { Ease = Ease.SineInOut, Iterations = Motion.Endless, LoopMode = LoopMode.PingPong }
                .Add(new LocalPositionProperty(offset, isRelative: true)).Play();
        }
    }

    /// <summary>
    /// Called at the closing step and again from OnDestroyed; clearing the list makes the second
    /// call do nothing. Buttons destroyed in the meantime are skipped.
    /// </summary>
    private void EnableButtons()
    {
        foreach (var button in disabledButtons.Where(b => b.IsAlive))
        {
            button.Enabled = true;
        }

        disabledButtons.Clear();
    }

    /// <summary>
    /// Puts everything back at once, without the fades Restore uses, because the component that
    /// runs the steps is going away.
    /// </summary>
    private void PutBack()
    {
        Place(m_TierObject, originalTierPos);
        Place(m_BalanceObject, originalBalancePos);
        Place(m_PremiumBalanceObject, originalPremiumBalancePos);
        Place(m_MinMaxTooltip, originalMinMaxPos);
        foreach (var (drawn, alpha) in restingAlpha)
        {
            if (drawn.IsAlive)
            {
                // Stopped first, or a fade still running would overwrite the alpha set next.
                Engine.Tweens().StopAll(drawn);
                drawn.Tint = drawn.Tint with { A = alpha };
            }
        }
    }

    private static void Place(SceneObject? obj, Vector3 position)
    {
        if (obj is { IsAlive: true })
        {
            obj.Position = position;
        }
    }

    /// <summary>
    /// Switches the button and its collider together. OnContinue turns the pressed one off before
    /// the fades start, so a quick second tap can't skip a page.
    /// </summary>
    private static void SetLive(UiButton? button, bool live)
    {
        if (button is null)
        {
            return;
        }

        button.Enabled = live;
        button.Object.Get<Collider>()?.Enabled = live;
    }

    private static string Bet(long amount) => Tools.getNumericFormatString(amount);

    /// <summary>
    /// WriteTooltip takes only the colour from this and keeps the picture's own alpha, so a tooltip
    /// in mid-fade doesn't jump.
    /// </summary>
    private static Color TierColour(int tier) => BalanceTierColors.ColorOf(tier);
}
