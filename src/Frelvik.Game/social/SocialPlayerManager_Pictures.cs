using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Json;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>
/// The social service's pictures: the stock avatars (the template "Avatars" of the shared social
/// bundle, loaded at first use), a player's Facebook photo downloaded once per record through the
/// image cache, and the country flag. A picture place is a stock-avatar sprite and a photo renderer
/// given by the caller; at most one of the two shows. A downloaded image goes into the renderer's
/// material as "_ScrollTex" (and, on a sprite, is what it draws). Loop thread only.
/// </summary>
public sealed partial class SocialPlayerManager
{
    public const string AVATARS_TEMPLATE = "Avatars";

    /// <summary>The material texture property a downloaded picture goes into.</summary>
    public const string ScrollTex = "_ScrollTex";

    /// <summary>The highest stock avatar id; a guest's random avatar is drawn from 1 to it.</summary>
    public const int STOCK_AVATARS = SocialPlayer.STOCK_AVATARS;

    public const string MY_PICTURE_QUERY = "/me/picture?type=normal&height=256&width=256&redirect=0";

    private static SpriteCollection? avatarsCollection;

    // The engine whose templates the collection came from; another engine (a new run in the process) loads its own.
    private static Engine? avatarsEngine;

    /// <summary>The stock avatars' collection (sprite 0 stands for the Facebook photo); null until loaded.</summary>
    public static SpriteCollection? AvatarsCollection => avatarsCollection;

    /// <summary>The name of the stock avatar <paramref name="id"/>'s sprite in <see cref="AvatarsCollection"/>.</summary>
    public static string AvatarSpriteName(int id) => "avatar_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Loads the stock avatars from the template "Avatars" of the shared social bundle; a missing template is logged and leaves none.</summary>
    public static void LoadAvatarsCollection()
    {
        var engine = Engine.Current;
        var template = engine.Templates.Get(AVATARS_TEMPLATE, SocialTemplates.REQUEST_TAG);
        var collection = template?.Get<SpriteView>()?.Collection ?? template?.GetInChildren<SpriteView>(includeInactive: true)?.Collection;
        if (collection is null)
        {
            LogManager.sharedManager.LogError("SocialPlayerManager: the template " + AVATARS_TEMPLATE + " of " + SocialTemplates.REQUEST_TAG + " carries no avatars; stock avatars show nothing");
            return;
        }

        avatarsCollection = collection;
        avatarsEngine = engine;
    }

    /// <summary>The stock avatars' collection, loaded at first use.</summary>
    public static SpriteCollection? GetAvatarsCollection()
    {
        if (avatarsCollection is null || avatarsEngine != Engine.CurrentOrNull)
        {
            avatarsCollection = null;
            LoadAvatarsCollection();
        }

        return avatarsCollection;
    }

    /// <summary>
    /// Shows <paramref name="player"/>'s picture: a stock avatar when the record names one; the
    /// local player's own photo (or a guest's random stock avatar); the record's downloaded photo;
    /// its photo address, downloaded once and kept on the record; else neither.
    /// </summary>
    public void SetAvatarSprite(SocialPlayer? player, SpriteView? avatarSprite, Renderable? FBavatarSprite)
    {
        if (player is null)
        {
            return;
        }

        if (player.Profile_pic_id != 0)
        {
            ShowStock(player.Profile_pic_id, avatarSprite, FBavatarSprite);
            return;
        }

        // The local player's own record (a record made without a type also reads as the local player's, so the record itself decides).
        if (ReferenceEquals(player, Me))
        {
            SetMyFBAvatarSprite(avatarSprite, FBavatarSprite);
            return;
        }

        if (player.FB_PIC_Tex is { } photo)
        {
            ShowPicture(photo, avatarSprite, FBavatarSprite);
            return;
        }

        if (!string.IsNullOrEmpty(player.FB_image_url))
        {
            Download(player.FB_image_url, picture =>
            {
                player.FB_PIC_Tex = picture;
                ShowPicture(picture, avatarSprite, FBavatarSprite);
            });
            return;
        }

        Show(avatarSprite, false);
        Show(FBavatarSprite, false);
    }

    /// <summary>Shows stock avatar <paramref name="profile_pic_id"/>, or, for 0, the photo at <paramref name="fB_image_url"/> (not kept); neither: nothing changes.</summary>
    public static void SetAvatarSprite(int profile_pic_id, string? fB_image_url, SpriteView? avatarSprite, Renderable? FBavatarSprite)
    {
        if (profile_pic_id != 0)
        {
            ShowStock(profile_pic_id, avatarSprite, FBavatarSprite);
            return;
        }

        if (!string.IsNullOrEmpty(fB_image_url))
        {
            Download(fB_image_url, picture => ShowPicture(picture, avatarSprite, FBavatarSprite));
        }
    }

    /// <summary>
    /// Logged in: shows the local player's photo, asking the network for its address when none is
    /// known (and telling the server). A guest gets a random stock avatar from 1 to 23, told to the server.
    /// </summary>
    public void SetMyFBAvatarSprite(SpriteView? avatarSprite, Renderable? FBavatarSprite)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook || !facebook.isLoggedIn())
        {
            var id = SocialPlayer.GetRandomAvatarId(random);
            Me.Profile_pic_id = id;
            if (avatarSprite is not null && GetAvatarsCollection() is { } collection)
            {
                avatarSprite.Collection = collection;
                avatarSprite.Sprite = AvatarSpriteName(id);
            }

            ReportUpdateNameAndPicId(Me.Name ?? string.Empty, id);
            return;
        }

        if (FBavatarSprite is null)
        {
            LogManager.sharedManager.LogError("SetMyFBAvatarSprite FBavatarSprite is null");
            return;
        }

        Show(FBavatarSprite, true);
        Show(avatarSprite, false);
        if (Me.FB_PIC_Tex is { } photo && !string.IsNullOrEmpty(Me.FB_image_url))
        {
            PutPicture(photo, FBavatarSprite);
            return;
        }

        if (string.IsNullOrEmpty(Me.FB_image_url))
        {
            facebook.API(MY_PICTURE_QUERY, result =>
            {
                if (result.HasError || PictureUrlOf(result.RawResult) is not { } address)
                {
                    return;
                }

                Me.FB_image_url = address;
                Download(address, picture =>
                {
                    Me.FB_PIC_Tex = picture;
                    PutPicture(picture, FBavatarSprite);
                    ReportUpdateFBPersonalInfo(Me.Name ?? string.Empty, 0, address);
                });
            });
            return;
        }

        Download(Me.FB_image_url, picture =>
        {
            Me.FB_PIC_Tex = picture;
            PutPicture(picture, FBavatarSprite);
        });
    }

    /// <summary>Shows <paramref name="player"/>'s country flag on <paramref name="flag"/>; no address shows no flag and logs nothing.</summary>
    public static void SetFlagSprite(SocialPlayer? player, Renderable? flag)
    {
        if (flag is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(player?.Flag_link))
        {
            flag.Enabled = false;
            return;
        }

        if (CachingManager.globalCachingManager is not { } cache)
        {
            LogManager.sharedManager.LogError("Failed to set the player's flag sprite");
            return;
        }

        cache.LoadImageFromCacheOrWeb(player.Flag_link, new object(), (picture, _) =>
        {
            if (!flag.IsAlive || picture is null)
            {
                return;
            }

            PutPicture(picture, flag);
            flag.Enabled = true;
        }, _ => LogManager.sharedManager.LogError("Failed to set the player's flag sprite"));
    }

    /// <summary>The "url" of a picture reply's "data" object; null when there is none.</summary>
    public static string? PictureUrlOf(string? reply) =>
        JsonTree.ParseObject(reply, out _)?["data"] is JsonObject data && data["url"] is JsonValue url && url.TryGetValue<string>(out var text) ? text : null;

    private static void ShowStock(int id, SpriteView? avatarSprite, Renderable? FBavatarSprite)
    {
        Show(FBavatarSprite, false);
        Show(avatarSprite, true);
        if (avatarSprite is not null && GetAvatarsCollection() is { } collection)
        {
            avatarSprite.Collection = collection;
            avatarSprite.Sprite = AvatarSpriteName(id);
        }
    }

    private static void ShowPicture(Picture picture, SpriteView? avatarSprite, Renderable? FBavatarSprite)
    {
        if (FBavatarSprite is null || !FBavatarSprite.IsAlive)
        {
            return;
        }

        Show(FBavatarSprite, true);
        Show(avatarSprite, false);
        PutPicture(picture, FBavatarSprite);
    }

    private static void PutPicture(Picture picture, Renderable renderer)
    {
        if (!renderer.IsAlive)
        {
            return;
        }

        renderer.Material.SetTexture(ScrollTex, picture.Name);
        if (renderer is SpriteView sprite)
        {
            sprite.Collection = null;
            sprite.Sprite = picture.Name;
        }
    }

    private static void Show(Renderable? renderer, bool shown)
    {
        if (renderer is { IsAlive: true })
        {
            renderer.Enabled = shown;
        }
    }

    // A failed download leaves the picture place as it was.
    private static void Download(string address, Action<Picture> onArrived)
    {
        CachingManager.globalCachingManager?.LoadImageFromCacheOrWeb(address, new object(), (picture, _) =>
        {
            if (picture is not null)
            {
                onArrived(picture);
            }
        }, null);
    }
}
