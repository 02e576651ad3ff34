using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The phoenix pick screen of a full collect bar: the player picks hidden items, each reveals a
/// phoenix whose trail flies into its bucket, and the last pick always completes the bucket of the
/// bar's multiplier; then the summary shows the reward before the multiplier, the multiplier and the
/// bar's win. The game decides nothing: the amount is the bar win's, fixed before the screen opens.
/// The theme bar instantiates the screen, calls init and waits for its <see cref="Screen"/> to close,
/// which happens exactly once. Main thread.
/// </summary>
public sealed partial class PhoenixSymbolSideBarWinScreen : Component
{
    public const float REVEAL_TINT_SECONDS = 1f;

    public const float TRAIL_SECONDS = 0.5f;

    public const float TRAIL_SWING = 200f;

    public const float SUMMARY_DELAY = 2f;

    public const float SUMMARY_GROW_SECONDS = 0.5f;

    public const float MUSIC_FADE_SECONDS = 1f;

    private readonly List<UiButton> items = [];
    private Screen? screen;
    private bool summaryShown;
    private bool collected;

    public SceneObject? m_SelectionItemsContainer { get; set; }

    /// <summary>The pickable items under the container, inactive ones included, in scene order.</summary>
    public IReadOnlyList<UiButton> m_SelectionItems => items;

    public ItemSelectionBucket?[] m_PhoenixBuckets { get; set; } = [];

    /// <summary>The phoenix revealed on an item, by bucket.</summary>
    public SceneObject?[] m_SymbolRevealSprites { get; set; } = [];

    /// <summary>The trail that flies from an item to its bucket, by bucket.</summary>
    public SceneObject?[] m_ShootParticles { get; set; } = [];

    public SceneObject? m_PickParticlePrefab { get; set; }

    /// <summary>The instructions panel; its button dismisses it and starts the game's music.</summary>
    public UiButton? m_Instructions { get; set; }

    /// <summary>The summary's template (an object with a <see cref="Screen"/>, a <see cref="NightOfTheWolfBonusSummary"/> and a collect button).</summary>
    public SceneObject? m_WinScreen { get; set; }

    public int multiplier { get; private set; }

    public long progressiveValue { get; private set; }

    public long winAmount { get; private set; }

    /// <summary>The bucket each successive pick reveals.</summary>
    public List<int> m_SelectionIndexes { get; private set; } = [];

    public int m_SelectionIndexesCounter { get; private set; }

    public bool m_BonusEnded { get; private set; }

    /// <summary>The summary on screen, once it is shown.</summary>
    public NightOfTheWolfBonusSummary? summary { get; private set; }

    public SoundClip? m_LoopingSound { get; set; }

    public SoundClip? m_StartSound { get; set; }

    public SoundClip? m_RevealSound { get; set; }

    public SoundClip? m_PhoenixGainSound { get; set; }

    public SoundClip? m_WinSound { get; set; }

    public SoundClip? m_OnCollectSound { get; set; }

    /// <summary>The completing bar win whose multiplier the picks reveal.</summary>
    public SymbolSideBarSideExperienceWin? m_WinData { get; private set; }

    /// <summary>Builds the pick list for the completing bar win: its multiplier, the reward before it and the win's amount.</summary>
    public void init(SymbolSideBarSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        m_WinData = win;
        init(win.data.multiplier, win.data.progressiveValue, win.getWinAmount());
    }

    /// <summary>Builds the pick list for a bar win of <paramref name="barMultiplier"/>, before the player picks.</summary>
    public void init(int barMultiplier, long barProgressiveValue, long barWinAmount)
    {
        multiplier = barMultiplier;
        progressiveValue = barProgressiveValue;
        winAmount = barWinAmount;
        var picks = PhoenixPickList.Build(barMultiplier, m_PhoenixBuckets.Length, Engine.Random);
        m_SelectionIndexes = PhoenixPickList.FitTo(picks, items.Count);
        m_SelectionIndexesCounter = 0;
        if (m_SelectionIndexes.Count < picks.Count)
        {
            TemplateSideExperience.Error(Engine, $"The phoenix pick screen has {items.Count} items for {picks.Count} picks; it plays {m_SelectionIndexes.Count}");
        }

        if (m_SelectionIndexes.Count == 0)
        {
            m_BonusEnded = true;
            StartRoutine(ShowSummary());
        }
    }

    /// <summary>Closes the screen (for a collect control wired in the template).</summary>
    public void onCollect() => screen?.Close();

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        if (m_SelectionItemsContainer is { } container)
        {
            items.AddRange(container.GetAllInChildren<UiButton>(includeInactive: true));
        }

        for (var k = 0; k < items.Count; k++)
        {
            var index = k;
            items[k].Clicked += button =>
            {
                button.Enabled = false;
                onItemClicked(index);
            };
        }

        m_Instructions?.Clicked += _ => DismissInstructions();
    }

    protected override void OnStart()
    {
        var sound = SoundManager.Slot.ValueOrNull;
        sound?.crossInBackgroundMusic(null);
        sound?.playEffect(m_StartSound);
    }

    private void DismissInstructions()
    {
        if (m_Instructions is not { IsAlive: true } panel)
        {
            return;
        }

        SoundManager.Slot.ValueOrNull?.crossInBackgroundMusic(m_LoopingSound);
        panel.Object.Destroy();
        m_Instructions = null;
    }

    private void onItemClicked(int k)
    {
        if (m_BonusEnded || m_SelectionIndexesCounter >= m_SelectionIndexes.Count)
        {
            return;
        }

        var bucket = m_SelectionIndexes[m_SelectionIndexesCounter];
        if (m_SelectionIndexesCounter < m_SelectionIndexes.Count - 1)
        {
            m_SelectionIndexesCounter++;
            StartRoutine(Reveal(items[k], bucket, null));
            return;
        }

        m_SelectionIndexesCounter++;
        m_BonusEnded = true;
        foreach (var item in items)
        {
            item.Enabled = false;
        }

        StartRoutine(Reveal(items[k], bucket, () => StartRoutine(EndGame(bucket))));
    }

    private IEnumerator EndGame(int bucket)
    {
        Bucket(bucket)?.Object.Pulse(0.2f, 0.5f, 5, isRelative: true, Ease.SineInOut)?.Play();
        yield return Wait.Seconds(SUMMARY_DELAY);
        yield return ShowSummary();
    }
}
