using Frelvik.CrashProbe;

// A crash-test child and its driver. As a child: `--data-dir D --seed S --first N [--spins M] [--machine TAG]`
// plays seeded spins on the settings store of D and the embedded server, printing every state it
// reaches (see CrashProbeChild). As a driver: `--series K [--seed S] [--machine TAG] [--full-disk]` (on a small disk filled and freed in the first run) runs the child, kills it K
// times at random moments and checks every restart (see CrashSeries); exit code 0 when all held.
// The purchase road: `--purchase --data-dir D --server ADDRESS [--kill-at POINT]` is the child (see
// PurchaseProbeChild); `--purchase-crash POINT` runs the server, kills a child there and checks the restart (see PurchaseCrash).
// The bundled store's gift: `--gift --data-dir D --server ADDRESS (--kill-at POINT | --day DATE)` is the child (see
// GiftProbeChild); `--gift-crash POINT` runs the server, kills a child there and checks the restart (see GiftCrash).
// The collectors' claims: `--collector --data-dir D --server ADDRESS (--kill-at POINT | --claim-id ID)` is the child (see
// CollectorProbeChild); `--collector-crash POINT` runs the server, kills a child there and checks the restart (see CollectorCrash).
if (args.Contains("--purchase-crash"))
{
    var point = Enum.Parse<Frelvik.CrashProbe.PurchaseKillPoint>(CrashProbeChild.Option(args, "--purchase-crash") ?? "", ignoreCase: true);
    var faults = PurchaseCrash.Run(typeof(PurchaseCrash).Assembly.Location, point, Console.Out);
    Console.WriteLine(faults.Count == 0 ? "credited once and confirmed" : string.Join(Environment.NewLine, faults));
    return faults.Count == 0 ? 0 : 1;
}

if (args.Contains("--gift-crash"))
{
    var point = Enum.Parse<Frelvik.CrashProbe.GiftKillPoint>(CrashProbeChild.Option(args, "--gift-crash") ?? "", ignoreCase: true);
    var faults = Frelvik.CrashProbe.GiftCrash.Run(typeof(Frelvik.CrashProbe.GiftCrash).Assembly.Location, point, Console.Out);
    Console.WriteLine(faults.Count == 0 ? "credited once" : string.Join(Environment.NewLine, faults));
    return faults.Count == 0 ? 0 : 1;
}

if (args.Contains("--collector-crash"))
{
    var point = Enum.Parse<Frelvik.CrashProbe.CollectorKillPoint>(CrashProbeChild.Option(args, "--collector-crash") ?? "", ignoreCase: true);
    var faults = Frelvik.CrashProbe.CollectorCrash.Run(typeof(Frelvik.CrashProbe.CollectorCrash).Assembly.Location, point, Console.Out);
    Console.WriteLine(faults.Count == 0 ? "credited once" : string.Join(Environment.NewLine, faults));
    return faults.Count == 0 ? 0 : 1;
}

if (args.Contains("--collector"))
{
    return Frelvik.CrashProbe.CollectorProbeChild.Run(args);
}

if (args.Contains("--gift"))
{
    return Frelvik.CrashProbe.GiftProbeChild.Run(args);
}

if (args.Contains("--bonus-crash"))
{
    var faults = Frelvik.CrashProbe.BonusCrash.Run(typeof(Frelvik.CrashProbe.BonusCrash).Assembly.Location, CrashProbeChild.Option(args, "--bonus-crash") ?? "Playing");
    Console.WriteLine(faults.Count == 0 ? "paid once" : string.Join(Environment.NewLine, faults));
    return faults.Count == 0 ? 0 : 1;
}

if (args.Contains("--bonus"))
{
    return Frelvik.CrashProbe.BonusCrash.Child(args);
}

if (args.Contains("--purchase"))
{
    return PurchaseProbeChild.Run(args);
}

if (args.Contains("--series"))
{
    var kills = int.Parse(CrashProbeChild.Option(args, "--series") ?? "100", System.Globalization.CultureInfo.InvariantCulture);
    var seed = ulong.Parse(CrashProbeChild.Option(args, "--seed") ?? "1", System.Globalization.CultureInfo.InvariantCulture);
    var figures = CrashSeries.Run(typeof(CrashSeries).Assembly.Location, kills, seed, Console.Out, CrashProbeChild.Option(args, "--machine") ?? CrashProbeChild.Machine, fullDisk: args.Contains("--full-disk"));
    Console.WriteLine(figures);
    return figures.Faults.Count == 0 ? 0 : 1;
}

return CrashProbeChild.Run(args);
