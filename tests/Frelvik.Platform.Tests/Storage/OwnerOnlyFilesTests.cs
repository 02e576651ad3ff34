using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>
/// The files that hold the server token are readable by their owner only: the settings store with
/// the WAL companions SQLite makes beside it, and the identity file with its temporary file, whether
/// made anew or left readable by others by an earlier build (the build machines have Unix file modes).
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class OwnerOnlyFilesTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Shared = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_settings_store_and_its_wal_files_are_owner_only(bool leftShared)
    {
        var path = folder.File("settings.db");
        if (leftShared)
        {
            using (var earlier = SqliteSettingsStore.Open(path, message => Assert.Fail(message)))
            {
                earlier.SetString("server_token", "tok-earlier");
            }

            File.SetUnixFileMode(path, Shared);
        }

        using var store = SqliteSettingsStore.Open(path, message => Assert.Fail(message));
        store.SetString("server_token", "tok-now");

        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            Assert.True(File.Exists(file), file);
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_identity_file_and_its_temporary_file_are_owner_only(bool leftShared)
    {
        var file = new InstallIdentityFile(InstallIdentityFile.In(folder.Path), ["server_token"], message => Assert.Fail(message));
        var temp = file.Path + ".tmp";
        if (leftShared)
        {
            // An earlier build's file, and the temporary file of a write a kill interrupted.
            File.WriteAllText(file.Path, """{"server_token":"tok-earlier"}""");
            File.WriteAllText(temp, "{");
            File.SetUnixFileMode(file.Path, Shared);
            File.SetUnixFileMode(temp, Shared | UnixFileMode.OtherWrite);
            Assert.Equal("tok-earlier", file.Read()!["server_token"]);
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(file.Path));
        }

        var store = new MemorySettingsStore();
        store.SetString("server_token", "tok-now");
        file.Save(store);

        // The temporary file was renamed over the file, so the file's mode is the one it was written with.
        Assert.False(File.Exists(temp));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(file.Path));
        Assert.Equal("tok-now", file.Read()!["server_token"]);
    }
}
