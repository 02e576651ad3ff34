using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Atlas;

/// <summary>
/// A backend's uploads that wait for their sprite to be drawn. Each frame <see cref="Take"/> takes
/// the atlas's pending uploads and answers those to put on pages before the frame draws: every
/// waiting sprite the frame's commands name (a sprite, mesh, solid or billboard texture), and each
/// bake whose commands draw anything but plain shapes and texts (sprites, meshes, materials), which
/// is put on its page in the frame it comes, as what it draws may change later. Given pixels and
/// bakes of plain shapes and texts wait, the bakes' commands copied, so a group made for a screen
/// nobody opened costs neither its bakes nor a page texture. A waiting sprite that was replaced or
/// removed (its group, its page) is dropped. In a group that asks for it, the pages the answered
/// sprites open are packed with only them (<see cref="SpriteAtlas.PackDrawn"/>), so a page's texture
/// holds what was drawn from it first and the sprites still waiting move to pages of their own. Loop
/// thread only.
/// </summary>
public sealed class AtlasUploadQueue
{
    private readonly Dictionary<string, AtlasUpload> waiting = new(StringComparer.Ordinal);
    private readonly List<AtlasUpload> due = [];
    private SpriteAtlas? checkedAtlas;
    private long checkedVersion = -1;

    /// <summary>Uploads that wait for their sprite to be drawn.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Whether <paramref name="name"/> waits for its pixels to be put on its page.</summary>
    public bool IsWaiting(string name) => waiting.ContainsKey(name);

    /// <summary>
    /// Takes <paramref name="atlas"/>'s pending uploads (call once a frame, before its draw) and answers,
    /// in order, those to put on pages now for a frame of <paramref name="commands"/>. The list is
    /// reused by the next call. <paramref name="alsoDrawn"/> names a picture the frame draws beside
    /// its commands (the scene's reflection map).
    /// </summary>
    public IReadOnlyList<AtlasUpload> Take(SpriteAtlas atlas, IReadOnlyList<DrawCommand> commands, string? alsoDrawn = null)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(commands);
        due.Clear();
        DropGone(atlas);
        var pending = atlas.PendingUploads;
        for (var i = 0; i < pending.Count; i++)
        {
            var upload = pending[i];
            if (CanWait(upload))
            {
                waiting[upload.Sprite.Name] = upload.BakeRoot is null ? upload : Kept(upload);
                continue;
            }

            // What an immediate bake draws from the atlas is put there first.
            waiting.Remove(upload.Sprite.Name);
            TakeNamed(upload.Commands);
            due.Add(upload);
        }

        TakeNamed(commands);
        if (alsoDrawn is { Length: > 0 } && waiting.Remove(alsoDrawn, out var extra))
        {
            due.Add(extra);
        }

        checkedVersion = atlas.Version;
        if (due.Count > 0)
        {
            atlas.PackDrawn(due.Select(u => u.Sprite));
        }

        return due;
    }

    private static bool CanWait(AtlasUpload upload)
    {
        if (upload.BakeRoot is null)
        {
            return upload.PaddedPixels is not null;
        }

        foreach (var command in upload.Commands)
        {
            if (command is not (ShapeCommand or TextCommand) || command.Material is not null || command.Properties is not null)
            {
                return false;
            }
        }

        return true;
    }

    private static AtlasUpload Kept(AtlasUpload upload)
    {
        var copies = new DrawCommand[upload.Commands.Count];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = upload.Commands[i].Copy();
        }

        return new AtlasUpload(upload.Sprite, null, null, upload.BakeRect) { Commands = copies };
    }

    private void TakeNamed(IReadOnlyList<DrawCommand> commands)
    {
        if (waiting.Count == 0)
        {
            return;
        }

        for (var i = 0; i < commands.Count; i++)
        {
            var name = commands[i] switch
            {
                SpriteCommand s => s.Sprite,
                MeshCommand m => m.Texture,
                SolidCommand s => s.Texture,
                BillboardCommand b => b.Texture,
                _ => null,
            };
            if (name is { Length: > 0 } && waiting.Remove(name, out var upload))
            {
                due.Add(upload);
            }

            // A picture a shader reads beside the main texture is drawn too.
            if (commands[i].Material?.GetTexture(Rendering.Shaders.ScrollTex) is { Length: > 0 } picture && waiting.Remove(picture, out var shown))
            {
                due.Add(shown);
            }
        }
    }

    // A name baked or registered again brings its own upload; one removed leaves a stale one here.
    private void DropGone(SpriteAtlas atlas)
    {
        if (waiting.Count == 0 || (ReferenceEquals(atlas, checkedAtlas) && atlas.Version == checkedVersion))
        {
            checkedAtlas = atlas;
            return;
        }

        checkedAtlas = atlas;
        foreach (var (name, upload) in waiting.ToList())
        {
            if (!atlas.TryGet(name, out var sprite) || !ReferenceEquals(sprite, upload.Sprite))
            {
                waiting.Remove(name);
            }
        }
    }
}
