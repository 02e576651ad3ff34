using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Persistence;

public sealed partial class PlayerPreferencesSyncer
{
    /// <summary>
    /// Hands out the pack of <paramref name="type"/> that the last download brought, once:
    /// it is removed here. Null when none is held.
    /// </summary>
    public JsonObject? tryToGetExtraDataForType(EXTRA_DATA_TYPE type) =>
        extraDataDict.Remove(type, out var pack) ? pack : null;

    /// <summary>Holds each pack with a text "dataType" naming a known kind, replacing one held for that kind.</summary>
    public void addExtraDataToDictonary(JsonArray packs)
    {
        ArgumentNullException.ThrowIfNull(packs);
        foreach (var pack in packs.OfType<JsonObject>().Where(p => p.IsString("dataType")))
        {
            var name = pack.ReadString("dataType");
            if (!TryReadDataType(name, out var type))
            {
                LogManager.sharedManager.LogWarnning("Player prefs download: skipped an extra data pack of unknown type \"" + name + "\"");
                continue;
            }

            extraDataDict[type] = (JsonObject)pack.DeepClone();
        }
    }

    // Only the exact names travel; a number or another spelling names no kind.
    private static bool TryReadDataType(string name, out EXTRA_DATA_TYPE type)
    {
        type = name switch
        {
            nameof(EXTRA_DATA_TYPE.TRAIL_DATA) => EXTRA_DATA_TYPE.TRAIL_DATA,
            nameof(EXTRA_DATA_TYPE.CASINO_DATA) => EXTRA_DATA_TYPE.CASINO_DATA,
            _ => (EXTRA_DATA_TYPE)(-1),
        };
        return Enum.IsDefined(type);
    }
}
