using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>
/// The saved game: under "bunnyHopGameSession", without a machine tag so every bunny-hop machine
/// plays the same board, a JSON object of strings, such as
/// {"bunny_position":"2","board":[{"index":"0","type":"NONE"},{"index":"1","type":"COIN"},{"index":"2","type":"NONE"}]}.
/// Written inside the spin's hooks, so it lands in the spin's one commit. Without an installed
/// store (the simulator) nothing is read or written.
/// </summary>
public sealed partial class BunnyHopSideExperience
{
    public const string BUNNY_HOP_GAME_SESSION_KEY = "bunnyHopGameSession";
    public const string BUNNY_POSITION_KEY = "bunny_position";
    public const string BUNNY_BOARD_KEY = "board";

    /// <summary>The feature for a machine being opened.</summary>
    public static BunnyHopSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var settings = context.Settings;
        return new BunnyHopSideExperience(settings.data.sideExperiencesConfiguration.bunnyHopSideExperienceConfiguration, settings.NUMBER_OF_LINES, context.Random, context.Log, settings.machineTag);
    }

    /// <summary>The saved form of a board and the bunny's cell.</summary>
    public static string SessionText(BunnyHopSideExperienceBoard board, int position)
    {
        ArgumentNullException.ThrowIfNull(board);
        var cells = new JsonArray();
        foreach (var cell in board.m_BoardCells)
        {
            cells.Add(new JsonObject
            {
                ["index"] = cell.CellIndex.ToString(CultureInfo.InvariantCulture),
                ["type"] = cell.CellType.ToString(),
            });
        }

        var session = new JsonObject
        {
            [BUNNY_POSITION_KEY] = position.ToString(CultureInfo.InvariantCulture),
            [BUNNY_BOARD_KEY] = cells,
        };
        return session.ToJsonString();
    }

    public void saveGameSession()
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetString(BUNNY_HOP_GAME_SESSION_KEY, SessionText(m_Board, m_BunnyPosition));
        }
    }

    /// <summary>
    /// Takes the saved game when there is one. Text that is no JSON object is logged and left
    /// alone; a position that is no number, or off this board (another board size), keeps or
    /// becomes 0; board items off the board or of no known type are skipped (logged once).
    /// </summary>
    public void readPrevGameSession()
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.HasKey(BUNNY_HOP_GAME_SESSION_KEY))
        {
            return;
        }

        JsonObject? session;
        try
        {
            session = JsonNode.Parse(PlayerPreferencesWriter.GetString(BUNNY_HOP_GAME_SESSION_KEY)) as JsonObject;
        }
        catch (JsonException)
        {
            session = null;
        }

        if (session is null)
        {
            log.Error($"{machineTag}: the saved bunny-hop game \"{BUNNY_HOP_GAME_SESSION_KEY}\" is unreadable; the board starts afresh");
            return;
        }

        if (Text(session[BUNNY_POSITION_KEY]) is { } positionText && int.TryParse(positionText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var position))
        {
            if (position >= 0 && position < m_Board.BoardSize)
            {
                m_BunnyPosition = position;
            }
            else
            {
                log.Error($"{machineTag}: the saved bunny stands on cell {position}, off a board of {m_Board.BoardSize}; it starts on the start");
                m_BunnyPosition = 0;
            }
        }

        if (session[BUNNY_BOARD_KEY] is not JsonArray cells)
        {
            return;
        }

        var skipped = 0;
        foreach (var item in cells)
        {
            var index = Text(item?["index"]) is { } indexText && int.TryParse(indexText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            if (index < 0 || index >= m_Board.BoardSize || Text(item?["type"]) is not { } typeText
                || !Enum.TryParse<eBunnyHopCellType>(typeText, false, out var type) || !Enum.IsDefined(type) || typeText.Any(char.IsDigit))
            {
                skipped++;
                continue;
            }

            m_Board.setCellType(index, type);
        }

        if (skipped > 0)
        {
            log.Error($"{machineTag}: {skipped} saved bunny-hop cells are off the board or of no known type; they keep a dealt type");
        }
    }

    private static string? Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
