using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// The sibling skin's bonus picker: a reel of the nine games' icons that, on the player's press,
/// spins for three seconds to a game drawn at the start among those whose denomination divides the
/// score and whose bundle needs no download, then starts that game's "bonus" template (under its
/// bundle's name) with the score and the machine's own hand-back, and removes itself. When no game
/// suits the score the score is paid as a plain bonus win. Loop thread only.
/// </summary>
public sealed partial class YaltorBonusSelectionBonus : AbstractBonus
{
    /// <summary>The games' names: the reel's sprite names and, in the sibling skin, their bundles' names.</summary>
    public static readonly IReadOnlyList<string> BONUS_PREFAB_NAMES =
    [
        "GAME_SHOW_BONUS", "FISHING_BONUS", "VOLTAGE_BONUS", "3D_MAZE_BONUS", "BIRDS_BONUS", "TRUCK_BONUS", "PINATA_BONUS", "DISCUS_BONUS", "SKELETON_SMASH_BONUS",
    ];

    /// <summary>Each game's denomination: it takes part only when this divides the score.</summary>
    public static readonly IReadOnlyList<int> BONUS_DENOMINATORS = [1, 15, 1, 25, 25, 5, 5, 5, 25];

    /// <summary>A third table of the skin's; nothing reads it.</summary>
    public static readonly IReadOnlyList<int> REEL_BONUS_INDEX = [9, 10, 1, 5, 6, 8, 3, 2, 4];

    /// <summary>
    /// The bundle each game comes in in this build, indexed as <see cref="BONUS_PREFAB_NAMES"/>: the
    /// birds game and the truck game have none, so they show on the reel but are never drawn.
    /// </summary>
    public static readonly IReadOnlyList<string?> BONUS_BUNDLES =
    [
        "fv_bonus_gameshow", "fv_bonus_fishing", "fv_bonus_highvoltage", "fv_bonus_maze", null, null, "fv_bonus_pinata", "fv_bonus_discus", "fv_bonus_skeletonsmash",
    ];

    /// <summary>The vertical distance between two reel items.</summary>
    public const float REEL_ITEM_OFFSET = 278f;

    public const string BLUR_SUFFIX = "_blur";
    public const string BONUS_TEMPLATE = "bonus";
    public const float SPIN_SECONDS = 3f;

    /// <summary>The reel's length past the target: <see cref="m_ReelSize"/> = target + this − the start offset.</summary>
    public const int REEL_LENGTH = 27;

    public const float WIN_PULSE_SCALE = 1.2f;
    public const float WIN_PULSE_SECONDS = 1f;

    /// <summary>Out-and-back legs of the winning item's pulse.</summary>
    public const int WIN_PULSE_LEGS = 4;

    public const float MUSIC_FADE_SECONDS = 1f;
    public const int MUSIC_SOUND = 0;
    public const int LOOP_SOUND = 1;
    public const int WIN_SOUND = 2;

    private SoundSource? loop;

    /// <summary>The transform the reel's items hang under; the spin moves it.</summary>
    public SceneObject? m_Reel { get; set; }

    public UiButton? m_SpinBtn { get; set; }

    /// <summary>The item every reel item is a copy of; hidden once the reel is built.</summary>
    public SpriteView? m_ReelItem { get; set; }

    /// <summary>The spin's easing; linear when none is set.</summary>
    public AnimationCurve? m_SpinCurve { get; set; }

    /// <summary>The music, the reel's loop and the win.</summary>
    public string[] m_Sounds { get; set; } = [];

    public SpriteView? m_WinningReelItem { get; private set; }

    public bool m_DidSpin { get; private set; }

    public bool m_DidStart { get; private set; }

    public int m_ReelSize { get; private set; } = 24;

    public int m_TargetBonusIndex { get; private set; }

    /// <summary>The start offset into the names of the reel's first item.</summary>
    public int m_StartOffset { get; private set; }

    public long m_Score { get; private set; }

    /// <summary>The started game; none before.</summary>
    public AbstractBonus? mBonus { get; private set; }

    public List<int> m_ActiveBonuses { get; } = [];

    /// <summary>The reel's items, from the first; the winning one at <see cref="m_ReelSize"/>.</summary>
    public List<SpriteView> ReelItems { get; } = [];

    /// <summary>The spin's progress, 0 to 1, once it began.</summary>
    public float SpinProgress { get; private set; }

    /// <summary>The reel loop's source while it plays.</summary>
    public SoundSource? LoopSource => loop;

    /// <summary>
    /// The games that take part for <paramref name="score"/>, in index order: those whose
    /// denomination divides it and whose bundle <paramref name="isPresent"/> says needs no download.
    /// </summary>
    public static List<int> ActiveBonuses(long score, Func<string, bool> isPresent)
    {
        ArgumentNullException.ThrowIfNull(isPresent);
        var active = new List<int>();
        for (var i = 0; i < BONUS_PREFAB_NAMES.Count; i++)
        {
            if (score % BONUS_DENOMINATORS[i] == 0 && BONUS_BUNDLES[i] is { } bundle && isPresent(bundle))
            {
                active.Add(i);
            }
        }

        return active;
    }

    /// <summary>The reel's length for the drawn target and start offset.</summary>
    public static int ReelSizeFor(int target, int startOffset) => target + REEL_LENGTH - startOffset;

    /// <summary>
    /// The sprite of reel item <paramref name="j"/>: the name at (start offset + j) mod 9, blurred
    /// while the reel runs fast (5 ≤ j &lt; reel size − 4).
    /// </summary>
    public static string ReelItemSprite(int j, int startOffset, int reelSize)
    {
        var name = BONUS_PREFAB_NAMES[(((startOffset + j) % BONUS_PREFAB_NAMES.Count) + BONUS_PREFAB_NAMES.Count) % BONUS_PREFAB_NAMES.Count];
        return j >= 5 && j < reelSize - 4 ? name + BLUR_SUFFIX : name;
    }

    /// <summary>Whether this build lists the bundle and has it on the device at its version.</summary>
    public static bool IsBundlePresent(string bundle) =>
        AssetBundleManager.Slot.ValueOrNull is { } bundles && GameConfigLists(bundle) && !bundles.needToDownloadAssetBundle(bundle);

    /// <summary>Draws the game among those that suit the score, builds the reel on it and lets the spin button answer.</summary>
    protected override void PlayBonus(long score)
    {
        m_Score = score;
        m_DidStart = true;
        m_ActiveBonuses.Clear();
        m_ActiveBonuses.AddRange(ActiveBonuses(score, IsBundlePresent));
        if (m_ActiveBonuses.Count == 0)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: no bonus game suits the score {score} on this device; the score is paid as a plain bonus win");
            HandBackPlainly();
            return;
        }

        m_TargetBonusIndex = m_ActiveBonuses[Engine.Random.Next(0, m_ActiveBonuses.Count)];
        m_StartOffset = Engine.Random.Next(0, BONUS_PREFAB_NAMES.Count);
        m_ReelSize = ReelSizeFor(m_TargetBonusIndex, m_StartOffset);
        m_SpinBtn?.Clicked += OnSpinPressed;
        BuildReel();
        if (m_Sounds.Length > MUSIC_SOUND && m_Sounds[MUSIC_SOUND].Length > 0)
        {
            SoundManager.instance?.crossInBackgroundMusic(m_Sounds[MUSIC_SOUND], resourceRequestTag);
        }
    }

    protected override void OnDestroyed()
    {
        if (loop != null)
        {
            SoundManager.instance?.StopEffectLooped(loop);
            loop = null;
        }

        // The started game hands back to the machine itself.
        if (mBonus == null)
        {
            base.OnDestroyed();
        }
    }

    private static bool GameConfigLists(string bundle) =>
        Frelvik.Game.Kernel.Config.GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS.Exists(b => b.name == bundle) == true;

    private void BuildReel()
    {
        if (m_Reel == null || m_ReelItem == null)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the picker's template has no reel or reel item; the reel stays empty");
            return;
        }

        ReelItems.Clear();
        m_ReelItem.Object.SetActive(true);
        for (var j = 0; j <= m_ReelSize + 3; j++)
        {
            var copy = Engine.Instantiate(m_ReelItem.Object, m_Reel);
            copy.SetActive(true);
            copy.LocalPosition = new System.Numerics.Vector3(0f, REEL_ITEM_OFFSET * (j - 2), 0f);
            var item = copy.Get<SpriteView>()!;
            item.Sprite = ReelItemSprite(j, m_StartOffset, m_ReelSize);
            ReelItems.Add(item);
            if (j == m_ReelSize)
            {
                m_WinningReelItem = item;
            }
        }

        m_ReelItem.Object.SetActive(false);
    }

    // No game can be played: the picker closes and hands back the score it was given.
    private void HandBackPlainly()
    {
        var score = m_Score;
        SoundManager.instance?.crossInSpinSound();
        if (Object.Get<Screen>() is { isClosing: false } screen)
        {
            screen.Close(() => EndBonus(score));
        }
        else
        {
            EndBonus(score);
            Object.Destroy();
        }
    }
}
