/*
 * Writes two plain-text print-outs to the caller's writer: the built-in machines, and the figures
 * of a finished run. The figures arrive already summed over the streams, so printing only divides
 * and formats them. The two methods share no state; listing installs the simulator's services
 * itself because it loads machines, while printing figures loads nothing.
 */
using System.Globalization;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Sim;

/// <summary>The simulator's print-out of a run's figures.</summary>
public static class SimReport
{
    /// <summary>Every built-in machine's tag and type, one a line, as <c>--list</c> prints them.</summary>
    public static void PrintMachines(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);

        // Loading a machine reads the built-in content: the headless player's services come first.
        SimHost.Install();
        var log = new EngineLog { MinimumLevel = LogLevel.Error };
        foreach (var tag in BuiltInMachines.Tags)
        {
            output.WriteLine($"{tag} {BuiltInMachines.Load(tag, log).Settings.MACHINE_TYPE}");
        }
    }

    public static void Print(TextWriter output, string machine, SimFigures f, double seconds)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(f);
        // A zero whole gives "n/a" rather than NaN or infinity. P3 multiplies by 100 and keeps
        // three decimals, so 1 of 8 becomes 12.500 %.
        string Ratio(double part, double whole) => whole == 0 ? "n/a" : (part / whole).ToString("P3", CultureInfo.InvariantCulture);
        output.WriteLine($"machine            {machine}");
        output.WriteLine($"spins              {f.Spins} ({f.PaidSpins} paid, {f.FreeSpins} follow-up)");
        output.WriteLine($"staked             {f.Staked}");
        output.WriteLine($"won                {f.Won}");
        output.WriteLine($"  lines            {f.LineWins}");
        // SimStream works this out as the remainder of a spin's win after lines, jackpot and
        // features, so a win of no other kind lands here.
        output.WriteLine($"  scatter/specials {f.ScatterWins}");
        output.WriteLine($"  bonus            {f.BonusWins}");
        output.WriteLine($"  jackpot          {f.JackpotWins}");
        output.WriteLine($"  sack             {f.SackWins}");
        output.WriteLine($"  features         {f.FeatureWins}");
        output.WriteLine($"level-up coins     {f.LevelUpAmounts}");
        output.WriteLine($"RTP                {Ratio(f.Won, f.Staked)}");
        output.WriteLine($"hit frequency      {Ratio(f.Hits, f.Spins)}");
        output.WriteLine($"free-spin trigger  {Ratio(f.FreeSpinTriggers, f.Spins)}");
        output.WriteLine($"bonus trigger      {Ratio(f.BonusTriggers, f.Spins)}");
        // The first ratio counts repeated fills, the second a round once: three fills in one of
        // two rounds give 150.000 % and 50.000 %.
        if (f.CollectBarFills > 0)
        {
            output.WriteLine($"collect-bar fills  {f.CollectBarFills} in {f.FreeSpinRounds} free-spin rounds ({Ratio(f.CollectBarFills, f.FreeSpinRounds)} a round; rounds with a fill {Ratio(f.RoundsWithBarFill, f.FreeSpinRounds)})");
        }

        output.WriteLine($"largest win        {f.LargestWin}");
        // SimStream counts a kind once per step, so on a cascade machine, with several steps to a
        // spin, a share can pass 100 %.
        foreach (var (kind, spins) in f.MarkedSpins.OrderBy(m => m.Key, StringComparer.Ordinal))
        {
            output.WriteLine($"marked by feature  {kind} {Ratio(spins, f.Spins)}");
        }

        output.WriteLine($"level reached      {f.LevelReached}");
        output.WriteLine($"balance check      {(f.BalanceConserved ? "ok" : "MISMATCH")} (start {f.StartBalance}, end {f.EndBalance})");
        // SimRun copies the polls of the first stream alone; six are shown, and the ellipsis tells
        // that more followed.
        output.WriteLine($"odds polled at     {string.Join(",", f.OddsPolledAt.Take(6))}{(f.OddsPolledAt.Count > 6 ? ",…" : string.Empty)} (stream 1)");
        output.WriteLine($"spins per second   {(seconds > 0 ? f.Spins / seconds : 0).ToString("N0", CultureInfo.InvariantCulture)}");
    }
}
