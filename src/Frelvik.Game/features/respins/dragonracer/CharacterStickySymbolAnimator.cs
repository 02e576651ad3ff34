/*
 * Keeps the held items of a character machine's respin run on screen, from the spin that holds a
 * cell to the run's end. RunStickySymbolsAnimation works before the lines and links items from
 * earlier spins to the symbols now under them. OnAfterLinesDisplay works after the lines, adds
 * items for new cells and, on the last spin, closes the run. Both share m_PendingStickyWilds,
 * which grows through the run and is emptied at its end. The settings and reel system have to be
 * set first: the machine tag goes into the template lookup, and without a first reel there are no
 * beams.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>
/// The sticky look of the character machines: after each spin's lines every newly held cell off
/// the first reel gets an item in a small frame and a beam from the character; before the lines
/// the held cells' symbols win through their items; on the run's last spin the items go to the
/// first reel, the respin look ends and, from 1 coin, an end screen shows the run's win until its
/// button is pressed.
/// </summary>
public abstract class CharacterStickySymbolAnimator : Component, IStickySymbolAnimator
{
    /// <summary>
    /// The search uses this whole name, suffix included; if no such object is found, the run ends
    /// without the respin look's closing routine.
    /// </summary>
    public const string RESPIN_OBJECT_NAME = "RespinExperience(Clone)";
    /// <summary>
    /// Sets both the beam's lifetime and the wait after shooting, so a change here keeps the two in
    /// step.
    /// </summary>
    public const float BEAM_SECONDS = 0.5f;
    public const float BEAM_UNIT_LENGTH = 250f;
    public const float ITEM_DEPTH = 4.45f;
    public const float ITEM_DEPTH_PER_COLUMN = 0.01f;
    public static readonly Vector3 FRAME_OFFSET = new(0f, 0f, -0.05f);

    /// <summary>The respin symbols that pick the first item (blue dragon, male racer).</summary>
    public static readonly IReadOnlySet<string> FIRST_CHARACTER_SYMBOLS = new HashSet<string>(StringComparer.Ordinal)
    {
        "NORMAL_1_RESPIN",
        "NORMAL_1_RESPIN_1",
        "NORMAL_1_RESPIN_2",
    };

    public SceneObject? m_SmallFramePrefab;
    public SceneObject? m_LightninigShootPrefab;
    public SceneObject? m_MachineBackgroundObject;
    public SoundClip? m_LightninigShootSound;
    public SceneObject? m_RespinEndScreen;

    public bool m_PendingExperienceEnd { get; private set; }

    public long m_PendingWin { get; private set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    public IRespinAnimator? m_RespinAnimator { get; set; }

    /// <summary>
    /// Holders stay across spins so that a cell held early can still win later in the run. The 15
    /// is a starting capacity, not a limit.
    /// </summary>
    public List<StickySymbolHolder> m_PendingStickyWilds { get; } = new(15);

    public ReelSystem? m_ReelSystem { get; private set; }

    /// <summary>The end screen while it shows.</summary>
    public CharacterRespinEndScreen? OpenEndScreen { get; private set; }

    /// <summary>The item templates, for a first-character record and for the other.</summary>
    public abstract string FirstItemTemplate { get; }

    public abstract string SecondItemTemplate { get; }

    /// <summary>Where the beams start on the first reel, as a theme depth (see <see cref="CharacterRespinAnimator.OnReel"/>).</summary>
    public abstract Vector3 BeamPosition { get; }

    private string MachineTag => m_MachineSettings?.machineTag ?? string.Empty;

    /// <summary>
    /// Null without a reel system or with zero reels; callers then skip the beams and leave the
    /// items under this object.
    /// </summary>
    private Reel? FirstReel => m_ReelSystem is { numberOfReels: > 0 } reels ? reels.reelsList[0] : null;

    /// <summary>The depth of an item over a cell of <paramref name="column"/>, in front of its symbol.</summary>
    public static float ItemDepth(int column) => ITEM_DEPTH - (ITEM_DEPTH_PER_COLUMN * column) - CharacterRespinAnimator.DEPTH_PLANE;

    /// <summary>
    /// The match is case-sensitive, and a null record or unlisted name counts as the second
    /// character.
    /// </summary>
    public static bool IsFirstCharacter(StickySymbolsSideExperienceSymbolData record) =>
        record is not null && FIRST_CHARACTER_SYMBOLS.Contains(record.symbolName);

    public void RunStickySymbolsAnimation(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(onCompletion);
        // A null list becomes an empty one, so onCompletion is still called and the caller is not
        // left waiting.
        StartRoutine(stickyRoutine(symbolsSideExperienceData ?? [], onCompletion));
    }

    public IEnumerator OnAfterLinesDisplay(StickySymbolsSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        // As an iterator, this method runs nothing, the null check included, until it is first
        // advanced. Missing result data counts as a spin that is not the last, with a win of 0.
        m_PendingExperienceEnd = win.resultData?.lastSpin ?? false;
        m_PendingWin = win.resultData?.accumulatedLineWin ?? 0;

        var newItems = new List<SceneObject>();
        foreach (var record in win.getSymbolsSideExperienceData())
        {
            // The first reel belongs to the character, so its cells get no item. Each flagged
            // record adds a holder, so a cell should be flagged only on the spin that starts
            // holding it.
            if (record.column == 0 || !record.shouldBecomeSticky)
            {
                continue;
            }

            if (MakeItem(record) is { } holder)
            {
                m_PendingStickyWilds.Add(holder);
                newItems.Add(holder.sticky_sprite);
            }
        }

        if (newItems.Count > 0)
        {
            yield return StartRoutine(shootLightninigRoutine(newItems));
        }

        if (!m_PendingExperienceEnd)
        {
            yield break;
        }

        // The frame is a child of its item, so it is destroyed separately to leave the bare item
        // on the first reel.
        foreach (var holder in m_PendingStickyWilds)
        {
            if (holder.frame_sprite is { IsAlive: true } frame)
            {
                frame.Destroy();
            }

            if (holder.sticky_sprite.IsAlive && FirstReel is { } reel)
            {
                reel.addReelObject(holder.sticky_sprite);
            }
        }

        // Emptied before the closing routine, so the next run's symbols cannot be matched to this
        // run's items.
        m_PendingStickyWilds.Clear();
        if (FindRespinAnimator() is { } respin)
        {
            yield return StartRoutine(respin.runEndOfExperienceFromStickyExperience([], [], null, 0, []));
        }
        else
        {
            Engine.Log.Error($"{MachineTag}: no respin animator on '{RESPIN_OBJECT_NAME}' to end the run's look; the run ends without it");
        }

        if (m_PendingWin < 1)
        {
            yield break;
        }

        if (m_RespinEndScreen is null)
        {
            Engine.Log.Error($"{MachineTag}: the sticky look has no end screen; the run's win of {m_PendingWin} is not shown");
            yield break;
        }

        var instance = Engine.Instantiate(m_RespinEndScreen, Object);
        // Inactive children are searched too, so a screen that starts switched off is still found.
        // Without one the instance is destroyed, leaving nothing on display.
        if (instance.GetInChildren<CharacterRespinEndScreen>(includeInactive: true) is not { } screen)
        {
            Engine.Log.Error($"{MachineTag}: the end screen template has no end screen component; the run's win is not shown");
            instance.Destroy();
            yield break;
        }

        var open = true;
        OpenEndScreen = screen;
        screen.Create(m_PendingWin, () => open = false);
        // The button's callback clears the captured flag and this loop polls it. The IsAlive test
        // also ends the wait when the screen is destroyed without a press, which would otherwise
        // hold the routine forever.
        while (open && screen.IsAlive)
        {
            yield return null;
        }

        OpenEndScreen = null;
    }

    public void SetMachineSettings(MachineSettings machineSettings) => m_MachineSettings = machineSettings;

    public void setReelSystemForAnimation(ReelSystem? reelsystem) => m_ReelSystem = reelsystem;

    public void OnSpinEnd()
    {
    }

    public List<Symbol>? getSymbolsForAnimations() => null;

    /// <summary>Before the lines: each held cell's symbol wins through the item over it.</summary>
    public IEnumerator stickyRoutine(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        foreach (var record in symbolsSideExperienceData)
        {
            if (record.column == 0 || record.symbol is not { } symbol)
            {
                continue;
            }

            // Both column and row must match, and the item must still be alive. The search goes on
            // after a match, so if two holders share a cell the later one is set last.
            foreach (var holder in m_PendingStickyWilds)
            {
                if (holder.column == record.column && holder.row == record.row
                    && holder.sticky_sprite.IsAlive
                    && holder.sticky_sprite.GetInChildren<IAnimatedSymbol>(includeInactive: true) is { } animated)
                {
                    symbol.setAnimatedSymbol(animated);
                }
            }
        }

        // Called only after all the links are made, and without any wait, so the caller can start
        // the win animations on symbols that already point at their items.
        onCompletion();
        yield break;
    }

    /// <summary>Shakes the background and shoots a beam from the character to each new item.</summary>
    public IEnumerator shootLightninigRoutine(List<SceneObject> new_sticky_symbols)
    {
        ArgumentNullException.ThrowIfNull(new_sticky_symbols);
        // The lookup result is kept for later spins, and a background assigned beforehand takes
        // precedence. If none is found, only the shake is skipped.
        m_MachineBackgroundObject ??= MachineBackground();
        if (m_MachineBackgroundObject is not null)
        {
            new Tween(m_MachineBackgroundObject, CharacterRespinAnimator.SHAKE_SECONDS).Add(new ShakeProperty(CharacterRespinAnimator.SHAKE_MAGNITUDE)).Play();
        }

        SoundManager.instance?.playEffect(m_LightninigShootSound);
        if (m_LightninigShootPrefab is null)
        {
            Engine.Log.Error($"{MachineTag}: the sticky look has no beam; new items get none");
        }
        else if (FirstReel is { } reel)
        {
            foreach (var item in new_sticky_symbols)
            {
                var beam = Engine.Instantiate(m_LightninigShootPrefab);
                beam.SetParent(reel.Object, false);
                beam.LocalPosition = CharacterRespinAnimator.OnReel(reel, BeamPosition);
                // Read after the beam is placed, because the beam's own world position is the
                // start of the vector. The angle turns radians into degrees: an offset of (300,
                // 300) gives 45.
                var d = item.Position - beam.Position;
                beam.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 57.29578f);
                // The beam is a child of the reel, so the world distance is divided by the reel's
                // scale. Depth is left out, as the beam only turns and stretches in the plane.
                var length = new Vector2(d.X, d.Y).Length() / reel.Object.LossyScale.X;
                // A beam drawn 500 units long needs length / 500, which is what 250 and the 0.5
                // give together. A world distance of 300 at reel scale 0.5 is 600 local units, so
                // the scale is 1.2.
                beam.LocalScale = new Vector3(length / BEAM_UNIT_LENGTH * 0.5f, 1f, 1f);
                beam.Destroy(BEAM_SECONDS);
            }
        }

        // Waits even when no beam could be made, so the spin keeps the same pace.
        yield return Wait.Seconds(BEAM_SECONDS);
    }

    public IEnumerator delayForAnimation()
    {
        yield return Wait.Seconds(1f);
    }

    public IEnumerator finishAnimationRoutineForSticky(Action onCompletion)
    {
        // Unlike RunStickySymbolsAnimation, this accepts a null callback.
        onCompletion?.Invoke();
        yield break;
    }

    /// <summary>
    /// Returns null when the template is missing; the caller then adds no holder, so the cell gets
    /// neither a beam nor a win through an item.
    /// </summary>
    private StickySymbolHolder? MakeItem(StickySymbolsSideExperienceSymbolData record)
    {
        var name = IsFirstCharacter(record) ? FirstItemTemplate : SecondItemTemplate;
        var template = ResourceManager.sharedManager.LoadPrefab(name, MachineTag);
        if (template is null)
        {
            Engine.Log.Error($"{MachineTag}: no sticky item template '{name}'; the cell ({record.column}, {record.row}) is held without it");
            return null;
        }

        var item = Engine.Instantiate(template, Object);
        var at = record.symbol?.getSymbolPosition() ?? Vector3.Zero;
        // The depth is added to the symbol's own position; a record without a symbol is placed
        // from the world origin.
        item.Position = at + new Vector3(0f, 0f, ItemDepth(record.column));
        // The item art is drawn for a reel cell; it takes the size of the symbol it covers.
        if (record.symbol is { } symbol && Object.LossyScale.X != 0f)
        {
            // The item is a child of this object, so the ratio cancels the parent's scale: a
            // symbol at 0.9 under a parent at 0.5 gives 1.8, and 1.8 × 0.5 is 0.9 again. The guard
            // above avoids dividing by zero.
            var fit = symbol.Object.LossyScale.X / Object.LossyScale.X;
            item.LocalScale = new Vector3(fit, fit, 1f);
        }

        SceneObject? frame = null;
        if (m_SmallFramePrefab is not null)
        {
            frame = Engine.Instantiate(m_SmallFramePrefab, item);
            frame.LocalPosition = FRAME_OFFSET;
        }

        return new StickySymbolHolder(item, frame, record.row, record.column);
    }

    // A look loaded from the machine's content sits under the machine, whose background it shakes.
    private SceneObject? MachineBackground()
    {
        // Climbs to the topmost ancestor and searches from there; with no parent at all the result
        // is null.
        var machine = Object.Parent;
        while (machine?.Parent is not null)
        {
            machine = machine.Parent;
        }

        return machine?.FindChild(CharacterRespinAnimator.BACKGROUND_NAME);
    }

    private IRespinAnimator? FindRespinAnimator()
    {
        if (m_RespinAnimator is not null)
        {
            return m_RespinAnimator;
        }

        // Runs only while no animator is known. A failed search leaves the field null, so the next
        // call tries again.
        var found = Engine.Find(RESPIN_OBJECT_NAME, includeInactive: true);
        m_RespinAnimator = found?.GetAllInChildren<Component>(includeInactive: true).OfType<IRespinAnimator>().FirstOrDefault();
        return m_RespinAnimator;
    }
}
