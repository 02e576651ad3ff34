/*
 * Builds a small machine scene for tests of themed sticky animators and offers a respin animator
 * that records what it is handed. The rig wraps a StickyPresentationRig, which supplies the host,
 * audio, settings and machine, and adds reels, symbols, templates and clips of its own. A test
 * asks Animator for a wired component, makes cell data with Record, advances time with RunSeconds
 * and counts sounds with Starts and Stops. HandOverRespinAnimator stands apart from the rig and
 * answers its calls with little more than their completion callbacks.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Features.Sticky;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Game.Themes.Sticky;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.Sticky;

/// <summary>
/// A themed sticky animator on a headless machine: reels of the given lengths whose symbols stand
/// 200 units apart (the tornado's middle symbol over the centre cell), a sticky template for "WILD" (a faded face and an animated symbol), an extra
/// graphic template (the whirlwind on the tornado, carrying the phoenix's purple shine) and sound clips the recording audio names.
/// </summary>
internal sealed class StickyThemeRig : IDisposable
{
    public const string Water = "koyjoy_water";
    public const string Whirl = "tornado_whirl";
    public const float Cell = 200f;

    /// <summary>
    /// This rig owns the inner one: most of its properties pass through to it, and disposing this
    /// rig disposes it.
    /// </summary>
    private readonly StickyPresentationRig inner;

    public StickyThemeRig(bool respin = false, string?[]? respinSymbols = null, int[]? reelLengths = null)
    {
        // The inner rig is told to make no templates, since this constructor builds the ones that
        // Animator hands out.
        inner = new StickyPresentationRig(respin: respin, templates: false, respinSymbols: respinSymbols);
        Reels = new SceneObject("Reels", Machine).Add(new ReelSystem());
        // Without given lengths there are five reels of three symbols.
        var lengths = reelLengths ?? [3, 3, 3, 3, 3];
        for (var column = 0; column < lengths.Length; column++)
        {
            // The reel's number counts from 1, while its place in reelsList and the column given
            // to Record count from 0.
            var reel = new SceneObject($"Reel{column + 1}", Reels.Object) { LocalPosition = new Vector3(column * Cell, 0f, 0f) }.Add(new Reel { reelNumber = column + 1 });
            for (var row = 0; row < lengths[column]; row++)
            {
                // Rows run downward from the reel's origin: row 2 lies at y = -400.
                var symbol = new SceneObject($"Symbol{row}", reel.Object) { LocalPosition = new Vector3(0f, -row * Cell, 0f) }.Add(new Symbol());
                reel.symbolList.Add(symbol);
            }

            Reels.reelsList.Add(reel);
        }

        // With the default reels this is column 2, row 1, at (400, -200). It hangs on the machine
        // rather than on a reel and keeps this place whatever lengths are given.
        Middle = new SceneObject(TornadoSlotsStickySymbolsAnimator.MIDDLE_SYMBOL, Machine) { Position = new Vector3(2 * Cell, -Cell, 0f) };
        var templates = new SceneObject("Templates", Machine);
        // The inactive parent keeps the templates themselves out of the running scene.
        templates.SetActive(false);
        StickyTemplate = new SceneObject("HeldWild", templates);
        // The face starts fully transparent, so it shows only once something raises its alpha.
        new SceneObject("Face", StickyTemplate).Add(new SpriteView { Size = new Vector2(Cell, Cell), Tint = Color.White with { A = 0f } });
        StickyTemplate.Add(new AnimatedStickySideExperienceSymbol());
        AdditionTemplate = new SceneObject("Extra", templates);
        var sprite = new SceneObject("Sprite", AdditionTemplate).Add(new SpriteView { Size = new Vector2(Cell, Cell) });
        AdditionTemplate.Add(new TornadoSlotsStickyAdditionAnimator { tornadoSprite = sprite });
        // The shine sits on the same object as the sprite that the addition animator refers to.
        sprite.Object.Add(new FieryPhoenixPurpleShineScript());
        WaterClip = new SoundClip(Water, new short[4410]);
        WhirlClip = new SoundClip(Whirl, new short[4410]);
    }

    public HeadlessHost Host => inner.Host;

    public RecordingAudioBackend Audio => inner.Audio;

    public IEnumerable<string> Errors => inner.Errors;

    public MachineSettings Settings => inner.Settings;

    public SceneObject Machine => inner.Machine;

    public ReelSystem Reels { get; }

    /// <summary>The tornado's "MiddleSymbol", over the centre cell of the middle reel.</summary>
    public SceneObject Middle { get; }

    public SceneObject StickyTemplate { get; }

    public SceneObject AdditionTemplate { get; }

    public SoundClip WaterClip { get; }

    public SoundClip WhirlClip { get; }

    /// <summary>The member on the machine, given its templates (the extra graphic when asked), its sounds, the settings and the reels.</summary>
    public T Animator<T>(bool addition = true)
        where T : ThemedStickyAnimator, new()
    {
        var animator = new SceneObject(typeof(T).Name, Machine).Add(new T());
        // Only WILD has a sticky template here, so a record with another name finds none in this
        // list.
        animator.stickySymbolsPrefabs = [new PrefabsToNames { prefabForSticky = StickyTemplate, symbolsForPrefab = ["WILD"] }];
        animator.stickyAdditionPrefab = addition ? AdditionTemplate : null;
        // Sounds are set by concrete type, as each animator has its own field; a type not listed
        // here gets no clip.
        switch (animator)
        {
            case KoyJoyStickyAnimationController koy:
                koy.stickyWaterSound = WaterClip;
                break;
            case TornadoSlotsStickySymbolsAnimator tornado:
                tornado.whirlpoolSound = WhirlClip;
                break;
        }

        // Settings and reels come last, when the templates and sounds are already in place.
        animator.SetMachineSettings(Settings);
        animator.setReelSystemForAnimation(Reels);
        return animator;
    }

    /// <summary>A record of a cell shown on its reel.</summary>
    public StickySymbolsSideExperienceSymbolData Record(int column, int row, bool held = true, bool change = false, bool end = false, long win = 0, string name = "WILD") =>
        new(held, name, 0, false, change, row, column, end)
        {
            winAmount = win,
            symbol = Reels.reelsList[column].symbolList[row],
            reelObject = Reels.reelsList[column],
        };

    /// <summary>
    /// Clips are matched by name, so tests pass the constants Water and Whirl.
    /// </summary>
    public int Starts(string clip) => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    public int Stops(string clip) => Audio.Of(AudioCallKind.Stop).Count(c => c.Clip == clip);

    public void RunSeconds(double seconds) => inner.RunSeconds(seconds);

    public void Dispose() => inner.Dispose();
}

/// <summary>A respin animator that keeps what a sticky hand-over gave it and completes half a second later.</summary>
internal sealed class HandOverRespinAnimator : Component, IRespinAnimator
{
    public List<(int Stickies, int Extras, long Win)> HandOvers { get; } = [];

    public IEnumerator runEndOfExperienceFromStickyExperience(IReadOnlyList<SceneObject?> stickySymbols, SceneObject?[][] symbolsArray, Action? onCompletion, long winAmount, IReadOnlyList<SceneObject?> additionalStickyPrefabs)
    {
        // The hand-over is noted before the wait, so a test can read it half a second before
        // completion is reported. Only the list sizes and the win are kept, not the objects.
        HandOvers.Add((stickySymbols.Count, additionalStickyPrefabs.Count, winAmount));
        yield return Wait.Seconds(0.5);
        onCompletion?.Invoke();
    }

    public IEnumerator delayBeforeGivingBackControl(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion) => Done(onCompletion);

    public IEnumerator runEndExperienceAnimation(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion) => Done(onCompletion);

    public IEnumerator runFirstRunOfExperience(RespinSideExperienceWin win, Action? onCompletion, int spinsLeft) => Done(onCompletion);

    /// <summary>
    /// This one is no routine, so the callback runs within the call itself.
    /// </summary>
    public void showWinPopUpIfNeeded(Action? onCompletion) => onCompletion?.Invoke();

    public void setReelSystemForFrame(ReelSystem? reelSystem)
    {
    }

    /// <summary>
    /// There is no callback to report to, so the routine simply ends on its first step.
    /// </summary>
    public IEnumerator animateLastRespin(int spinsLeft) => Done(null);

    public IEnumerator runRespinsLeftPopup(int respins) => Done(null);

    public void SetMachineSettings(MachineSettings machineSettings, SceneObject? machine)
    {
    }

    public void OnSpinStart()
    {
    }

    private static IEnumerator Done(Action? onCompletion)
    {
        // As an iterator, this body does not run until the routine is first advanced; calling the
        // method alone does not complete anything.
        onCompletion?.Invoke();
        yield break;
    }
}
