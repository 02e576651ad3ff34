using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Platform.Purchasing;

public sealed partial class FakeStore
{
    private readonly List<StoreDelivery> pending;

    // Set when the file holds purchases this run could not take: it is then left as it is.
    private bool keepFile;

    // A JSON array of {"transaction", "product", "receipt"}, replaced atomically. A damaged file is
    // moved aside and logged, never dropped.
    private List<StoreDelivery> ReadPending()
    {
        if (PendingFile is null || !File.Exists(PendingFile))
        {
            return [];
        }

        string text;
        try
        {
            text = File.ReadAllText(PendingFile);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left in place: a later run that can read it gets the purchases back.
            engine.Log.Error($"Store: the unconfirmed purchases file '{PendingFile}' cannot be read ({ex.Message}); none are delivered this run and it is left as it is.");
            keepFile = true;
            return [];
        }

        var node = JsonTree.Parse(text, out var error);
        var read = new List<StoreDelivery>();
        if (node is JsonArray items)
        {
            foreach (var item in items)
            {
                if (item is JsonObject entry && entry.IsString("transaction") && entry.IsString("product") && entry.IsString("receipt"))
                {
                    read.Add(new StoreDelivery(entry.ReadString("transaction"), entry.ReadString("product"), entry.ReadString("receipt")));
                }
                else
                {
                    error = "an entry is not a purchase";
                    break;
                }
            }
        }
        else
        {
            error ??= "it is not a list";
        }

        if (error is null)
        {
            return read;
        }

        var stamp = PendingFile + ".corrupt-" + engine.WallClock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{stamp}-{n}";
        }

        try
        {
            File.Move(PendingFile, aside, overwrite: false);
            engine.Log.Error($"Store: the unconfirmed purchases file '{PendingFile}' is damaged ({error}); moved it to '{aside}'.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"Store: the unconfirmed purchases file '{PendingFile}' is damaged ({error}) and could not be moved aside ({ex.Message}); it is left as it is.");
            keepFile = true;
        }

        return [];
    }

    private void WritePending()
    {
        if (PendingFile is null || keepFile)
        {
            return;
        }

        var items = new JsonArray();
        foreach (var purchase in pending)
        {
            items.Add(new JsonObject { ["transaction"] = purchase.TransactionId, ["product"] = purchase.ProductId, ["receipt"] = purchase.Receipt });
        }

        try
        {
            var temp = PendingFile + ".tmp";
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(JsonTree.Write(items, indented: true)));
                file.Flush(flushToDisk: true);
            }

            File.Move(temp, PendingFile, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"Store: the unconfirmed purchases could not be written to '{PendingFile}': {ex.Message}");
        }
    }
}
