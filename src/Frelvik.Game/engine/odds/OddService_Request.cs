using System.Globalization;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.SpinEngine.Odds;

public sealed partial class OddService
{
    public const string GET_GAME_CONSTANTS_URL = "getgameconstants.php";

    /// <summary>
    /// Sends the odds request through the installed requester: the player's standard fields and standard analytics parameters,
    /// then "lines", "machineType", "machineTableType", "istallwilds", "hasBonus",
    /// "isstickywilds" and "sideExperiences". Returns at once; a reply is read when it arrives
    /// (<see cref="onGameConstantsReply"/>). A failed request, or a reply with a failure status,
    /// is logged and leaves the sets as they are.
    /// </summary>
    public void pollOdds(IPlayer player, int lines)
    {
        ArgumentNullException.ThrowIfNull(player);
        List<KeyValuePair<string, string?>> fields = [.. Reporter.makeStandardReport(player)];
        fields.Add(new("lines", lines.ToString(CultureInfo.InvariantCulture)));
        fields.Add(new("machineType", machineType.ToString()));
        fields.Add(new("machineTableType", tableType.ToString()));
        fields.Add(new("istallwilds", isTallWilds ? "True" : "False"));
        fields.Add(new("hasBonus", hasBonus ? "True" : "False"));
        fields.Add(new("isstickywilds", isSticky ? "True" : "False"));
        fields.Add(new("sideExperiences", getSideExperiencePhpArray(sideExperienceOddsList)));
        OddsRequesters.Current.Send(GET_GAME_CONSTANTS_URL, player, fields, response =>
        {
            if (response.Error != null)
            {
                log.Error(GET_GAME_CONSTANTS_URL + " answered " + response.Error + "; odds of " + machineTag + " unchanged");
                return;
            }

            onGameConstantsReply(response.Text);
        });
    }
}
