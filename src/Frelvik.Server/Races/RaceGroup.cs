using System.Text;

namespace Frelvik.Server.Races;

/// <summary>A simulated opponent of a race group: fixed name, picture, flag and final score, and the pace it climbs toward that score.</summary>
internal sealed record RaceOpponent(int PlayerId, string Name, string Portrait, string Flag, long FinalScore, double Pace)
{
    /// <summary>The opponent's score when the race has run <paramref name="progress"/> (0 to 1) of its length: rising from 0 to its final score.</summary>
    public long ScoreAt(double progress) =>
        progress >= 1 ? FinalScore : (long)Math.Floor(FinalScore * Math.Pow(Math.Clamp(progress, 0, 1), Pace));
}

/// <summary>One entry of a group as the replies list it.</summary>
internal sealed record RaceStanding(int PlayerId, bool IsPlayer, long Score, RaceOpponent? Opponent);

/// <summary>
/// The group of a race: the calling player (id 1 within the group) and opponents numbered 2, 3 …
/// made from a seed of the race id alone, so every player of the race, and a restarted server,
/// meets the same names, pictures and scores.
/// </summary>
internal static class RaceGroup
{
    public const int PlayerIdInGroup = 1;

    /// <summary>The built-in portraits and flags the opponents show (drawn by tools/portraits/make_race_pictures.py).</summary>
    public const int PortraitCount = 12;

    public static readonly string[] FlagCodes = ["de", "fr", "it", "es", "gb", "us", "ca", "br", "se", "pl", "nl", "jp"];

    private static readonly string[] Names =
    [
        "Mira", "Joss", "Talia", "Bram", "Odette", "Kai", "Liesel", "Ronan", "Sunny", "Vera", "Hugo", "Ines",
        "Felix", "Greta", "Marlo", "Nadia", "Otto", "Priya", "Quinn", "Rosa", "Silas", "Tova", "Ugo", "Wren",
        "Yara", "Zeke", "Ada", "Bruno", "Clio", "Dario", "Elsa", "Finn", "Gwen", "Hale", "Ivo", "June",
    ];

    public static string PortraitName(int number) => $"race_player_{number}.png";

    public static string FlagName(string code) => $"race_flag_{code}.png";

    public static IReadOnlyList<RaceOpponent> Opponents(RaceSlot slot)
    {
        var random = new SeededSequence(Seed(slot.RaceId));
        var names = Names.ToArray();
        for (var i = names.Length - 1; i > 0; i--)
        {
            var j = (int)random.Below((ulong)(i + 1));
            (names[i], names[j]) = (names[j], names[i]);
        }

        var type = slot.Type;
        var span = (ulong)(type.MaxScore - type.MinScore) + 1;
        var opponents = new List<RaceOpponent>();
        for (var i = 0; i < slot.Schedule.GroupSize - 1; i++)
        {
            var portrait = PortraitName(1 + (int)random.Below(PortraitCount));
            var flag = FlagName(FlagCodes[random.Below((ulong)FlagCodes.Length)]);
            var final = type.MinScore + (long)random.Below(span);
            var pace = 0.6 + (random.Below(1001) / 1000.0);
            opponents.Add(new RaceOpponent(PlayerIdInGroup + 1 + i, names[i % names.Length], portrait, flag, final, pace));
        }

        return opponents;
    }

    /// <summary>The group at <paramref name="progress"/> with the player's <paramref name="playerScore"/>: highest score first, the player first among equal scores.</summary>
    public static IReadOnlyList<RaceStanding> Standings(RaceSlot slot, double progress, long playerScore) =>
        Opponents(slot)
            .Select(o => new RaceStanding(o.PlayerId, false, o.ScoreAt(progress), o))
            .Append(new RaceStanding(PlayerIdInGroup, true, playerScore, null))
            .OrderByDescending(s => s.Score)
            .ThenByDescending(s => s.IsPlayer)
            .ThenBy(s => s.PlayerId)
            .ToList();

    /// <summary>The place (1 = first) the player's score takes at the race's end.</summary>
    public static int FinalPlace(RaceSlot slot, long playerScore) =>
        Standings(slot, 1, playerScore).TakeWhile(s => !s.IsPlayer).Count() + 1;

    /// <summary>A place as display text: "1st", "2nd", "3rd", "4th" … "11th", "12th", "13th", "21st".</summary>
    public static string Ordinal(int place)
    {
        var suffix = (place % 100) is >= 11 and <= 13 ? "th" : (place % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return place.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
    }

    // FNV-1a over the id's UTF-8 bytes: the same on every run and every machine.
    private static ulong Seed(string raceId)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(raceId))
        {
            hash = (hash ^ b) * 1099511628211UL;
        }

        return hash;
    }

    /// <summary>SplitMix64: a small sequence fixed by its seed, so the groups never depend on the runtime's own random source.</summary>
    private sealed class SeededSequence(ulong seed)
    {
        private ulong state = seed;

        public ulong Next()
        {
            var z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        public ulong Below(ulong bound) => bound == 0 ? 0 : Next() % bound;
    }
}
