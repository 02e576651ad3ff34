using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>
/// A respin look where a big character covers the first reel inside a big frame for the whole
/// run: the first reel's symbols are hidden and hand their win to the character, which plays its
/// win clip instead. The dragon and racer machines differ only in the parts their subclasses give.
/// Main thread; one animator lives with its template for the whole machine stage.
/// </summary>
public abstract partial class CharacterRespinAnimator : Component, IRespinAnimator, IAnimatedSymbol
{
    /// <summary>The respin symbol that picks the first character (blue dragon, male racer).</summary>
    public const string FIRST_CHARACTER_SYMBOL = "NORMAL_1_RESPIN";

    /// <summary>The machine's child whose position is shaken when the popup opens.</summary>
    public const string BACKGROUND_NAME = "Background";

    /// <summary>
    /// The theme's depths are counted from a plane this far behind the reel's symbols, so that the
    /// character, its frame and the items all draw in front of the reel with their order kept
    /// (the smaller the depth, the nearer).
    /// </summary>
    public const float DEPTH_PLANE = 5f;

    public const float POPUP_DESTROY_DELAY = 1f;
    public const float SHAKE_SECONDS = 2f;
    public static readonly Vector3 SHAKE_MAGNITUDE = new(10f, 10f, 0f);

    public SceneObject? m_RespinPopupPrefab;
    public SoundClip? m_RespinAwardSound;
    public SoundClip? m_LightningShootSound;
    public SoundClip? m_EventSpinSound;

    public ReelSystem? m_ReelSystem { get; private set; }

    /// <summary>The character on the first reel; made on a run's first spin.</summary>
    public SceneObject? m_CharacterObject { get; protected set; }

    /// <summary>The big frame around the character during the run.</summary>
    public SceneObject? m_CharacterFrame { get; protected set; }

    public bool m_RespinEnded { get; protected set; }

    /// <summary>The run's character is the first of the two (blue dragon, male racer).</summary>
    public bool m_IsFirstCharacter { get; protected set; }

    public SceneObject? m_MachineBackground { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    /// <summary>A win routine of the character is running.</summary>
    public bool m_CharacterWinPlaying { get; protected set; }

    /// <summary>The frame template drawn around the character.</summary>
    public abstract SceneObject? FramePrefab { get; }

    /// <summary>The character templates, by <see cref="m_IsFirstCharacter"/>.</summary>
    public abstract string FirstCharacterTemplate { get; }

    public abstract string SecondCharacterTemplate { get; }

    public abstract Vector3 FramePosition { get; }

    public abstract Vector3 PositionOnReel { get; }

    public abstract Vector3 PositionInFrame { get; }

    public abstract Vector3 PositionFront { get; }

    /// <summary>The character's win clip.</summary>
    public abstract string WinClip { get; }

    public abstract AnimatedSymbolFactory.AnimatedSymbolType animationType { get; }

    public IReadOnlyList<Symbol> underlyingSymbols => [];

    public SceneObject? AnimationGameObject
    {
        get => null;
        set { }
    }

    public Action<IAnimatedSymbol>? onAnimatedSymbolSplit
    {
        get => null;
        set { }
    }

    public SceneObject getTransform => Object;

    /// <summary>The first reel of the stored reels, or none.</summary>
    protected Reel? FirstReel => m_ReelSystem is { numberOfReels: > 0 } reels ? reels.reelsList[0] : null;

    protected string MachineTag => resourceRequestTag;

    /// <summary>The local position on the first reel for a theme depth: the window's centre at that depth.</summary>
    public static Vector3 OnReel(Reel? reel, Vector3 themePosition)
    {
        var centre = Vector2.Zero;
        if (reel is { symbolList.Count: > 0 } withSymbols)
        {
            foreach (var symbol in withSymbols.symbolList)
            {
                centre += new Vector2(symbol.Object.LocalPosition.X, symbol.Object.LocalPosition.Y);
            }

            centre /= withSymbols.symbolList.Count;
        }

        return new Vector3(centre.X + themePosition.X, centre.Y + themePosition.Y, themePosition.Z - DEPTH_PLANE);
    }

    /// <summary>
    /// Ends the run's look on a sticky machine: the spin sound fades out over 2 s, the character goes
    /// to its place on the reel and the frame goes; a given completion is called once at the end.
    /// </summary>
    public IEnumerator runEndOfExperienceFromStickyExperience(
        IReadOnlyList<SceneObject?> stickySymbols,
        SceneObject?[][] symbolsArray,
        Action? onCompletion,
        long winAmount,
        IReadOnlyList<SceneObject?> additionalStickyPrefabs)
    {
        SoundManager.instance?.stopSpinSound();
        EndRun();
        onCompletion?.Invoke();
        yield break;
    }

    public IEnumerator delayBeforeGivingBackControl(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion)
    {
        onCompletion?.Invoke();
        yield break;
    }

    public IEnumerator runEndExperienceAnimation(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion)
    {
        EndRun();
        onCompletion?.Invoke();
        yield break;
    }

    public void showWinPopUpIfNeeded(Action? onCompletion) => onCompletion?.Invoke();

    public void setReelSystemForFrame(ReelSystem? reelSystem) => m_ReelSystem = reelSystem;

    public IEnumerator animateLastRespin(int spinsLeft) => PopupRoutine(spinsLeft, last: true);

    public IEnumerator runRespinsLeftPopup(int respins) => PopupRoutine(respins, last: false);

    public void SetMachineSettings(MachineSettings machineSettings, SceneObject? machine)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_MachineBackground = machine?.FindChild(BACKGROUND_NAME);
        resourceRequestTag = machineSettings.machineTag ?? string.Empty;
    }

    /// <summary>
    /// Stops the look's routines and puts the character on the reel. A win stopped here no longer
    /// counts as playing, so the character's next win starts again.
    /// </summary>
    public void OnSpinStart()
    {
        StopAllRoutines();
        m_CharacterWinPlaying = false;
        PlaceCharacter(PositionOnReel);
    }

    public void addUnderlyingSymbol(Symbol symbol)
    {
    }

    public void setResourceRequestString(string resourceString)
    {
    }

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) => Nothing();

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay) => StartWin();

    public void Reset()
    {
    }

    /// <summary>The run is over: the character rests on the reel and the frame goes.</summary>
    protected void EndRun()
    {
        m_RespinEnded = true;
        PlaceCharacter(PositionOnReel);
        if (m_CharacterFrame is { IsAlive: true } frame)
        {
            frame.Destroy();
        }

        m_CharacterFrame = null;
    }

    protected void PlaceCharacter(Vector3 themePosition)
    {
        if (m_CharacterObject is { IsAlive: true } character)
        {
            character.LocalPosition = OnReel(FirstReel, themePosition);
        }
    }

    private IEnumerator StartWin()
    {
        if (!m_CharacterWinPlaying)
        {
            StartRoutine(m_RespinEnded ? WinRoutine(duringRun: false) : WinRoutine(duringRun: true));
        }

        yield break;
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
