using System.Globalization;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Data;

public sealed partial class CasinoData
{
    /// <summary>The diamond bet-reward seed: the hourly collect reward of the player's level times this.</summary>
    public const long DIAMOND_BET_REWARDS_SEED_FACTOR = 100000;

    private const long NoCounter = -1;

    // The stored document was there but could not be read: it is kept until the model's next change.
    private bool storedDocumentUnreadable;

    private bool setUp;

    /// <summary>
    /// Binds <paramref name="player"/> (none for a model made before any player), seeds the
    /// diamond bet-reward list when absent, reads the stored document and then a server pack
    /// waiting in the player-state sync (taken only as <see cref="onServerSync"/> takes one: with
    /// "success" and a counter above the local one), and, when the casino-start tutorial was not
    /// seen, resets every casino tutorial flag and the story and task progress (never the emblem,
    /// placements, items, sections or members read just before); the crate storage is read beside
    /// it (with the player). The model is saved when the reset
    /// or the pack changed it, and becomes <see cref="instance"/>. A model set up without a player
    /// and set up again with one only binds the player, seeds and sends the upload that waited.
    /// </summary>
    public void Setup(Player? player)
    {
        if (m_Player == null && player != null && setUp)
        {
            BindPlayer(player);
            return;
        }

        // A model made before the player (through instance) gives way to the player's: its waiting upload goes with this one's document.
        var waitingUpload = Slot.ValueOrNull is { } earlier && !ReferenceEquals(earlier, this) && earlier.uploadWaiting;
        setUp = true;
        m_Player = player;
        SeedDiamondBetRewards();
        ReadStoredDocument();
        loadStorageData();
        var adopted = AdoptWaitingPack();
        var reset = false;
        if (!getTutorialSeen(CasinoTutorialKeys.TUTORIAL_CASINO_START))
        {
            tutorials.ResetAllTutorials();
            CasinoChallengesChaptersList = [];
            taskProgressList = [];
            reset = true;
        }

        Slot.Install(this);
        if (adopted)
        {
            SaveAdopted();
        }
        else if (reset && !storedDocumentUnreadable)
        {
            Save();
        }
        else if (reset)
        {
            PlayerPreferencesWriter.Log.Warning($"The unreadable casino document \"{CASINO_DATA_KEY}\" is kept as stored until the casino's next change");
        }
        else if (waitingUpload)
        {
            Upload();
        }
    }

    private void BindPlayer(Player player)
    {
        m_Player = player;
        SeedDiamondBetRewards();
        loadStorageData();
        if (uploadWaiting)
        {
            Upload();
        }
    }

    // The seed needs the player's level and the economy's hourly collect; without them it waits for a later set-up.
    private void SeedDiamondBetRewards()
    {
        if (m_Player is not { } player || PlayerPreferencesWriter.HasKey(DIAMOND_BET_REWARDS_TRESSICK_BUILDER) || AppSettingsManager.Slot.ValueOrNull is not { } economy)
        {
            return;
        }

        // 64-bit: a reward of 21475 or more times 100000 leaves the 32-bit range.
        var seed = (long)economy.GetHourlyCollectRewardAmount(player.getLevel(), false, true) * DIAMOND_BET_REWARDS_SEED_FACTOR;
        PlayerPreferencesWriter.SetString(DIAMOND_BET_REWARDS_TRESSICK_BUILDER, seed.ToString(CultureInfo.InvariantCulture));
    }

    private void ReadStoredDocument()
    {
        if (!PlayerPreferencesWriter.TryGetString(CASINO_DATA_KEY, out var text) || text.Length == 0)
        {
            return;
        }

        storedDocumentUnreadable = !ReadOver(text, $"stored casino document \"{CASINO_DATA_KEY}\"");
    }

    // A pack the start-up's sync holds is taken as the adoption after a log-in takes one.
    private bool AdoptWaitingPack() =>
        PlayerPreferencesSyncer.Slot.ValueOrNull?.tryToGetExtraDataForType(PlayerPreferencesSyncer.EXTRA_DATA_TYPE.CASINO_DATA) is { } pack && AdoptPack(pack);
}
