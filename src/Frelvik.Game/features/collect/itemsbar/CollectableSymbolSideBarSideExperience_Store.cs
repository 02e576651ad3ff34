using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>
/// The stored set: "CollectionState", a JSON object with one boolean per item name in bar order,
/// and "SpentTotalBetSum" as decimal text, both under the machine's request tag. Without an
/// installed store (the simulator) nothing is read or written.
/// </summary>
public sealed partial class CollectableSymbolSideBarSideExperience
{
    /// <summary>
    /// The feature for a machine being opened; null (logged, naming the machine) when its set lists
    /// no item, which would be full on every spin and pay each one, or when no symbol of the machine
    /// is the collectable one, which could never collect.
    /// </summary>
    public static CollectableSymbolSideBarSideExperience? ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (WhyUnplayable(context.Settings) is { } why)
        {
            context.Log.Error($"{context.Settings.machineTag}: {why}; the items bar is not created");
            return null;
        }

        return new CollectableSymbolSideBarSideExperience(context.Settings, context.Calculator, context.Random, context.Log);
    }

    /// <summary>Why the machine's items bar cannot serve it; null when it can.</summary>
    public static string? WhyUnplayable(Frelvik.Game.SpinEngine.Settings.MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var configuration = settings.data.sideExperiencesConfiguration.collectableSymbolSideBarSideExperienceConfiguration;
        if (!ItemNames(configuration).Any())
        {
            return "the items bar lists no items";
        }

        var symbol = configuration.collectableSymbolName ?? string.Empty;
        return symbol.Length == 0 || !settings.data.heightConfiguration.hasItemID(symbol)
            ? $"no symbol of the machine is the collectable symbol \"{symbol}\""
            : null;
    }

    /// <summary>Writes the set and the stake sum.</summary>
    public void saveSideExperienceProgress()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var state = new JsonObject();
        foreach (var item in m_CollectableItems)
        {
            state[item.Name] = item.IsCollected;
        }

        PlayerPreferencesWriter.SetString(COLLECTION_STATE_TAG, state.ToJsonString(), m_SaveCollectionTag);
        PlayerPreferencesWriter.SetString(SPENT_TOTAL_BET_SUM_TAG, m_SpentTotalBetSum.ToString(CultureInfo.InvariantCulture), m_SaveCollectionTag);
    }

    /// <summary>
    /// Reads the stored set: an item named by a field takes that field read as a boolean (any
    /// case; anything else reads false); other items stay missing. Unreadable text is logged and
    /// read as an empty set. A stake sum that is not a whole number of 0 or more reads 0.
    /// </summary>
    public void loadSideExperienceProgress()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        if (PlayerPreferencesWriter.HasKey(COLLECTION_STATE_TAG, m_SaveCollectionTag))
        {
            LoadState(PlayerPreferencesWriter.GetString(COLLECTION_STATE_TAG, m_SaveCollectionTag));
        }

        if (PlayerPreferencesWriter.HasKey(SPENT_TOTAL_BET_SUM_TAG, m_SaveCollectionTag))
        {
            var text = PlayerPreferencesWriter.GetString(SPENT_TOTAL_BET_SUM_TAG, m_SaveCollectionTag);
            m_SpentTotalBetSum = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var sum) && sum >= 0 ? sum : 0;
        }
    }

    private void LoadState(string text)
    {
        JsonNode? stored;
        try
        {
            stored = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            log.Error($"{m_SaveCollectionTag}{COLLECTION_STATE_TAG}: the stored set is unreadable ({e.Message}); it starts empty");
            return;
        }

        if (stored is not JsonObject fields)
        {
            log.Error($"{m_SaveCollectionTag}{COLLECTION_STATE_TAG}: the stored set is no object; it starts empty");
            return;
        }

        foreach (var item in m_CollectableItems)
        {
            if (fields.TryGetPropertyValue(item.Name, out var value))
            {
                item.IsCollected = bool.TryParse(Text(value), out var collected) && collected;
            }
        }
    }

    private static string Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : node?.ToJsonString() ?? string.Empty;

    private static IEnumerable<string> ItemNames(CollectableSymbolSideBarSideExperienceConfiguration configuration) =>
        (configuration.collectableItemsNames ?? []).Where(n => !string.IsNullOrEmpty(n));
}
