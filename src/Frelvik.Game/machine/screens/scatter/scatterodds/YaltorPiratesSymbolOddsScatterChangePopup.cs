/*
 * Runs the cannon-and-wheel screen as a chain of callbacks. Construct stores the win and hands the
 * chosen symbol to the wheel; OnStart wires the events and opens the popup, and Opening brings the
 * parts in, spins the wheel and arms the fire button. A shot goes from onFire to the cannon, whose
 * finishedFire stops the wheel, whose onComplete starts EndAnimation. That ends with the cannon
 * sliding out, and finishedSlideOut leads to ShowClose and onClose, which calls the callback.
 * CanFire and CanClose open each step, firing and closing let it happen once, and a missing cannon
 * or close button is bypassed so that the chain still moves on.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.InSpinRewards.ScatterOdds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;

/// <summary>
/// The pirates' scatter screen: a cannon slides in beside a spinning wheel of symbols; the player
/// fires, the shot stops the wheel on the symbol the scatter chose for the free spins, the other
/// symbols go, and the close button starts the free spins. The shot decides nothing: the spin
/// engine chose before the popup opened. One shot only; the free spins start once. Main thread.
/// </summary>
public sealed class YaltorPiratesSymbolOddsScatterChangePopup : Component, IScatterWinScreen
{
    public const string TEMPLATE = "YaltorPiratesSymbolOddsScatterChangePopup";
    public const float OPEN_SECONDS = 0.5f;
    public const float CANNON_IN_SECONDS = 1f;
    public const float CANNON_OUT_SECONDS = 0.5f;
    public const float SHINE = 0.5f;

    private bool firing;
    private bool closing;
    /// <summary>
    /// Null until EndAnimation finds the winning symbol's renderable; until then shinniness only
    /// stores its value.
    /// </summary>
    private Renderable? highlighted;

    public UiButton? closeButton { get; set; }

    public UiButton? fireButton { get; set; }

    public SceneObject? background { get; set; }

    public CannonController? cannon { get; set; }

    public SymbolWheelController? symbolWheel { get; set; }

    public SceneObject? headersContainer { get; set; }

    public SceneObject? openningTitle { get; set; }

    public SceneObject? closingTitle { get; set; }

    public SceneObject? freeSpinsHeaderStartPosition { get; set; }

    public SceneObject? freeSpinsHeaderPosition { get; set; }

    public SceneObject? spins15 { get; set; }

    public SceneObject? spins10 { get; set; }

    public SceneObject? spins5 { get; set; }

    public SceneObject? symbolsBackgroundStartPosition { get; set; }

    public SceneObject? symbolsBackground { get; set; }

    public Material? highlightMat { get; set; }

    public SoundClip? backMusic { get; set; }

    public SoundClip? pirateLoop { get; set; }

    public SoundClip? explotionSound { get; set; }

    public SoundClip? winSound { get; set; }

    public SoundClip? lifeOnTheOpenSeas { get; set; }

    public SceneObject? center { get; set; }

    public Action? onComplete { get; private set; }

    /// <summary>
    /// An item number counted from 1, or 0 when the win carries no choice.
    /// </summary>
    public int selectedSymbolIndex { get; private set; }

    public List<int> availableItems { get; private set; } = [];

    public SymbolOddsScatterChangeSideExperienceResultData? data { get; private set; }

    public IWin? win { get; private set; }

    /// <summary>The shine of the symbol under the cannon, driven by a tween.</summary>
    public float shinniness
    {
        get;
        set
        {
            field = value;
            // The offset maps the value to a grey tint: 0 gives 0.5, and SHINE at 0.5 gives 1, the
            // full colour.
            var s = value + 0.5f;
            highlighted?.Material.SetColor(Material.TintColorProperty, new Color(s, s, s, 1f));
        }
    }

    public bool IsAutoSpin { get; set; }

    /// <summary>The header shown, null when the free spins are none of 5, 10 and 15.</summary>
    public SceneObject? ShownHeader { get; private set; }

    /// <summary>Whether the fire button listens (after the opening, before the shot).</summary>
    public bool CanFire { get; private set; }

    /// <summary>Whether the close button may be pressed.</summary>
    public bool CanClose { get; private set; }

    public void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        this.win = win;
        data = ScatterOddsPopupShared.ChoiceOf(win);
        selectedSymbolIndex = data?.ChosenSymbol ?? 0;
        // Symbol i of the wheel shows item i + 1, so the numbers start at 1. Without a wheel the
        // list is empty.
        availableItems = [.. Enumerable.Range(1, symbolWheel?.symbols.Count ?? 0)];
        availableItems.Remove(selectedSymbolIndex);
        // The wheel reads this in StopSpin to find the symbol by name, so it must be set before
        // the shot. If no symbol bears the number, the wheel takes its first.
        symbolWheel?.chosenSymbol = selectedSymbolIndex;
        this.onComplete = onComplete;
        foreach (var header in new[] { spins5, spins10, spins15 })
        {
            header?.SetActive(false);
        }

        // The header is only selected here; Opening activates it and slides it in.
        ShownHeader = ScatterOddsPopupShared.HeaderFor(win.getWinAmount(), spins5, spins10, spins15);
    }

    /// <summary>The shot: the first press fires; the cannon's report stops the wheel.</summary>
    public void onFire(UiButton button)
    {
        // CanFire is false until Opening ends, so an early call does nothing; firing refuses any
        // later one.
        if (firing || !CanFire)
        {
            return;
        }

        firing = true;
        CanFire = false;
        fireButton?.Clicked -= onFire;
        Play(explotionSound);
        cannon?.Fire();
        Shake(new Vector3(4f, 4f, 0f));
        // Normally the cannon's finishedFire stops the wheel. With no cannon that event cannot
        // come, so the wheel is stopped directly.
        if (cannon is null)
        {
            symbolWheel?.StopSpin();
        }
    }

    /// <summary>Starts the free spins once, then goes.</summary>
    public void onClose(UiButton button)
    {
        // Refuses a press before ShowClose has set CanClose, and any press after the first.
        if (closing || !CanClose)
        {
            return;
        }

        closing = true;
        var complete = onComplete;
        if (complete is null)
        {
            return;
        }

        // Cleared before the call, so the callback cannot run again even if it leads back here.
        onComplete = null;
        complete();
        SoundManager.instance?.crossInSpinSound();
        Object.Destroy();
    }

    /// <summary>
    /// The popup starts at zero width and height, and the tween in OnStart grows it. Depth stays at
    /// 1.
    /// </summary>
    protected override void OnCreated() => Object.LocalScale = new Vector3(0f, 0f, 1f);

    protected override void OnStart()
    {
        // The titles are hidden by a zero scale, so later a scale tween alone brings them in; the
        // two buttons are deactivated instead.
        openningTitle?.LocalScale = new Vector3(0f, 0f, 1f);
        closingTitle?.LocalScale = new Vector3(0f, 0f, 1f);
        closeButton?.Object.SetActive(false);
        fireButton?.Object.SetActive(false);
        closeButton?.Clicked += onClose;
        if (cannon is not null)
        {
            // The handlers are joined before the opening tween starts, so they are in place well
            // before a shot is possible.
            cannon.finishedFire += () => symbolWheel?.StopSpin();
            cannon.finishedSlideOut += ShowClose;
        }

        symbolWheel?.onComplete = () => StartRoutine(EndAnimation());
        SoundManager.instance?.crossInBackgroundMusic(pirateLoop);
        var open = new Tween(Object, OPEN_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One));
        // Opening waits for the tween's end, so the shake and the incoming parts begin at full
        // size.
        open.OnComplete = _ => StartRoutine(Opening());
        open.Play();
    }

    /// <summary>
    /// With a title the waits add up to 1 + 1 + 0.6 + 1 + 1 = 4.6 seconds before a shot is taken;
    /// without one, 2 seconds. The fire button is visible from the beginning but does not listen
    /// until the end.
    /// </summary>
    private IEnumerator Opening()
    {
        Shake(new Vector3(2f, 2f, 0f));
        if (fireButton is { } fire)
        {
            fire.Object.SetActive(true);
            fire.Object.LocalScale = new Vector3(0f, 0f, 1f);
            Scale(fire.Object, Vector3.One, 0.5f, Ease.BounceOut);
        }

        cannon?.SlideIn(CANNON_IN_SECONDS);
        if (symbolsBackground is { } symbols)
        {
            symbols.SetActive(true);
            // Despite its name, symbolsBackgroundStartPosition is where this slide ends. Without
            // it the tween's target is the present position and nothing moves.
            Move(symbols, symbolsBackgroundStartPosition?.LocalPosition ?? symbols.LocalPosition, 1f);
        }

        if (ShownHeader is { } header)
        {
            header.SetActive(true);
            Move(header, freeSpinsHeaderPosition?.LocalPosition ?? header.LocalPosition, 1f);
        }

        yield return Wait.Seconds(1f);
        if (openningTitle is { } title)
        {
            Scale(title, Vector3.One, 1f, Ease.BounceOut);
            yield return Wait.Seconds(1f);
            yield return Breath(title);
            Scale(title, new Vector3(0f, 0f, 1f), 1f, Ease.QuadInOut);
            yield return Wait.Seconds(1f);
        }

        symbolWheel?.Spin();
        // The wheel needs SymbolWheelController.MOVE_SECONDS, also 1 second, to bring its blurred
        // band into place, so the shot is allowed only after that. Change the two together.
        yield return Wait.Seconds(1f);
        CanFire = true;
        fireButton?.Clicked += onFire;
    }

    /// <summary>
    /// Started by the wheel's onComplete, when the chosen symbol has already been swapped into the
    /// slot under the cannon.
    /// </summary>
    private IEnumerator EndAnimation()
    {
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
        Play(winSound);
        Play(lifeOnTheOpenSeas);
        var wheel = symbolWheel;
        // GetCannonSymbolIndex returns 0 when no symbol matches, which is a valid index only if
        // the list has entries, hence the count check.
        var under = wheel is { symbols.Count: > 0 } ? wheel.symbols[wheel.GetCannonSymbolIndex()] : null;
        if (under is not null)
        {
            highlighted = under.Get<Renderable>() ?? under.GetInChildren<Renderable>(includeInactive: true);
            if (highlighted is not null && highlightMat is not null)
            {
                highlighted.SharedMaterial = highlightMat;
            }

            // Shine and shrink take 0.3 seconds each and the wait is 0.5, so the symbol rests at
            // its brightest for about 0.2 seconds before both are reversed.
            Shine(SHINE, 0.3f);
            Scale(under, new Vector3(0.9f, 0.9f, 1f), 0.3f, Ease.Linear);
            yield return Wait.Seconds(0.5f);
            Shine(0f, 0.3f);
            // Finishes any tween still running on the symbol, so that two do not pull at its scale
            // at once.
            Engine.Tweens().CompleteAll(under);
            Scale(under, Vector3.One, 0.3f, Ease.Linear);
            yield return Wait.Seconds(1f);
        }

        // Walks a copy because the routine waits between symbols. With no wheel the list is empty
        // and the loop is skipped.
        foreach (var symbol in (wheel?.symbols ?? []).ToList())
        {
            if (symbol == under)
            {
                continue;
            }

            yield return Wait.Seconds(0.1f);
            symbol.Destroy();
        }

        yield return Wait.Seconds(1f);
        // The winning symbol outlasts the others by a second, so it stands alone before it goes.
        under?.Destroy();
        if (closingTitle is { } title)
        {
            Scale(title, Vector3.One, 1f, Ease.BounceOut);
            yield return Wait.Seconds(1f);
            yield return Breath(title);
        }

        if (fireButton is { } fire)
        {
            var shrink = Scale(fire.Object, new Vector3(0f, 0f, 1f), 0.5f, Ease.BackIn);
            // Deactivated only once the shrink is over; doing it at once would cut the animation
            // off.
            shrink.OnComplete = _ => fire.Object.SetActive(false);
        }

        if (cannon is not null)
        {
            // The close button follows from the cannon's finishedSlideOut, which OnStart tied to
            // ShowClose.
            cannon.SlideOut(CANNON_OUT_SECONDS);
        }
        else
        {
            ShowClose();
        }
    }

    private void ShowClose()
    {
        if (closeButton is not { } close)
        {
            // Without a close button the popup ends on its own once its animation is over.
            CanClose = true;
            // onClose does not read its argument, so null is enough here. CanClose has to be true
            // first, or the call would return without doing anything.
            onClose(null!);
            return;
        }

        close.Object.SetActive(true);
        // Set to zero before the tween so that the button pops up from nothing; it can be pressed
        // while it is still growing.
        close.Object.LocalScale = new Vector3(0f, 0f, 1f);
        Scale(close.Object, Vector3.One, 0.5f, Ease.BounceOut);
        CanClose = true;
    }

    /// <summary>
    /// Shrinks the title to 97 percent and back. Each wait equals its tween's length, so the second
    /// starts as the first ends, and callers that yield on this wait 0.6 seconds.
    /// </summary>
    private IEnumerator Breath(SceneObject title)
    {
        Scale(title, new Vector3(0.97f, 0.97f, 1f), 0.3f, Ease.QuadInOut);
        yield return Wait.Seconds(0.3f);
        Scale(title, Vector3.One, 0.3f, Ease.QuadInOut);
        yield return Wait.Seconds(0.3f);
    }

    /// <summary>
    /// The tween finds the property by name and drives its setter, which recolours the highlighted
    /// symbol at each step.
    /// </summary>
    private void Shine(float to, float seconds) =>
        new Tween(this, seconds) { Ease = Ease.Linear }.Add(new FloatProperty(nameof(shinniness), to)).Play();

    /// <summary>
    /// The zero z in the strengths passed in keeps the shake in the plane of the screen.
    /// </summary>
    private void Shake(Vector3 strength) => new Tween(Object, 1f).Add(new ShakeProperty(strength)).Play();

    private static Tween Scale(SceneObject target, Vector3 scale, float seconds, Ease ease)
    {
        var tween = new Tween(target, seconds) { Ease = ease }.Add(new ScaleProperty(scale));
        tween.Play();
        // The tween is returned already playing, so that a caller can attach OnComplete, as the
        // fire button's shrink does.
        return tween;
    }

    private static void Move(SceneObject target, Vector3 to, float seconds) =>
        new Tween(target, seconds) { Ease = Ease.Linear }.Add(new LocalPositionProperty(to)).Play();

    private static void Play(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
