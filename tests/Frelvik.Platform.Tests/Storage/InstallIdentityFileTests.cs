/*
 * Checks how an identity file and a settings store are brought into agreement when either is
 * missing, damaged or different. Each case writes the file by hand, fills a memory store, calls
 * Reconcile or Save, and then looks at the store, the file and the logged errors. When both name a
 * player, the file's token wins over the store's.
 */
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>The identity file beside the store: a lost store gets the player back, a damaged file is set aside, writes are whole.</summary>
public sealed class InstallIdentityFileTests : IDisposable
{
    private const string Token = "token";
    private const string Device = "device";
    private readonly TempFolder folder = new();
    private readonly List<string> errors = [];
    private readonly MemorySettingsStore store = new();
    private readonly InstallIdentityFile file;

    public InstallIdentityFileTests()
    {
        // The clock is fixed so that the name of a damaged file set aside can be predicted to the
        // second.
        file = new InstallIdentityFile(InstallIdentityFile.In(folder.Path), [Token, Device], errors.Add,
            new FixedTimeProvider(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero)));
    }

    public void Dispose() => folder.Dispose();

    public static TheoryData<string?, string?, IdentityReconcile, string?> Cases => new()
    {
        // file's token, store's token, outcome, token in the store afterwards
        { null, null, IdentityReconcile.NoPlayer, null },
        { null, "tok-store", IdentityReconcile.Kept, "tok-store" },
        { "tok-file", "tok-file", IdentityReconcile.Kept, "tok-file" },
        { "tok-file", null, IdentityReconcile.Restored, "tok-file" },
        { "tok-file", "tok-other", IdentityReconcile.Replaced, "tok-file" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reconcile_restores_a_lost_store_and_leaves_the_file_naming_the_stored_player(
        string? kept, string? stored, IdentityReconcile outcome, string? after)
    {
        if (kept != null)
        {
            // The file's device id differs from the store's, so the device read afterwards shows
            // which side the identity was taken from.
            File.WriteAllText(file.Path, $$"""{"token":"{{kept}}","device":"dev-kept"}""");
        }

        if (stored != null)
        {
            store.SetString(Token, stored);
            store.SetString(Device, "dev-store");
        }

        Assert.Equal(outcome, file.Reconcile(store, _ => true));

        // The memory store reads a missing key as an empty string, so a null expectation is
        // compared as one.
        Assert.Equal(after ?? "", store.GetString(Token));
        // A restored or replaced identity brings its device id with it; a kept one keeps the store's.
        Assert.Equal(outcome is IdentityReconcile.Restored or IdentityReconcile.Replaced ? "dev-kept" : stored == null ? "" : "dev-store", store.GetString(Device));
        // Read may give null or a dictionary without the token; both count as no token. Otherwise
        // the file must now name the same player as the store, even where it did not exist before,
        // as with "tok-store".
        Assert.Equal(file.Read() is { } written && written.TryGetValue(Token, out var t) ? t : null, after);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"token":42}""")]
    [InlineData("""{"token":""}""")]
    [InlineData("""["token"]""")]
    public void A_damaged_file_is_moved_aside_logged_and_rewritten_from_the_store(string text)
    {
        // The cases are damaged in different ways: no content, no JSON, a token that is a number,
        // an empty token, and an array where an object is needed.
        File.WriteAllText(file.Path, text);
        store.SetString(Token, "tok-store");

        Assert.Equal(IdentityReconcile.Kept, file.Reconcile(store, _ => true));

        var aside = file.Path + ".corrupt-20260304T050607Z";
        // The damaged text is kept unchanged under the new name, so nothing in it is lost by the
        // rewrite.
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(aside, Assert.Single(errors));
        Assert.Equal("tok-store", file.Read()![Token]);
    }

    [Fact]
    public void A_kept_token_the_caller_refuses_is_not_restored()
    {
        File.WriteAllText(file.Path, """{"token":"bad token"}""");

        // The caller's check refuses a token with a space, so the readable file is still not used
        // and, with an empty store, no player is left.
        Assert.Equal(IdentityReconcile.NoPlayer, file.Reconcile(store, value => !value.Contains(' ')));

        Assert.False(store.HasKey(Token));
        Assert.Contains("not valid", Assert.Single(errors));
    }

    [Fact]
    public void Save_writes_the_override_in_place_of_the_store_and_leaves_no_temporary_file()
    {
        store.SetString(Token, "old");
        store.SetString(Device, "dev-1");

        // The override covers the token only; the device id still comes from the store.
        file.Save(store, new Dictionary<string, string> { [Token] = "new" });

        Assert.Equal(new Dictionary<string, string> { [Token] = "new", [Device] = "dev-1" }, file.Read());
        Assert.Equal([file.Path], Directory.GetFiles(folder.Path));
    }
}
