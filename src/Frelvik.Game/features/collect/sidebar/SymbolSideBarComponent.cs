using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// The generic side bar on its template: the target symbol's icon, the fill, the "collected / goal"
/// text and the reward. Each spin flies an effect from every collected reel symbol to the icon and
/// grows the bar; a full bar plays its sound, shows its win screen and drains back to empty with
/// the next target and goal. The displayer beside it calls it; loop thread only.
/// </summary>
public sealed partial class SymbolSideBarComponent : Component
{
    private float shownProgress;
    private long shownReward;
    private int shownCollected;
    private Vector3 holderStart;
    private bool instructionsOpen;

    /// <summary>The win screen of a full bar; none: the bar drains without a screen.</summary>
    public SceneObject? endScreenPrefab { get; set; }

    /// <summary>Flown from each collected symbol to the icon.</summary>
    public SceneObject? particleToShootPrefab { get; set; }

    /// <summary>Placed on each collected symbol, with an optional "+amount" text.</summary>
    public SceneObject? effectOnSymbolPrefab { get; set; }

    public SceneObject? instructionsScreenPrefab { get; set; }

    public float effectOnSymbolPrefabDestroyDelay { get; set; } = 1f;

    public Ease shootItemEaseType { get; set; } = Ease.QuadIn;

    /// <summary>The count text's holder rises with the fill.</summary>
    public bool m_shouldRaiseProgressPlaceHolder { get; set; }

    /// <summary>The target symbol's icon, taken from <see cref="symbolExample"/>.</summary>
    public SpriteView? symbolSprite { get; set; }

    /// <summary>Played when the target symbol changes.</summary>
    public ParticleSystem? particlesOnSwitch { get; set; }

    public bool isVertical { get; set; }

    public ProgressBar? progressBar { get; set; }

    /// <summary>The icon's object; the flights aim at it.</summary>
    public SceneObject? symbolExample { get; set; }

    /// <summary>Seconds between the full-bar sound and the win screen.</summary>
    public float completeExperienceDelay { get; set; } = 0.75f;

    public float shootToBarDuration { get; set; } = 0.5f;

    public SceneObject? progressInTextObj { get; set; }

    public TextLabel? progressInText { get; set; }

    public SoundClip? symbolFlyToBarClip { get; set; }

    public SoundClip? barLevelRisingClip { get; set; }

    public SoundClip? barCompletionClip { get; set; }

    /// <summary>Colour name of the goal in the count text.</summary>
    public string colorOfCollectCapacity { get; set; } = "yellow";

    /// <summary>The goal shown.</summary>
    public int numberOfSymbolsToCollect { get; set; }

    /// <summary>The goal shown after the drain.</summary>
    public int nextNumberOfSymbolsToCollect { get; set; }

    public SceneObject? currentRewardTextObj { get; set; }

    public TextLabel? currentRewardText { get; set; }

    /// <summary>Seconds of the reward's growth; the fill takes half, the drain a third.</summary>
    public float barGrowingAnimationDuration { get; set; } = 1.5f;

    public float nextProgress { get; set; }

    public long nextCurrentReward { get; set; }

    public int nextNumberOfSymbolsCollected { get; set; }

    public string nextSymbolToCollect { get; set; } = string.Empty;

    /// <summary>Called when the growth of a spin starts playing.</summary>
    public Action? OnAnimtionComplete { get; set; }

    /// <summary>The growth of this spin's win has started.</summary>
    public bool didStartAnimtion { get; set; }

    /// <summary>Parent of the count text; moved with the fill.</summary>
    public SceneObject? scorePlaceHolder { get; set; }

    public Vector3 m_originalProgressBarParticlePosition => holderStart;

    /// <summary>Opens the instructions.</summary>
    public UiButton? instructionsButton { get; set; }

    /// <summary>The instructions button works.</summary>
    public bool isEnabled { get; set; } = true;

    /// <summary>The machine tag for log lines.</summary>
    public string resourceRequestTag { get; set; } = string.Empty;

    /// <summary>Finds a sprite name for a symbol name; null keeps the name in lower case.</summary>
    public Func<string, string?>? spriteNameOf { get; set; }

    /// <summary>The instructions screen open now, if any.</summary>
    public SymbolSideBarInstructionScreen? openInstructionsScreen { get; private set; }

    /// <summary>The win screen open now, if any.</summary>
    public SymbolSideBarWinScreen? openWinScreen { get; private set; }

    /// <summary>The count shown; setting it rewrites the count text with the goal shown.</summary>
    public int numberOfSymbolsCollected
    {
        get => shownCollected;
        set
        {
            shownCollected = value;
            progressInText?.Text = string.Format(CultureInfo.InvariantCulture, "{0} / <color=" + colorOfCollectCapacity + ">{1}</color>",
                Tools.getNumericFormatString(value), Tools.getNumericFormatString(numberOfSymbolsToCollect));
        }
    }

    /// <summary>The reward shown, in its three-digit short form.</summary>
    public long currentReward
    {
        get => shownReward;
        set
        {
            shownReward = value;
            currentRewardText?.Text = Tools.convetToThreeDigitWithEnding(value);
        }
    }

    /// <summary>The fill shown; up to 1 the count's holder rides along it.</summary>
    public float progress
    {
        get => shownProgress;
        set
        {
            shownProgress = value;
            progressBar?.progress = value;
            if (value <= 1f && m_shouldRaiseProgressPlaceHolder && scorePlaceHolder is { } holder)
            {
                var height = progressBar?.FullSize.Y is > 0 and var full ? full : progressBar?.clippedSprite?.Size.Y ?? 0f;
                holder.LocalPosition = holderStart + new Vector3(0f, height * value, 0f);
            }
        }
    }

    public void setIsEnabled(bool isEnabled) => this.isEnabled = isEnabled;

    /// <summary>Shows the sprite of <paramref name="symbolName"/> on the icon (and its collection's name, when one is found).</summary>
    public void ShowSymbol(string? symbolName)
    {
        if (symbolSprite is null || string.IsNullOrEmpty(symbolName))
        {
            return;
        }

        symbolSprite.Sprite = spriteNameOf?.Invoke(symbolName) ?? symbolName.ToLowerInvariant();
    }

    protected override void OnCreated()
    {
        progressInText ??= progressInTextObj?.GetInChildren<TextLabel>(includeInactive: true);
        currentRewardText ??= currentRewardTextObj?.GetInChildren<TextLabel>(includeInactive: true);
        instructionsButton?.Clicked += OnInstructionsClicked;
        symbolSprite ??= symbolExample?.GetInChildren<SpriteView>(includeInactive: true);
        progressBar?.orientation = isVertical ? Orientation.VERTICAL : Orientation.HORIZONTAL;
    }

    protected override void OnStart()
    {
        scorePlaceHolder ??= progressInTextObj?.Parent;
        holderStart = scorePlaceHolder?.LocalPosition ?? Vector3.Zero;
        progress = progressBar?.progress ?? shownProgress;
    }

    protected override void OnDestroyed() => instructionsButton?.Clicked -= OnInstructionsClicked;

    private void OnInstructionsClicked(UiButton _) => openInstructions();

    private void Error(string message) => TemplateSideExperience.Error(Engine, $"{resourceRequestTag}: {message}");
}
