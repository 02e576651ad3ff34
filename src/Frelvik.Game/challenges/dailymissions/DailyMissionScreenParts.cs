using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>What the mission screens' forms share: closing a form's screen, and the texts of a reached milestone.</summary>
internal static class DailyMissionScreenParts
{
    public const string PRGOGRESS_CHANGED_TITLE_FORMAT = "MISSION COMPLETE {0}/{1}";
    public const string PRGOGRESS_CHANGED_SUB_TITLE_FORMAT = "{0} {1}";

    /// <summary>Closes <paramref name="screen"/> with its animation and then runs <paramref name="after"/>; without a screen the object goes at once.</summary>
    public static void CloseThen(Screen? screen, SceneObject owner, Action after)
    {
        if (screen is { IsAlive: true })
        {
            screen.Close(after);
            return;
        }

        if (owner.IsAlive)
        {
            owner.SetActive(false);
            owner.Destroy();
        }

        after();
    }

    public static string Reward(long value) => Tools.getNumericFormatString(value);

    public static string Title(int reached, int count) => string.Format(CultureInfo.InvariantCulture, PRGOGRESS_CHANGED_TITLE_FORMAT, reached, count);

    /// <summary>The mission's title with its description on the line below (one line when either is empty): the two read apart.</summary>
    public static string TitleAndDescription(BundledPackDailyMissionData mission) =>
        string.Join('\n', new[] { mission.Title, mission.Description }.Where(t => !string.IsNullOrWhiteSpace(t)).Select(t => t.Trim()));

    /// <summary>The mission's description for a one-line banner whose title already says what was reached; the mission's title without one.</summary>
    public static string DescriptionLine(BundledPackDailyMissionData mission) =>
        string.IsNullOrWhiteSpace(mission.Description) ? mission.Title.Trim() : mission.Description.Trim();
}
