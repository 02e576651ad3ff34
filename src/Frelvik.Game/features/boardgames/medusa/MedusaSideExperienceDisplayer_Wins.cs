using System.Collections;
using System.Numerics;
using System.Text.Json;
using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>The trail's wins: the reward flying into the win box, the floating amount, the petrification, the chest and the new trail, and the player's picture on the marker.</summary>
public sealed partial class MedusaSideExperienceDisplayer
{
    public const string PICTURE_REQUEST = "/me/picture?type=square&type=normal&redirect=0";
    public const string PICTURE_TEXTURE = "_ScrollTex";
    public const string SHATTER_CLIP = "shatter";

    public const float FLY_SECONDS = 1f;
    public const float FLY_REMOVE_SECONDS = 2f;
    public const float AFTER_GAIN_SECONDS = 1f;
    public const float FLOAT_WAIT_SECONDS = 1f;
    public const float FLOAT_RISE = 30f;
    public const float FLOAT_FADE_IN_SECONDS = 0.2f;
    public const float FLOAT_FADE_OUT_DELAY = 0.8f;
    public const float FLOAT_FADE_OUT_SECONDS = 0.5f;
    public const float PETRIFY_SECONDS = 1f;
    /// <summary>How far in front of its symbol a medusa or stone wild is laid.</summary>
    public const float OVERLAY_Z = -0.005f;
    public const float MARKER_HIDE_SECONDS = 0.01f;
    public const float RESET_SECONDS = 3f;
    public const float MARKER_SHOW_SECONDS = 0.5f;
    public const float NEW_TRAIL_WAIT_SECONDS = 0.5f;

    /// <summary>The reward flies from the hub into the win box; on arrival the coins go to the machine and, a second later, the win ends.</summary>
    public void ShootRewardAndRunWinGain(long amount, WinEndOnce end)
    {
        ArgumentNullException.ThrowIfNull(end);
        if (ObjectToFlyToBalance is null || rewardHub is not { IsAlive: true } hub)
        {
            TemplateSideExperience.Error(Engine, $"{machineSettings?.machineTag}: the medusa trail has no flying reward or reward hub; its coins go straight to the win box");
            Gain(amount);
            end.End();
            return;
        }

        var flying = Engine.Instantiate(ObjectToFlyToBalance, hub.Object.Position + new Vector3(0f, 0f, -5f), Object);
        flying.SetActive(true);
        if (flying.GetInChildren<SpriteView>(includeInactive: true) is { } picture)
        {
            picture.Sprite = hub.Sprite;
        }

        var target = WinBoxPosition() + new Vector3(0f, 0f, -1f);
        var flight = new Tween(flying, FLY_SECONDS) { Ease = Ease.SineInOut }.Add(new PositionProperty(target));
        flight.OnBegin = _ =>
        {
            SoundManager.Slot.ValueOrNull?.playEffect(flyingObjectSound);
            foreach (var drawn in flying.GetAllInChildren<SpriteView>(includeInactive: true))
            {
                drawn.Fade(FLY_SECONDS, 0f).Play();
            }
        };
        flight.OnComplete = _ =>
        {
            StartRoutine(Tools.waitRoutine(FLY_REMOVE_SECONDS, () =>
            {
                if (flying.IsAlive)
                {
                    flying.Destroy();
                }
            }));
            Gain(amount);
            StartRoutine(Tools.waitRoutine(AFTER_GAIN_SECONDS, end.End));
        };
        flight.Play();
    }

    /// <summary>A second later "+amount" rises over the win box, fading in and out.</summary>
    public IEnumerator runFloatingWinOnWinBox(long amount)
    {
        yield return Wait.Seconds(FLOAT_WAIT_SECONDS);
        if (floatingTextPrefab is null)
        {
            yield break;
        }

        var floating = Engine.Instantiate(floatingTextPrefab, WinBoxPosition() + new Vector3(0f, FLOAT_RISE, -2f), Object);
        floating.SetActive(true);
        var texts = floating.GetAllInChildren<TextLabel>(includeInactive: true);
        foreach (var text in texts)
        {
            text.Text = "+" + Tools.getNumericFormatString(amount);
            text.Tint = text.Tint.WithAlpha(0f);
            text.Fade(FLOAT_FADE_IN_SECONDS, 1f).Play();
        }

        new Tween(floating, FLY_SECONDS) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(new Vector3(0f, FLOAT_RISE, 0f), isRelative: true)).Play();
        yield return Wait.Seconds(FLOAT_FADE_OUT_DELAY);
        foreach (var text in texts.Where(t => t.IsAlive))
        {
            text.Fade(FLOAT_FADE_OUT_SECONDS, 0f).Play();
        }

        yield return Wait.Seconds(FLOAT_FADE_OUT_SECONDS);
        if (floating.IsAlive)
        {
            floating.Destroy();
        }
    }

    /// <summary>The medusas come alive, their neighbours shatter into stone wilds, and the win ends.</summary>
    public IEnumerator wildTransformationRoutine(List<MedusaSideExperienceSymbolData> cells, WinEndOnce end)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(end);
        var shattering = new List<SceneObject>();
        foreach (var cell in cells.Where(c => c.symbol is { IsAlive: true }))
        {
            if (cell.isMedusa)
            {
                if (LayOver(medusaAnimatedObject, cell) is { } medusa)
                {
                    medusa.GetInChildren<SpriteAnimation>(includeInactive: true)?.Play();
                }
            }
            else if (petrificationAnimationObject is not null)
            {
                var stone = Engine.Instantiate(petrificationAnimationObject, cell.symbol!.getSymbolPosition() + new Vector3(0f, 0f, -1f), Object);
                stone.SetActive(true);
                shattering.Add(stone);
            }
        }

        SoundManager.Slot.ValueOrNull?.playEffect(medusaAnimationSound);
        yield return Wait.Seconds(PETRIFY_SECONDS);

        var settings = machineSettings;
        foreach (var cell in cells.Where(c => !c.isMedusa && c.symbol is { IsAlive: true }))
        {
            if (settings is not null)
            {
                var sprites = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, Engine.Log);
                cell.symbol!.setSymbol((int)OddsData.SYMBOLS.WILD, sprites, settings.HEIGHT_CONFIGURATION);
            }

            LayOver(wildAnimatedObject, cell);
        }

        foreach (var stone in shattering.Where(s => s.IsAlive))
        {
            var clip = stone.GetInChildren<SpriteAnimation>(includeInactive: true);
            if (clip is not null && clip.Clips.Exists(c => c.Name == SHATTER_CLIP))
            {
                clip.Play(SHATTER_CLIP);
            }
        }

        yield return Wait.Seconds(PETRIFY_SECONDS);
        foreach (var stone in shattering.Where(s => s.IsAlive))
        {
            stone.Destroy();
        }

        end.End();
    }

    /// <summary>
    /// The chest: its screen opens on the chest's coins, which go to the machine when they reach the
    /// win box, and the new trail is laid out before the win ends. Without the screen's template
    /// (logged) the coins go at once and the new trail is laid out.
    /// </summary>
    public void openChest(MedusaSideExperienceResultData record, WinEndOnce end)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(end);
        var screen = chestWinScreen is null ? null : Engine.Instantiate(chestWinScreen, ViewCentre(chestWinScreen.LocalPosition.Z), null);
        screen?.SetActive(true);
        var chest = screen?.GetInChildren<MedusaSideExperienceWinScreen>(includeInactive: true);
        if (chest is null)
        {
            TemplateSideExperience.Error(Engine, $"{machineSettings?.machineTag}: the medusa trail has no chest screen; the chest pays at once");
            screen?.Destroy();
            Gain(record.pendingReward);
            setupRewardsInTrail(record.rewardsArray, 0);
            setupTrailBackgroundAndForground(0);
            end.End();
            return;
        }

        chest.runWinAnimation(record.pendingReward, () =>
        {
            Gain(record.pendingReward);
            StartRoutine(runResetBoardAnimation(record, end));
        }, winLabelObject);
    }

    /// <summary>The marker vanishes, the trail rolls back to its start, the marker reappears on the first podium and the new trail's tiles are laid out; then the win ends.</summary>
    public IEnumerator runResetBoardAnimation(MedusaSideExperienceResultData record, WinEndOnce end)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(end);
        NoteOrigins();
        if (playerMarker is { } marker)
        {
            Tools.fadeOutRecursively(marker, MARKER_HIDE_SECONDS, 0f);
        }

        if (trailBackground is { } back)
        {
            new Tween(back, RESET_SECONDS) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(backgroundOrigin!.Value)).Play();
        }

        if (trailForeGround is { } fore)
        {
            new Tween(fore, RESET_SECONDS) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(foregroundOrigin!.Value)).Play();
        }

        yield return Wait.Seconds(RESET_SECONDS);
        if (playerMarker is { IsAlive: true } shown)
        {
            var first = podiumObjects.Count > 0 && podiumObjects[0] is { IsAlive: true } podium ? podium.Position.X : shown.Position.X;
            shown.Position = shown.Position with { X = first };
            Tools.fadeOutRecursively(shown, MARKER_SHOW_SECONDS, 1f);
        }

        for (var i = 0; i < podiumObjects.Count; i++)
        {
            Podium(i)?.fadeOutTile();
        }

        yield return Wait.Seconds(NEW_TRAIL_WAIT_SECONDS);
        setupRewardsInTrail(record.rewardsArray, 0);
        end.End();
    }

    // Asks for the player's picture once; without a Facebook login the placeholder stays.
    private void requestPlayerPicture()
    {
        if (LuckyCallSocial.Current is not { } facebook || !facebook.isLoggedIn())
        {
            return;
        }

        facebook.graphQuery(PICTURE_REQUEST, reply =>
        {
            if (PictureUrl(reply) is not { } url)
            {
                return;
            }

            CachingManager.globalCachingManager?.LoadImageFromCacheOrWeb(url, this, (image, _) =>
            {
                if (!IsAlive || userPicture is not { IsAlive: true } picture)
                {
                    return;
                }

                picture.Material.SetTexture(PICTURE_TEXTURE, image.Name);
                playerImagePlaceHolder?.SetActive(false);
                picture.Object.SetActive(true);
            }, null);
        }, static () => { });
    }

    /// <summary>The "url" of the reply's "data" object; none for a reply without one.</summary>
    public static string? PictureUrl(string? reply)
    {
        if (string.IsNullOrEmpty(reply))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(reply);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object
                && data.TryGetProperty("url", out var url) && url.ValueKind == JsonValueKind.String ? url.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Gain(long amount) => onWinGain?.Invoke(amount);

    // A copy of the template laid over the cell's symbol on its reel, as the symbol's animated symbol.
    private SceneObject? LayOver(SceneObject? template, MedusaSideExperienceSymbolData cell)
    {
        if (template is null || cell.symbol is not { IsAlive: true } symbol)
        {
            return null;
        }

        var copy = Engine.Instantiate(template, symbol.getSymbolPosition() + new Vector3(0f, 0f, OVERLAY_Z), null);
        copy.SetActive(true);
        if (cell.reel is { IsAlive: true } reel)
        {
            reel.addReelObject(copy);
        }
        else
        {
            copy.SetParent(symbol.Object, true);
        }

        if (copy.GetInChildren<AnimationlessAnimatedSymbol>(includeInactive: true) is { } animated)
        {
            symbol.setAnimatedSymbol(animated);
        }

        return copy;
    }

    private Vector3 WinBoxPosition() => winLabelObject is { IsAlive: true } label ? label.Position : Object.Position;

    // The middle of the main camera's view (the world's origin without a camera), at depth z.
    private Vector3 ViewCentre(float z) =>
        Engine.MainCamera is { } camera ? new Vector3(camera.Object.Position.X, camera.Object.Position.Y, z) : new Vector3(0f, 0f, z);
}
