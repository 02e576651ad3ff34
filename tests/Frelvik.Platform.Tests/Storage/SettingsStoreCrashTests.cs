/*
 * Checks what survives in the settings file when the process writing it is killed. A probe process
 * reports its progress on stdout, the test kills it at a known point, and only then opens the same
 * file in this process to compare. The reported lines are the promise the file is held to.
 */
using System.Globalization;
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>A child process writing to the store is killed outright; the file must hold exactly what was promised.</summary>
public sealed class SettingsStoreCrashTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> errors = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_kill_during_a_write_loop_keeps_every_acknowledged_value()
    {
        var path = folder.File("settings.db");
        var acknowledged = new List<int>();
        using (var probe = ProbeProcess.Start("write", path))
        {
            try
            {
                while (acknowledged.Count < 300)
                {
                    var line = await probe.ReadLineAsync();
                    // A line such as "ack 17" yields 17, the number of the key and also its value.
                    acknowledged.Add(int.Parse(line["ack ".Length..], CultureInfo.InvariantCulture));
                }
            }
            finally
            {
                // The kill runs even when reading a line fails, and the probe is gone before the
                // file is opened again.
                probe.Kill();
            }
        }

        using var store = SqliteSettingsStore.Open(path, errors.Add);
        Assert.Empty(errors);
        // The default of -1 makes a missing key fail even for number 0, which a default of 0 would
        // hide.
        Assert.All(acknowledged, n => Assert.Equal(n, store.GetInt("key" + n, -1)));
    }

    [Fact]
    public async Task A_kill_inside_a_transaction_leaves_none_of_its_writes()
    {
        var path = folder.File("settings.db");
        using (var probe = ProbeProcess.Start("transaction", path))
        {
            try
            {
                // This line is the sign that the transaction is open, so the kill cannot come too
                // early.
                Assert.Equal("in-transaction", await probe.ReadLineAsync());
            }
            finally
            {
                probe.Kill();
            }
        }

        using var store = SqliteSettingsStore.Open(path, errors.Add);
        Assert.Empty(errors);
        // A value committed earlier must be there, which shows that the missing keys below are not
        // just an empty file.
        Assert.Equal(1, store.GetInt("committed"));
        Assert.All(Enumerable.Range(0, 50), n => Assert.False(store.HasKey("tx" + n)));
    }
}
