using System.Globalization;
using Frelvik.Platform.Storage;

// A child process for the settings store's crash tests. It writes to the store named on the
// command line and prints one line per write that the store has acknowledged, so the parent
// knows exactly which values must survive when it kills this process.
//   write FILE        sets "key{n}" = n for n = 0, 1, ..., printing "ack {n}" after each set
//   transaction FILE  sets "committed" = 1, then inside one transaction "tx{n}" = n for
//                     n < 50, prints "in-transaction" and waits to be killed
// Either mode stops by itself after a minute, so a parent that died cannot leave it behind.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Frelvik.StoreProbe write|transaction FILE");
    return 2;
}

var deadline = Environment.TickCount64 + 60_000;
using var store = SqliteSettingsStore.Open(args[1], message => Console.Error.WriteLine(message));
if (args[0] == "write")
{
    for (var n = 0; Environment.TickCount64 < deadline; n++)
    {
        store.SetInt("key" + n.ToString(CultureInfo.InvariantCulture), n);
        Console.Out.WriteLine("ack " + n.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
    }

    return 0;
}

store.SetInt("committed", 1);
store.RunInTransaction(() =>
{
    for (var n = 0; n < 50; n++)
    {
        store.SetInt("tx" + n.ToString(CultureInfo.InvariantCulture), n);
    }

    Console.Out.WriteLine("in-transaction");
    Console.Out.Flush();
    Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, deadline - Environment.TickCount64)));
});
return 0;
