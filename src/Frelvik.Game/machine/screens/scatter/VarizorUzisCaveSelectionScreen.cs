using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>
/// The VarizorUzi scatter screen: four caves come in, the player taps one, it lights up and the
/// feature symbol the spin engine already drew rises out of it; then the screen closes and the
/// machine goes on. The cave chosen decides nothing. Taps before the intro ends and after the first
/// are ignored; it waits for the tap in auto-spin too. A scatter win without the feature symbol's
/// record (no series was started) closes the screen at once.
/// </summary>
public sealed class VarizorUzisCaveSelectionScreen : Component, IScatterWinScreen
{
    public const string TEMPLATE = "VarizorUzisCaveSelectionScreen";
    public const float INTRO_DELAY = 0.7f;
    public const float INTRO_DURATION = 0.8f;
    public const float LIGHT_DURATION = 1f;
    public const float REVEAL_DELAY = 1.5f;
    public const float SYMBOL_SCALE_DURATION = 0.5f;
    public const float CLOSE_DELAY = 2f;

    private readonly List<(UiButton Button, Action<UiButton> Handler)> bound = [];
    private bool started;

    public UiButton? m_GreenCaveButton { get; set; }

    public UiButton? m_PurpleCaveButton { get; set; }

    public UiButton? m_RedCaveButton { get; set; }

    public UiButton? m_YellowCaveButton { get; set; }

    /// <summary>The light of each cave in the order green, purple, red, yellow; the tapped one fades in.</summary>
    public Renderable?[] m_CaveLights { get; set; } = [];

    public VarizorUzisAnimationFunctions? varizorUzisAnimationFunctions { get; set; }

    /// <summary>What the intro brings in: it rises and grows into place.</summary>
    public SceneObject? m_IntroObject { get; set; }

    public SpriteView? m_SymbolSprite { get; set; }

    public SoundClip? m_CaveTransition { get; set; }

    public SoundClip? m_CaveSelected { get; set; }

    public SoundClip? m_SymbolReveal { get; set; }

    public Action? m_OnComplete { get; private set; }

    public Screen? m_Screen { get; private set; }

    public string? m_SpriteName { get; private set; }

    public bool IsAutoSpin { get; set; }

    /// <summary>Whether the caves answer a tap now.</summary>
    public bool CavesEnabled { get; private set; }

    /// <summary>The cave tapped, -1 before a tap (green, purple, red, yellow from 0).</summary>
    public int m_ChosenCave { get; private set; } = -1;

    /// <summary>The caves in the order green, purple, red, yellow.</summary>
    public IReadOnlyList<UiButton?> CaveButtons => [m_GreenCaveButton, m_PurpleCaveButton, m_RedCaveButton, m_YellowCaveButton];

    public void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        m_OnComplete = onComplete;
        if (win.SideExperienceResultData?.OfType<VarizorUziSideExperienceResultData>().FirstOrDefault() is { } record && machineSettings is not null)
        {
            m_SpriteName = machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(record.FeatureSymbol, Engine.Log)?.FirstOrDefault();
        }

        CelebrationSounds.Open(machineSettings?.machineTag, WinScatterScreen.WIN_SOUND);
    }

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        m_SymbolSprite?.Object.LocalScale = Vector3.Zero;
        var caves = CaveButtons;
        for (var i = 0; i < caves.Count; i++)
        {
            if (caves[i] is not { } cave)
            {
                continue;
            }

            var index = i;
            Action<UiButton> handler = _ => OnCaveTapped(index);
            cave.Clicked += handler;
            bound.Add((cave, handler));
        }

        SetCavesEnabled(false);
        m_Screen = Object.Get<Screen>();
        varizorUzisAnimationFunctions?.onAnimationEnded = () => SetCavesEnabled(true);
        if (string.IsNullOrEmpty(m_SpriteName))
        {
            Close();
            return;
        }

        StartRoutine(Intro());
    }

    /// <summary>A tap on cave <paramref name="index"/> (green, purple, red, yellow from 0): the first one after the intro reveals the symbol.</summary>
    public void OnCaveTapped(int index)
    {
        if (!CavesEnabled || m_ChosenCave >= 0)
        {
            return;
        }

        m_ChosenCave = index;
        Play(m_CaveSelected);
        SetCavesEnabled(false);
        StartRoutine(Reveal(index));
    }

    protected override void OnDestroyed()
    {
        Unbind();
        Finish();
    }

    private IEnumerator Intro()
    {
        yield return Wait.Seconds(INTRO_DELAY);
        Play(m_CaveTransition);
        if (m_IntroObject is { } intro)
        {
            var at = intro.LocalPosition;
            intro.LocalPosition = at + new Vector3(0f, -120f, 0f);
            intro.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            Engine.Tweens().Play(intro, INTRO_DURATION, new TweenConfig { Ease = Ease.BackOut }.LocalPosition(at).Scale(Vector3.One));
        }

        yield return Wait.Seconds(INTRO_DURATION);
        if (varizorUzisAnimationFunctions is { } relay)
        {
            relay.OnAnimationEnded();
        }
        else
        {
            SetCavesEnabled(true);
        }
    }

    private IEnumerator Reveal(int index)
    {
        if (index < m_CaveLights.Length && m_CaveLights[index] is { } light)
        {
            Engine.Tweens().Play(light, LIGHT_DURATION, new TweenConfig { Ease = Ease.SineIn }.Alpha(1f));
        }

        yield return Wait.Seconds(REVEAL_DELAY);
        Play(m_SymbolReveal);
        if (m_SymbolSprite is { } symbol && !string.IsNullOrEmpty(m_SpriteName))
        {
            symbol.Sprite = m_SpriteName;
            var cave = CaveButtons[index];
            if (cave is not null)
            {
                symbol.Object.Position = new Vector3(cave.Object.Position.X, symbol.Object.Position.Y, symbol.Object.Position.Z);
            }

            Engine.Tweens().Play(symbol.Object, SYMBOL_SCALE_DURATION, new TweenConfig { Ease = Ease.SineIn }.Scale(Vector3.One));
        }

        yield return Wait.Seconds(CLOSE_DELAY);
        Close();
    }

    private void Close()
    {
        Unbind();
        if (m_Screen is { } screen)
        {
            screen.onClose += _ => Closed();
            screen.Close();
            return;
        }

        Closed();
        Object.Destroy();
    }

    private void Closed()
    {
        if (m_OnComplete is null)
        {
            return;
        }

        SoundManager.instance?.playSpinSound(1f);
        Finish();
    }

    private void Finish()
    {
        var complete = m_OnComplete;
        m_OnComplete = null;
        if (complete is null)
        {
            return;
        }

        CelebrationSounds.Closed();
        complete();
    }

    private void SetCavesEnabled(bool enabled)
    {
        CavesEnabled = enabled;
        foreach (var cave in CaveButtons)
        {
            cave?.Enabled = enabled;
        }
    }

    private static void Play(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }

    private void Unbind()
    {
        foreach (var (button, handler) in bound)
        {
            button.Clicked -= handler;
        }

        bound.Clear();
    }
}
