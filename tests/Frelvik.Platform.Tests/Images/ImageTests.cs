/*
 * Checks that image headers yield a format and size, and that the response cache keeps bodies by
 * URL. Png and Jpeg build just enough bytes to carry a size, with no pixel data, and the tests
 * pass them to ImageInfo and HeaderOnlyPictureDecoder, which have to agree.
 */
using Frelvik.Platform.Images;

namespace Frelvik.Platform.Tests.Images;

public sealed class ImageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets an empty folder of its own
    /// and Dispose removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("frelvik-images-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, byte[], ImageFormat, int, int> Headers => new()
    {
        { "png", Png(640, 8), ImageFormat.Png, 640, 8 },
        { "jpeg with an app segment first", Jpeg(300, 200), ImageFormat.Jpeg, 300, 200 },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void Headers_give_format_and_size(string what, byte[] data, ImageFormat format, int width, int height)
    {
        Assert.True(ImageInfo.TryRead(data, out var info), what);
        Assert.Equal(new ImageInfo(format, width, height), info);
        var picture = new HeaderOnlyPictureDecoder().Decode("p", data)!;
        Assert.Equal((width, height), (picture.Width, picture.Height));
    }

    /// <summary>
    /// Empty data, a PNG signature cut short, a JPEG cut off inside its first segment and the start
    /// of an HTML page: each gives false or null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00 })]
    [InlineData(new byte[] { (byte)'<', (byte)'h', (byte)'t', (byte)'m', (byte)'l', (byte)'>' })]
    public void Anything_else_is_not_a_picture(byte[] data)
    {
        Assert.False(ImageInfo.TryRead(data, out _));
        Assert.Null(new HeaderOnlyPictureDecoder().Decode("p", data));
    }

    [Fact]
    public void The_response_cache_stores_reads_lists_and_deletes_by_url()
    {
        var cache = new ResponseCache(folder);
        // Holds a space, '?', '/' and "../", so the URL cannot serve as a file name unchanged, yet
        // List has to give it back exactly.
        const string url = "https://cdn.example/a b?x=1&y=../../etc";
        Assert.False(cache.TryRead(url, out _));

        cache.Store(url, [1, 2, 3]);
        cache.Store("https://cdn.example/other", [9]);

        Assert.True(cache.TryRead(url, out var body));
        Assert.Equal([1, 2, 3], body);
        Assert.Equal(new[] { url, "https://cdn.example/other" }.Order(), cache.List().Select(e => e.Url).Order());
        Assert.All(Directory.EnumerateFiles(folder), f => Assert.StartsWith(folder, f, StringComparison.Ordinal));

        cache.Delete(url);
        Assert.False(cache.Contains(url));
        Assert.Single(cache.List());
    }

    private static byte[] Png(int width, int height)
    {
        // The chunk length 13 covers what follows the type: 4 bytes of width, 4 of height and the
        // 5 single bytes at the end.
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        return [.. header, .. BigEndian(width), .. BigEndian(height), 8, 6, 0, 0, 0];
    }

    /// <summary>
    /// The size sits behind a first segment that the reader has to step over. Height comes before
    /// width: 300 by 200 is written as 0x00 0xC8, then 0x01 0x2C.
    /// </summary>
    private static byte[] Jpeg(int width, int height) =>
    [
        0xFF, 0xD8,
        0xFF, 0xE0, 0x00, 0x06, (byte)'J', (byte)'F', (byte)'I', (byte)'F',
        0xFF, 0xC0, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01,
    ];

    private static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
