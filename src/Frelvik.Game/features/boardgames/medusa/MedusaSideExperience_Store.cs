using System.Globalization;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// The stored trail, shared by every machine with the feature (no request tag): the position
/// ("MedusaPositionInTrail", an integer), the trail ("MedusaRewardsDictionary", its 50 codes joined
/// by ",") and the chest ("MedusaLastChestReward", decimal text). Inside a spin the writes join the
/// spin's one commit. Without an installed store (the simulator) nothing is read or written.
/// </summary>
public sealed partial class MedusaSideExperience
{
    /// <summary>The feature for a machine being opened; none (logged) on a grid smaller than 4 reels by 2 rows, where extra medusas could not land.</summary>
    public static MedusaSideExperience? ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var dimensions = context.Settings.MACHINE_TABLE_DIMENSIONS;
        if (dimensions.numOfColumns < MIN_REELS || dimensions.numOfRows < MIN_ROWS)
        {
            context.Log.Error($"{context.Settings.machineTag}: the medusa trail needs at least {MIN_REELS} reels by {MIN_ROWS} rows; "
                + $"the grid has {dimensions.numOfColumns} by {dimensions.numOfRows}, so the machine goes without it");
            return null;
        }

        return new MedusaSideExperience(context.Settings, context.Random, context.Log);
    }

    /// <summary>The trail's stored text: the codes in decimal joined by "," with no spaces.</summary>
    public static string TrailText(int[] trail) => string.Join(',', trail.Select(code => code.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The trail read from <paramref name="text"/>: exactly 50 codes from 0 to 10 with tile 0 empty;
    /// none for anything else.
    /// </summary>
    public static int[]? ParseTrail(string? text)
    {
        var pieces = (text ?? string.Empty).Split(',');
        if (pieces.Length != TRAIL_LENGTH)
        {
            return null;
        }

        var trail = new int[TRAIL_LENGTH];
        for (var i = 0; i < TRAIL_LENGTH; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out var code) || code > MULTIPLIER_40)
            {
                return null;
            }

            trail[i] = code;
        }

        return trail[0] == NONE ? trail : null;
    }

    // A spin whose commit failed left the store as before it while this feature had moved on: when
    // the stored position or chest is not the one held here, the stored trail, position and chest
    // are taken again, so the next spin goes on from what the player has (never a step or a chest
    // paid twice, nor a move without its coins).
    private void syncWithStore()
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.HasKey(POSITION_IN_TRAIL))
        {
            return;
        }

        var storedPosition = PlayerPreferencesWriter.TryGetInt(POSITION_IN_TRAIL, out var position) ? position : -1;
        if (storedPosition == positionInTrail && loadChest() == pendingLastChestValueToSave)
        {
            return;
        }

        if (loadTrail())
        {
            pendingLastChestValueToSave = loadChest();
        }
    }

    private void saveTrail()
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetString(REWARDS_DICTIONARY, TrailText(rewardsArray));
        }
    }

    private void savePosition()
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetInt(POSITION_IN_TRAIL, positionInTrail);
        }
    }

    private void saveChest()
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetString(LAST_CHEST_REWARD, pendingLastChestValueToSave.ToString(CultureInfo.InvariantCulture));
        }
    }

    // The stored position and trail; false when there is none. A position outside the trail, a
    // position without a trail or a trail that is not 50 codes of 0 to 10 is logged and read as none,
    // so the player starts a new trail (the chest is kept).
    private bool loadTrail()
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.HasKey(POSITION_IN_TRAIL))
        {
            return false;
        }

        if (!PlayerPreferencesWriter.TryGetInt(POSITION_IN_TRAIL, out var position) || position < 0 || position >= TRAIL_LENGTH)
        {
            log.Error($"{settings.machineTag}: the stored medusa trail position \"{POSITION_IN_TRAIL}\" is not a tile from 0 to {TRAIL_LENGTH - 1}; a new trail starts");
            return false;
        }

        var trail = PlayerPreferencesWriter.HasKey(REWARDS_DICTIONARY) ? ParseTrail(PlayerPreferencesWriter.GetString(REWARDS_DICTIONARY)) : null;
        if (trail is null)
        {
            log.Error($"{settings.machineTag}: the stored medusa trail \"{REWARDS_DICTIONARY}\" is missing or not {TRAIL_LENGTH} tile codes from 0 to {MULTIPLIER_40}; a new trail starts");
            return false;
        }

        positionInTrail = position;
        rewardsArray = trail;
        return true;
    }

    // The first trail: drawn and saved, then extra medusas on a tile in [3, 10) and the 40 times
    // multiplier on one in [11, 20) (after the save, as the stored trail never had them).
    private void startFirstTrail()
    {
        generateRewardsArray();
        rewardsArray[random.Next(3, 10)] = EXTRA_MEDUSAS;
        rewardsArray[random.Next(11, 20)] = MULTIPLIER_40;
        positionInTrail = 0;
        savePosition();
    }

    private long loadChest()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return pendingLastChestValueToSave;
        }

        if (!PlayerPreferencesWriter.HasKey(LAST_CHEST_REWARD))
        {
            return 0;
        }

        return long.TryParse(PlayerPreferencesWriter.GetString(LAST_CHEST_REWARD), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var chest) && chest >= 0 ? chest : 0;
    }
}
