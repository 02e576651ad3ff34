/*
 * Runs the pick-one-block screen from opening to the start of the free spins. Construct takes the
 * win and the completion callback, and OnStart grows the popup and blows the winds. The first
 * click goes through onItemPicked to the Reveal routine, which shows the symbols, shatters the
 * other blocks and plays a tween chain whose end starts End; that calls the callback and destroys
 * the popup. Create prepares the buttons and item numbers for both OnCreated and Construct,
 * whichever comes first. The routines are paced by timed waits, so the step constants also set how
 * long the player watches.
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
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;

/// <summary>
/// The ice-and-wolves scatter screen: the player picks one of the frozen items; the pick reveals the
/// symbol the scatter chose for the free spins, the others show what it could have been, shatter,
/// and the chosen one flies to the centre before the popup shrinks and the free spins start. The
/// pick decides nothing: the spin engine chose before the popup opened. One pick only; the free
/// spins start once. Main thread.
/// </summary>
public sealed class WolvesSymbolOddsScatterChangePopup : Component, IScatterWinScreen
{
    public const string TEMPLATE = "WolvesSymbolOddsScatterChangePopup";
    public const float OPEN_SECONDS = 0.5f;
    public const float ICEWIND_SECONDS = 5f;
    public const float REVEAL_STEP_SECONDS = 0.2f;
    public const float REVEALED_ALPHA = 0.3f;
    public const float EXPLOSION_STEP_SECONDS = 0.1f;
    public const float FLY_SECONDS = 2f;
    public const float SHRINK_SECONDS = 0.5f;

    private bool created;
    /// <summary>
    /// Set on the first click and not reset, so one popup instance takes one pick.
    /// </summary>
    private bool picked;

    public List<UiButton> buttons { get; set; } = [];

    /// <summary>
    /// Item numbers run from 1 to this count. Create reads it once, so a later change has no
    /// effect.
    /// </summary>
    public int itemCount { get; set; } = 8;

    public SceneObject? spins5 { get; set; }

    public SceneObject? spins10 { get; set; }

    public SceneObject? spins15 { get; set; }

    public SceneObject? explosion { get; set; }

    public SceneObject? icewindLTR { get; set; }

    public SceneObject? icewindRTL { get; set; }

    public SoundClip? blizardLoop { get; set; }

    public SoundClip? explotionSound { get; set; }

    public SoundClip? winSound { get; set; }

    public SoundClip? howlSound { get; set; }

    public SceneObject? center { get; set; }

    /// <summary>The content's prefix of the item sprites' names.</summary>
    public string itemSpritePrefix { get; set; } = string.Empty;

    public SceneObject? icewindLTRClone { get; private set; }

    public SceneObject? icewindRTLClone { get; private set; }

    public Action? onComplete { get; private set; }

    /// <summary>
    /// An item number counted from 1, or 0 when the win carries no choice.
    /// </summary>
    public int selectedSymbolIndex { get; private set; }

    /// <summary>
    /// The numbers for the blocks not picked: Construct takes the chosen one out and Reveal
    /// shuffles the rest.
    /// </summary>
    public List<int> availableItems { get; private set; } = [];

    public SymbolOddsScatterChangeSideExperienceResultData? data { get; private set; }

    public bool IsAutoSpin { get; set; }

    /// <summary>The header shown, null when the free spins are none of 5, 10 and 15.</summary>
    public SceneObject? ShownHeader { get; private set; }

    /// <summary>The index of the button picked; −1 before the pick.</summary>
    public int PickedButton { get; private set; } = -1;

    /// <summary>Whether a pick is still taken.</summary>
    public bool CanPick => !picked;

    public void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        // Create has to run before the chosen number is removed below, since it fills
        // availableItems.
        Create();
        data = ScatterOddsPopupShared.ChoiceOf(win);
        selectedSymbolIndex = data?.ChosenSymbol ?? 0;
        foreach (var header in new[] { spins5, spins10, spins15 })
        {
            header?.SetActive(false);
        }

        ShownHeader = ScatterOddsPopupShared.HeaderFor(win.getWinAmount(), spins5, spins10, spins15);
        ShownHeader?.SetActive(true);
        // With 8 items and 3 chosen, 1, 2, 4, 5, 6, 7 and 8 remain, so no other block can show the
        // winning symbol. A choice of 0 removes nothing.
        availableItems.Remove(selectedSymbolIndex);
        this.onComplete = onComplete;
    }

    /// <summary>The pick: the first one runs the reveal, every later one is ignored.</summary>
    public void onItemPicked(UiButton button)
    {
        if (picked)
        {
            return;
        }

        // The flag is set before the routine starts, so a second click in the meantime returns
        // above.
        picked = true;
        foreach (var each in buttons)
        {
            each.Clicked -= onItemPicked;
        }

        PickedButton = buttons.IndexOf(button);
        StartRoutine(Reveal(button));
    }

    protected override void OnCreated() => Create();

    protected override void OnStart()
    {
        Play(howlSound);
        // Create left the scale at zero in x and y, so this tween is what makes the popup visible.
        new Tween(Object, OPEN_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        icewindLTRClone = Effect(icewindLTR);
        icewindRTLClone = Effect(icewindRTL);
        Play(blizardLoop);
        // The wind copies are children of the popup and would otherwise live as long as it does.
        icewindLTRClone?.Destroy(ICEWIND_SECONDS);
        icewindRTLClone?.Destroy(ICEWIND_SECONDS);
    }

    private void Create()
    {
        // Without this guard a second call would subscribe the buttons twice and put the chosen
        // number back into availableItems.
        if (created)
        {
            return;
        }

        created = true;
        // Enumerable.Range throws on a negative count, so such a count is treated as zero and
        // gives an empty list.
        availableItems = [.. Enumerable.Range(1, Math.Max(0, itemCount))];
        foreach (var button in buttons)
        {
            button.Clicked += onItemPicked;
        }

        Object.LocalScale = new Vector3(0f, 0f, 1f);
    }

    /// <summary>
    /// With seven blocks the reveals take 1.2 seconds, the pause 1, the shattering 0.6, the flight
    /// 2, the hold 2, the shrink 0.5 and End's wait 0.1, about 7.4 seconds in all.
    /// </summary>
    private IEnumerator Reveal(UiButton clicked)
    {
        SetItem(clicked, selectedSymbolIndex, 1f);
        for (var i = 0; i < availableItems.Count; i++)
        {
            // Each place swaps with one drawn from itself onward, which makes every order equally
            // likely.
            var j = Engine.Random.Next(i, availableItems.Count);
            (availableItems[i], availableItems[j]) = (availableItems[j], availableItems[i]);
        }

        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] == clicked)
            {
                continue;
            }

            // The block's own index picks the number, so the entry at the clicked block's index
            // goes unshown and no number appears twice. Blocks beyond the end of the list get
            // number 0.
            SetItem(buttons[i], i < availableItems.Count ? availableItems[i] : 0, REVEALED_ALPHA);
            yield return Wait.Seconds(REVEAL_STEP_SECONDS);
        }

        yield return Wait.Seconds(1f);
        // The loop waits between blocks, so it walks a copy that cannot change under it.
        foreach (var button in buttons.ToList())
        {
            if (button == clicked)
            {
                continue;
            }

            yield return Wait.Seconds(EXPLOSION_STEP_SECONDS);
            if (explosion is { } template)
            {
                // The blast is placed beside the popup rather than under it, so it does not go
                // when the popup does and needs its own timed destroy.
                var blast = Engine.Instantiate(template, Object.Parent);
                blast.Position = button.Object.Position;
                blast.SetActive(true);
                blast.Get<ParticleSystem>()?.Play();
                blast.Destroy(3f);
            }

            Play(explotionSound);
            button.Object.Destroy();
        }

        Play(winSound);
        var target = center?.LocalPosition ?? Vector3.Zero;
        var grown = clicked.Object.LocalScale + new Vector3(0.4f, 0.4f, 0f);
        // The growth runs outside the chain because it has to play during the flight, not after
        // it. A scale of 1 ends at 1.4.
        new Tween(clicked.Object, FLY_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(grown)).Play();
        var chain = new TweenChain();
        // Only x and y come from the centre; the block keeps its own depth.
        chain.Append(new Tween(clicked.Object, FLY_SECONDS) { Ease = Ease.Linear }.Add(new LocalPositionProperty(new Vector3(target.X, target.Y, clicked.Object.LocalPosition.Z))));
        // Holds the chosen symbol in the centre for two seconds before the popup shrinks.
        chain.AppendDelay(2f);
        chain.Append(new Tween(Object, SHRINK_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0f, 0f, Object.LocalScale.Z))));
        chain.OnComplete = _ => StartRoutine(End());
        chain.Play();
    }

    private IEnumerator End()
    {
        yield return Wait.Seconds(0.1f);
        var complete = onComplete;
        if (complete is null)
        {
            yield break;
        }

        // Cleared before the call, so the free spins cannot be started again through this popup.
        onComplete = null;
        complete();
        SoundManager.instance?.crossInSpinSound();
        Object.Destroy();
    }

    private void SetItem(UiButton button, int number, float alpha)
    {
        // Looks on the button itself first, then in its children, inactive ones included, because
        // the item is hidden until now.
        if ((button.Object.Get<SpriteView>() ?? button.Object.GetInChildren<SpriteView>(includeInactive: true)) is { } view)
        {
            view.Sprite = ScatterOddsPopupShared.ItemSprite(itemSpritePrefix, number);
            // Only the alpha changes: 1 for the picked block, REVEALED_ALPHA for the others.
            view.Tint = view.Tint.WithAlpha(alpha);
            view.Object.SetActive(true);
        }

        // the frost mark on the block gives way to the symbol
        button.Object.FindChild("Flake")?.SetActive(false);
    }

    private SceneObject? Effect(SceneObject? template)
    {
        if (template is null)
        {
            return null;
        }

        // Cloned under the popup, so the effect scales with it while it opens; the template stays
        // as it was.
        var clone = Engine.Instantiate(template, Object);
        clone.SetActive(true);
        foreach (var particles in clone.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.Play();
        }

        return clone;
    }

    private static void Play(SoundClip? clip)
    {
        // A missing clip or sound manager means silence, so callers need no check.
        if (clip is not null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
