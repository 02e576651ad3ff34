using Frelvik.Game.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

/// <summary>
/// The items bar beside the reels: a slot per item, lit while the item is collected. A spin's look
/// marks every collectable cell with the spin's item, runs two trails round each winning cell,
/// shoots the item into its slot and plays the slot's collected clip and sounds; a full set plays
/// its celebration, opens the win screen with the reward and, once the player closes it, empties
/// the bar. Durations and depths are content fields with the defaults below. Main thread.
/// </summary>
public sealed partial class CollectableSymbolSideBarAnimationController : Component, ICollectableSymbolSideBarAnimationController
{
    /// <summary>The trail template loaded by machine tag for the frames round winning cells.</summary>
    public const string TRAIL_TEMPLATE = "SymbolAnticipationTrail";

    public const string MISSING_SLOT = "not found target in list of targets with name ";

    public float ALLSYMBOLS_COLLECTED_ANIMATION_DURATION = 2f;
    public float ALLSYMBOLS_COLLECTED_ANIMATION_CLIP_DURATION = 4f;
    public string ALLSYMBOLS_COLLECTED_ANIMATION_CLIP_NAME = string.Empty;
    public float SYMBOL_COLLECTED_ANIMATION_DURATION = 1f;
    public string SYMBOL_COLLECTED_ANIMATION_CLIP_NAME = string.Empty;
    public float SYMBOLS_COLLECTED_FADE_ANIMATION_DURATION = 1f;
    public float SHOOTABLE_ITEM_SCALE_OUT_DURATION = 6f;
    public float SHOOTABLE_ITEM_SHOOT_DURATION = 2.5f;
    public float DELAY_BEFORE_RUN_SYMBOL_COLLECTED_ANIMATION = 0.5f;
    public float DELAY_BEFORE_RUN_ALLSYMBOLS_COLLECTED_ANIMATION = 0.5f;
    public float DELAY_BETWEEN_APPEARS_AND_REACHED_SOUND_EFFECTS = 1f;
    public float DRAW_WIN_SYMBOLS_EFFECT_DURATION = 1f;
    public float WIN_SYMBOL_EFFECT_Z_OFFSET = 1f;
    public float CLONED_WIN_SYMBOL_Z_OFFSET = 3.5f;
    public float SHOOTABLE_WIN_SYMBOL_Z_OFFSET = -5f;
    public float SYMBOL_SCALEOUT_DURATION = 0.6f;
    public float END_ANIMATION_DELAY = 0.1f;
    public bool m_IsShootAllWinSymbols;

    /// <summary>The bar's slots; a slot belongs to the item its sprite object is named after.</summary>
    public List<CollectableItemUI> m_CollectableItems = [];

    public SpriteAnimation? m_AllItemsCollectedAnimation;

    public SpriteAnimation? m_ItemCollectedAnimation;

    /// <summary>The item marker and shot item: a template object with a sprite among its children.</summary>
    public SceneObject? ShootableSymbolPrefab;

    public Ease m_ShootType = Ease.QuadInOut;

    /// <summary>The full-set screen: a template object carrying an <see cref="ICollectableSymbolSideBarWinScreen"/>.</summary>
    public SceneObject? m_WinScreenPrefab;

    public SoundClip? m_AllSymbolsCollectedSound;

    public SoundClip? m_AllSymbolsCollectedAnimationSound;

    public SoundClip? m_SymbolWinSound;

    public SoundClip? m_SymbolMoveToTargetSound;

    public List<CollectableSymbolSideBarSideExperienceSymbolData> m_SymbolDataCollection { get; private set; } = [];

    public CollectableSymbolSideBarSideExperienceResultData? m_ResultData { get; private set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    public SceneObject? m_SymbolAnticipationObject { get; private set; }

    /// <summary>The full-set screen open now; none before it opens and after it closes.</summary>
    public SceneObject? OpenWinScreen { get; private set; }

    public void RunCollectableSymbolSideBarAnimation(MachineSettings machineSettings, CollectableSymbolSideBarSideExperienceResultData resultData, List<CollectableSymbolSideBarSideExperienceSymbolData> symbolDataCollection, Action onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(resultData);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var ended = false;
        void End()
        {
            if (!ended)
            {
                ended = true;
                onWinEnd();
            }
        }

        m_MachineSettings = machineSettings;
        m_ResultData = resultData;
        m_SymbolDataCollection = [.. symbolDataCollection ?? []];
        m_SymbolAnticipationObject = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TRAIL_TEMPLATE, machineSettings.machineTag ?? string.Empty);
        if (!IsAlive || !Object.ActiveInHierarchy)
        {
            End();
            return;
        }

        // A sequence cut short (the bar destroyed or hidden) still ends its win.
        StartRoutine(MainSequence(resultData, [.. m_SymbolDataCollection], End)).Ended += _ => End();
    }

    public void UpdateCollectableSymbolsState(CollectableSymbolSideBarSideExperienceResultData resultData)
    {
        ArgumentNullException.ThrowIfNull(resultData);
        foreach (var item in resultData.CollectableItems)
        {
            if (SlotOf(item.Name) is { Sprite: { } sprite })
            {
                sprite.Object.SetActive(item.IsCollected);
            }
        }
    }

    /// <summary>The first slot of the item named <paramref name="itemName"/>; none when the bar has none.</summary>
    public CollectableItemUI? SlotOf(string itemName) => m_CollectableItems.Find(s => s is { IsAlive: true } && s.BelongsTo(itemName));
}
