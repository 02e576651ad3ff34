/*
 * Turns a spin's collect-and-reveal record into lit lamps, flying sparks, lifted leaves and a
 * counting ways number. ForMachine finds or places the displayer and hands it reels and HUD, and
 * DisplayInitialState sets the opening picture. For a win, DisplaySideExperience starts
 * displayRoutine, which updates the lamps, shoots a spark per revealed cell and ends the win,
 * while Land hides each leaf from a tween of its own. State carries over between spins: the lit
 * lamps, the target ways, and two flags that must both be set before
 * DisplaySideExperienceOnSpinStart grows the leaves back.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.CollectReveal;

/// <summary>
/// The collect-and-reveal look on the machine: five lamps that light as fairies are collected,
/// fifteen leaves over the covered cells that fall away as fairy sparks reach them, and the ways
/// counter. Each win is shown after the lines and ends with 0 (the feature pays nothing itself).
/// </summary>
public sealed partial class SymbolCollectAndRevealSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "SymbolCollectAndRevealSideExperienceDisplayer";
    /// <summary>
    /// LIT and UNLIT are the ids passed to SetSpriteById, so they must match the order of each
    /// lamp's sprites.
    /// </summary>
    public const int LIT = 0;
    public const int UNLIT = 1;
    public const float COUNTER_SECONDS = 1f;
    public const float FAIRY_WAIT = 0.6f;
    /// <summary>
    /// Pause after each shot, so the sparks leave one by one: with three cells they start 0.6, 0.7
    /// and 0.8 s into the routine.
    /// </summary>
    public const float FLIGHT_GAP = 0.1f;
    public const float FLIGHT_SECONDS = 1f;
    /// <summary>
    /// Counted from a spark's landing, not its launch: a leaf goes 1 + 0.1 = 1.1 s after its spark
    /// is shot.
    /// </summary>
    public const float LEAF_HIDE_DELAY = 0.1f;
    public const float LEAVES_WAIT = 0.5f;
    public const float GAIN_EFFECT_SECONDS = 1f;
    public const float FILL_EFFECT_SECONDS = 3f;
    public const float LEAF_GROW_SECONDS = 0.5f;
    public const float LEAF_GROW_GAP = 0.05f;
    /// <summary>
    /// Height of the flight curve's control point, the same whatever row the cell is in; only the
    /// control point's x follows the target.
    /// </summary>
    public const float MIDDLE_Y = 166f;
    public const float MIDDLE_X_OFFSET = 100f;

    /// <summary>The children a built-in display lays over the reels: the lamp bar, the ways plaque and the leaves.</summary>
    public const string BAR_OBJECT = "Bar";
    public const string WAYS_OBJECT = "Ways";
    public const string LEAVES_OBJECT = "Leaves";

    /// <summary>How far above the top row the lamp bar hangs, in reel units.</summary>
    public const float BAR_RISE = 150f;

    /// <summary>How far right of the middle reel the ways plaque hangs, beside the lamp bar, in reel units.</summary>
    public const float WAYS_OFFSET = 560f;

    /// <summary>
    /// Backs currentNumberOfWays. It starts at the default without being written to the label or
    /// HUD; the first set through the property does that.
    /// </summary>
    private int currentWays = SymbolCollectAndRevealSideExperience.DEFAULT_AMOUNT_OF_WAYS;

    public TextLabel? waysAmountText { get; set; }

    /// <summary>The lamps: sprite 0 is lit, 1 unlit.</summary>
    public RevealLamp[] m_BarSprites { get; set; } = [];

    public SceneObject? m_ParticleToShootPrefab { get; set; }

    public SceneObject? m_ParticleLandPrefab { get; set; }

    /// <summary>The 15 leaves; the leaf of cell (reel, row) is entry (2 − row) × 5 + reel.</summary>
    public Renderable[] m_LeavesSprites { get; set; } = [];

    public SceneObject? m_GainBonusEffectPrefab { get; set; }

    public SceneObject? m_LeavesFillEffectPrefab { get; set; }

    public Reel[] m_Reels { get; set; } = [];

    public SoundClip? m_ElfKissSound { get; set; }

    public SoundClip? m_LeavesSound { get; set; }

    public SoundClip? m_ParticleSound { get; set; }

    /// <summary>A display drawn apart from the machine: its leaves, bar and plaque are laid over the reels when it gets them.</summary>
    public bool m_LayOutOnReels { get; set; }

    /// <summary>
    /// Copied from the didReset of the last win shown. Only displayRoutine writes it, so it holds
    /// until the next win of this feature.
    /// </summary>
    public bool m_ResetBlockNextSpin { get; private set; }

    /// <summary>
    /// True once a leaf has been lifted and not yet grown back: set when the LeafLift timer fires,
    /// cleared at the spin start that regrows the leaves.
    /// </summary>
    public bool m_ShouldReset { get; private set; }

    /// <summary>
    /// The value the counter is heading for; it may run ahead of currentNumberOfWays until
    /// animateNumberOfWays is called.
    /// </summary>
    public int m_TargetNumberOfWays { get; private set; } = SymbolCollectAndRevealSideExperience.DEFAULT_AMOUNT_OF_WAYS;

    /// <summary>
    /// A change of target not yet animated, consumed by the next animateNumberOfWays. A win that
    /// reveals no cell leaves it set, so the counter moves at a later call.
    /// </summary>
    public bool m_NumberOfWaysChanged { get; private set; }

    public Tween? m_CurrentWaysTween { get; private set; }

    public List<SymbolCollectAndRevealSideExperienceSymbolData> m_LastSymbolData { get; } = [];

    public List<RevealedIndex> m_LastRevealedIndexes { get; } = [];

    /// <summary>
    /// The number of lit lamps and also the index of the next one to light, between 0 and
    /// m_BarSprites.Length.
    /// </summary>
    public int m_BarFillStage { get; private set; }

    /// <summary>The shown number of ways; setting it writes it into the ways text and the HUD's ways.</summary>
    public int currentNumberOfWays
    {
        get => currentWays;
        set
        {
            // The counter's tween writes through this property by name, so label and HUD follow
            // each step of the count; writing the field directly would leave both behind.
            currentWays = value;
            waysAmountText?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            m_Hud?.setWays(value);
        }
    }

    /// <summary>The machine's HUD, which shows the ways the glade leaves open; none in a bare scene.</summary>
    public IMachineHudControls? m_Hud { get; set; }

    /// <summary>The displayer found on the machine or among its children, else the machine's template placed under it; a bare one (logged) when neither has it.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine;
        // Inactive objects are searched too, so a displayer that is switched off is reused instead
        // of a second one being placed.
        var found = machine?.GetInChildren<SymbolCollectAndRevealSideExperienceDisplayer>(includeInactive: true);
        if (found is null && machine is not null)
        {
            found = TemplateSideExperience.PlaceController<SymbolCollectAndRevealSideExperienceDisplayer>(
                machine, context.Settings, TEMPLATE, "collect-and-reveal display", "its wins end at once");
        }

        if (found is null)
        {
            return new SymbolCollectAndRevealSideExperienceDisplayer();
        }

        found.m_Hud ??= context.Pack.hud;

        // Reels already set on the displayer are kept; the machine's own are taken only when there
        // are none.
        if (found.m_Reels.Length == 0 && machine?.GetInChildren<ReelSystem>(includeInactive: true) is { } reels)
        {
            found.m_Reels = [.. reels.reelsList];
        }

        // Has to come after the reels are assigned: the layout reads cell positions and scales
        // from m_Reels and places nothing without them.
        if (found.m_LayOutOnReels)
        {
            found.LayOutOnReels();
        }

        return found;
    }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set { }
    }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.SYMBOLCOLLECTANDREVEAL_WIN);

    /// <summary>The target ways for <paramref name="lamps"/> lit lamps: 540, 1080, 2160, 4320, 7776; 243 for any other count.</summary>
    public static int calculateWays(int lamps) => lamps switch
    {
        1 => 540,
        2 => 1080,
        3 => 2160,
        4 => 4320,
        5 => 7776,
        _ => SymbolCollectAndRevealSideExperience.DEFAULT_AMOUNT_OF_WAYS,
    };

    /// <summary>The leaf of cell (<paramref name="reel"/>, <paramref name="row"/>): (2 − row) × 5 + reel.</summary>
    public static int LeafIndex(int reel, int row) => ((SymbolCollectAndRevealSideExperience.BLOCKED_AREA_HEIGHT - 1 - row) * SymbolCollectAndRevealSideExperience.BLOCKED_AREA_WIDTH) + reel;

    public void DisplayInitialState(ResultSet spinResult)
    {
        // If the result holds several records the last one counts; with a null result or no record
        // the ways stay as they are.
        var record = spinResult?.GetSideExperiencesResultData().OfType<SymbolCollectAndRevealSideExperienceResultData>().LastOrDefault();
        if (record is not null)
        {
            // Target and shown value are set together, so the opening number appears at once
            // instead of counting up.
            m_TargetNumberOfWays = record.amountOfWays;
            currentNumberOfWays = record.amountOfWays;
        }

        // Lamps and leaves start from the fully covered picture whatever the record holds; only
        // the ways are taken from it.
        m_BarFillStage = 0;
        foreach (var lamp in m_BarSprites)
        {
            SetLamp(lamp, UNLIT);
        }

        foreach (var leaf in m_LeavesSprites)
        {
            leaf.Object.SetActive(true);
        }
    }

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        // A displayer that is no longer alive cannot run a routine, but it still ends wins of its
        // own kind so that the caller is not left waiting. Other kinds get no callback.
        if (!IsAlive)
        {
            if (TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.SYMBOLCOLLECTANDREVEAL_WIN))
            {
                onWinEnd(0);
            }

            return;
        }

        if (!TemplateSideExperience.TryTake<SymbolCollectAndRevealSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.SYMBOLCOLLECTANDREVEAL_WIN, out var reveal))
        {
            return;
        }

        var once = new WinEndOnce(onWinEnd);
        // Done before the routine starts, because UpdateBar may then replace this target with
        // calculateWays when the count of lit lamps changes. If the lamps stay as they are, the
        // record's amount stands.
        if (reveal.sideExperienceResultData is { } record && record.amountOfWays != m_TargetNumberOfWays)
        {
            m_TargetNumberOfWays = record.amountOfWays;
            m_NumberOfWaysChanged = true;
        }

        var routine = StartRoutine(displayRoutine(reveal, once.End));
        // Covers a routine that stopped without reporting the end; HasEnded keeps a win that
        // finished straight away from being ended twice.
        if (!routine.IsRunning && !once.HasEnded)
        {
            once.End();
        }
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        // Both flags are needed: the last record must have asked for a reset, and at least one
        // leaf must have been lifted since the last regrowth.
        if (!IsAlive || !m_ShouldReset || !m_ResetBlockNextSpin)
        {
            return;
        }

        animateNumberOfWays();
        m_ShouldReset = false;
        if (m_LeavesFillEffectPrefab is not null)
        {
            var effect = Engine.Instantiate(m_LeavesFillEffectPrefab, Object);
            effect.SetActive(true);
            DestroyAfter(effect, FILL_EFFECT_SECONDS);
        }

        var k = 0;
        for (var row = 0; row < SymbolCollectAndRevealSideExperience.BLOCKED_AREA_HEIGHT; row++)
        {
            for (var reel = 0; reel < SymbolCollectAndRevealSideExperience.BLOCKED_AREA_WIDTH; reel++)
            {
                // Leaves still showing are skipped and take no slot in the stagger. As k counts
                // only the hidden ones, the third starts 2 × 0.05 = 0.1 s in, and all fifteen are
                // back after 0.7 + 0.5 = 1.2 s.
                if (Leaf(reel, row) is not { } leaf || leaf.Object.ActiveSelf)
                {
                    continue;
                }

                GrowLeaf(leaf, k * LEAF_GROW_GAP);
                k++;
            }
        }

        SoundManager.instance?.playEffect(m_LeavesSound);
    }

    /// <summary>Puts each leaf over its covered cell, at the reels' scale, the lamp bar above the middle reel and the ways plaque above the last.</summary>
    public void LayOutOnReels()
    {
        if (!IsAlive)
        {
            return;
        }

        for (var reel = 0; reel < SymbolCollectAndRevealSideExperience.BLOCKED_AREA_WIDTH; reel++)
        {
            for (var row = 0; row < SymbolCollectAndRevealSideExperience.BLOCKED_AREA_HEIGHT; row++)
            {
                if (Leaf(reel, row) is { } leaf && SymbolAt(reel, row) is { } symbol)
                {
                    var at = symbol.getSymbolPosition();
                    leaf.Object.Position = new Vector3(at.X, at.Y, Object.Position.Z);
                    leaf.Object.LocalScale = ScaleOf(m_Reels[reel].Object);
                }
            }
        }

        // Reel 2 is the middle of the five and row 0 the top row; this symbol anchors both the bar
        // and the plaque.
        if (SymbolAt(2, 0) is not { } top || m_Reels.Length == 0)
        {
            return;
        }

        var scale = ScaleOf(m_Reels[0].Object);
        var cell = m_Reels[0].getSymbolHeight();
        // Half a cell plus half of BAR_RISE above the top symbol's position, at the reels' scale.
        // A cell 200 high at scale 0.5 gives (100 + 75) × 0.5 = 87.5.
        var barY = top.getSymbolPosition().Y + (((cell * 0.5f) + (BAR_RISE * 0.5f)) * scale.Y);
        // Bar and plaque are found by child name, so a display without one of them simply skips
        // that step.
        if (Object.Children.FirstOrDefault(c => c.Name == BAR_OBJECT) is { } bar)
        {
            bar.Position = new Vector3(top.getSymbolPosition().X, barY, Object.Position.Z);
            bar.LocalScale = scale;
        }

        if (Object.Children.FirstOrDefault(c => c.Name == WAYS_OBJECT) is { } ways)
        {
            ways.Position = new Vector3(top.getSymbolPosition().X + (WAYS_OFFSET * scale.X), barY, Object.Position.Z);
            ways.LocalScale = scale;
        }
    }

    private Vector3 ScaleOf(SceneObject reel)
    {
        // Turns the reel's world scale into a local one by dividing out the scale of the
        // displayer's parent: 0.5 under a parent of 0.25 gives 2. The displayer's own scale is not
        // counted. A zero axis gives 1 to avoid dividing by zero.
        var inner = reel.LossyScale;
        var outer = Object.Parent?.LossyScale ?? Vector3.One;
        return new Vector3(outer.X == 0 ? 1f : inner.X / outer.X, outer.Y == 0 ? 1f : inner.Y / outer.Y, 1f);
    }

    /// <summary>Tweens the counter to the target over 1 s, only when the target changed.</summary>
    public void animateNumberOfWays()
    {
        if (!m_NumberOfWaysChanged)
        {
            return;
        }

        m_NumberOfWaysChanged = false;
        // The previous count is dropped first, so two tweens do not write the number at the same
        // time.
        m_CurrentWaysTween?.Destroy();
        m_CurrentWaysTween = new Tween(this, COUNTER_SECONDS).Add(new IntProperty(nameof(currentNumberOfWays), m_TargetNumberOfWays));
        m_CurrentWaysTween.Play();
    }

    private IEnumerator displayRoutine(SymbolCollectAndRevealSideExperienceWin win, Action onWinEnd)
    {
        var record = win.sideExperienceResultData;
        UpdateBar(record);
        // The lists are refilled before any spark is shot, because FairyRecord reads
        // m_LastSymbolData to find where each flight begins.
        m_LastSymbolData.Clear();
        m_LastSymbolData.AddRange(win.symbolSideExperienceData);
        m_LastRevealedIndexes.Clear();
        m_LastRevealedIndexes.AddRange(record?.revealedIndexes ?? []);
        m_ResetBlockNextSpin = record?.didReset ?? false;
        // Nothing to uncover: the win ends at once, with the lamps already updated but the counter
        // not started.
        if (m_LastRevealedIndexes.Count == 0)
        {
            onWinEnd();
            yield break;
        }

        foreach (var revealed in m_LastRevealedIndexes)
        {
            if (FairySymbol(revealed) is { } fairy && fairy.getAnimationForEvent(SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY, revealed.Reel, true) is { } animation)
            {
                // An iterator does nothing until its first step, so one MoveNext sets the
                // animation going; the routine then waits a fixed 0.6 s, not for the animation's
                // end.
                animation.MoveNext();
            }
        }

        yield return Wait.Seconds(FAIRY_WAIT);
        SoundManager.instance?.playEffect(m_ElfKissSound);
        // The loop yields while it walks the list, so m_LastRevealedIndexes must not change until
        // it is done; a List enumerator throws if it does.
        foreach (var revealed in m_LastRevealedIndexes)
        {
            Shoot(revealed);
            yield return Wait.Seconds(FLIGHT_GAP);
        }

        SoundManager.instance?.playEffect(m_LeavesSound);
        // A fixed wait that does not follow the sparks. With three cells the win ends at 0.6 + 0.3
        // + 0.5 = 1.4 s, while the third spark, shot at 0.8 s, lands at 1.8 s and its leaf lifts
        // at 1.9 s.
        yield return Wait.Seconds(LEAVES_WAIT);
        animateNumberOfWays();
        onWinEnd();
    }

    private void UpdateBar(SymbolCollectAndRevealSideExperienceResultData? record)
    {
        if (record is null)
        {
            return;
        }

        if (record.amountOfOverallFairySymbols != 0)
        {
            // With one lamp lit and two fairies this spin, end is 3: lamps 1 and 2 light up and
            // the target becomes 2160. The clamp ignores fairies beyond the last lamp, and with no
            // lamps the stage stays 0.
            var end = Math.Clamp(m_BarFillStage + record.amountOfFairySymbolsThisSpin, 0, m_BarSprites.Length);
            for (var stage = m_BarFillStage; stage < end; stage++)
            {
                var lamp = m_BarSprites[stage];
                if (m_GainBonusEffectPrefab is not null)
                {
                    var effect = Engine.Instantiate(m_GainBonusEffectPrefab);
                    effect.Position = lamp.Object.Position + new Vector3(0f, 0f, -2f);
                    effect.SetActive(true);
                    DestroyAfter(effect, GAIN_EFFECT_SECONDS);
                }

                SetLamp(lamp, LIT);
            }

            if (end != m_BarFillStage)
            {
                m_BarFillStage = end;
                m_NumberOfWaysChanged = true;
                m_TargetNumberOfWays = calculateWays(m_BarFillStage);
            }
        }
        else if (m_BarFillStage != 0)
        {
            // An overall count of zero means the collection was emptied, so the lamps go out and
            // the target falls back to the default ways.
            foreach (var lamp in m_BarSprites)
            {
                SetLamp(lamp, UNLIT);
            }

            m_BarFillStage = 0;
            m_NumberOfWaysChanged = true;
            m_TargetNumberOfWays = calculateWays(m_BarFillStage);
        }
    }

    // One spark from the fairy to the opened cell along a curve; its landing lifts the cell's leaf 0.1 s later.
    private void Shoot(RevealedIndex revealed)
    {
        var target = SymbolAt(revealed.Reel, revealed.Row);
        var fairy = FairySymbol(revealed);
        // The record's row holds the reel index, as in FairySymbol; without a record the revealed
        // cell's own reel is used.
        var fairyReel = FairyRecord(revealed.FairyIndex)?.row ?? revealed.Reel;
        var depth = (m_LeavesSprites.Length > 0 ? m_LeavesSprites[0].Object.Position.Z : Object.Position.Z) - 5f;
        // Each end of the flight has fallbacks, so the leaf is still lifted when a symbol cannot
        // be found; at worst the spark stays around the displayer's own position.
        var from = fairy?.getSymbolPosition() ?? target?.getSymbolPosition() ?? Object.Position;
        var to = target?.getSymbolPosition() ?? LeafPosition(revealed) ?? from;
        var start = new Vector3(from.X, from.Y, depth);
        var end = new Vector3(to.X, to.Y, depth);
        // The bend lies beside the target: 100 to its right when the cell is on a later reel than
        // the fairy, else 100 to its left, the same reel included. A target at x 300 right of its
        // fairy bends at (400, 166).
        var middle = new Vector3(to.X + (revealed.Reel > fairyReel ? MIDDLE_X_OFFSET : -MIDDLE_X_OFFSET), MIDDLE_Y, depth);
        SceneObject? particle = null;
        if (m_ParticleToShootPrefab is not null)
        {
            particle = Engine.Instantiate(m_ParticleToShootPrefab);
            particle.Position = start;
            particle.SetActive(true);
        }

        // Without a spark prefab an empty object flies instead, since the landing that lifts the
        // leaf hangs on this tween.
        var mover = particle ?? new SceneObject("RevealFlight");
        new Tween(mover, FLIGHT_SECONDS)
        {
            Ease = Ease.QuadIn,
            OnComplete = _ => Land(mover, particle is not null, revealed),
        }.Add(new PathProperty(new QuadraticBezierPath(start, middle, end))).Play();
    }

    private void Land(SceneObject mover, bool isParticle, RevealedIndex revealed)
    {
        if (!IsAlive)
        {
            return;
        }

        if (m_ParticleLandPrefab is not null)
        {
            var effect = Engine.Instantiate(m_ParticleLandPrefab, Object);
            effect.Position = mover.Position;
            effect.SetActive(true);
            DestroyAfter(effect, GAIN_EFFECT_SECONDS);
        }

        SoundManager.instance?.playEffect(m_ParticleSound);
        if (isParticle)
        {
            // The spark stays for the same 0.1 s as the leaf, so both vanish together; an empty
            // mover has nothing to show and goes at once.
            DestroyAfter(mover, LEAF_HIDE_DELAY);
        }
        else
        {
            mover.Destroy();
        }

        // The timer has an object of its own because the mover is destroyed now or at about the
        // moment the leaf lifts.
        var timer = new SceneObject("LeafLift");
        new Tween(timer, LEAF_HIDE_DELAY)
        {
            OnComplete = _ =>
            {
                timer.Destroy();
                m_ShouldReset = true;
                Leaf(revealed.Reel, revealed.Row)?.Object.SetActive(false);
            },
        }.Play();
    }

    // The leaf fades in from transparent white to its own colours after its delay, shown as its fade begins.
    private static void GrowLeaf(Renderable leaf, float delay)
    {
        // The colours are read before OnBegin overwrites them with transparent white, as they are
        // what each tween fades back to. Text labels are left out.
        var drawn = new List<(Renderable Part, Color Colour)>();
        leaf.Object.SetActive(true);
        foreach (var node in Tools.getChildrenOfTransRecursive(leaf.Object))
        {
            drawn.AddRange(node.Components.OfType<Renderable>().Where(r => r is not TextLabel).Select(r => (r, Colour(r))));
        }

        // Hidden again so that the leaf stays away until its turn in the stagger comes.
        leaf.Object.SetActive(false);
        for (var i = 0; i < drawn.Count; i++)
        {
            var (part, colour) = drawn[i];
            // One part acts for the whole leaf: its tween shows the leaf and turns all the parts
            // transparent, while the others share its delay and only fade.
            var first = i == 0;
            new Tween(part, LEAF_GROW_SECONDS)
            {
                Delay = delay,
                OnBegin = _ =>
                {
                    if (first)
                    {
                        leaf.Object.SetActive(true);
                        foreach (var (other, _) in drawn)
                        {
                            SetColour(other, Color.White.WithAlpha(0f));
                        }
                    }
                },
            }.Add(new ColorProperty(colour)).Play();
        }
    }

    /// <summary>
    /// Shapes carry their colour in Color, other renderables in Tint; SetColour must make the same
    /// choice, or a part would be read from one and written to the other.
    /// </summary>
    private static Color Colour(Renderable drawn) => drawn is ShapeView shape ? shape.Color : drawn.Tint;

    private static void SetColour(Renderable drawn, Color colour)
    {
        if (drawn is ShapeView shape)
        {
            shape.Color = colour;
        }
        else
        {
            drawn.Tint = colour;
        }
    }

    // The collected fairy of a revealed cell: its record at the fairy index, or (when the scatter win opened more groups than it had fairies) the last record.
    private SymbolCollectAndRevealSideExperienceSymbolData? FairyRecord(int index) =>
        m_LastSymbolData.Count == 0 ? null : m_LastSymbolData[Math.Clamp(index, 0, m_LastSymbolData.Count - 1)];

    /// <summary>
    /// The record's row is passed as the reel and its col as the row.
    /// </summary>
    private Symbol? FairySymbol(RevealedIndex revealed) => FairyRecord(revealed.FairyIndex) is { } record ? SymbolAt(record.row, record.col) : null;

    /// <summary>
    /// Null for a position outside the grid, a reel no longer alive or a row its symbol list lacks,
    /// so callers must have a fallback.
    /// </summary>
    private Symbol? SymbolAt(int reel, int row) =>
        reel >= 0 && reel < m_Reels.Length && m_Reels[reel] is { IsAlive: true } r && row >= 0 && row < r.symbolList.Count ? r.symbolList[row] : null;

    private Renderable? Leaf(int reel, int row)
    {
        // Reel and row are checked separately because the index alone can wrap: reel 5, row 1
        // gives 10, which is the leaf of reel 0, row 0.
        var index = LeafIndex(reel, row);
        return reel >= 0 && reel < SymbolCollectAndRevealSideExperience.BLOCKED_AREA_WIDTH && row >= 0 && row < SymbolCollectAndRevealSideExperience.BLOCKED_AREA_HEIGHT
            && index < m_LeavesSprites.Length ? m_LeavesSprites[index] : null;
    }

    private Vector3? LeafPosition(RevealedIndex revealed) => Leaf(revealed.Reel, revealed.Row)?.Object.Position;

    private static void SetLamp(RevealLamp? lamp, int id) => lamp?.SetSpriteById(id);

    /// <summary>
    /// A tween with no property to change serves as a plain timer.
    /// </summary>
    private static void DestroyAfter(SceneObject target, float seconds) =>
        new Tween(target, seconds) { OnComplete = _ => target.Destroy() }.Play();
}
