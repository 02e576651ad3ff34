using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Duel;

public sealed partial class PVPSideExperienceDisplayer
{
    /// <summary>Tries of the rival's picture before the match goes on without one.</summary>
    public const int MAX_PICTURE_REQUESTS = 4;

    /// <summary>Seconds between two tries of the rival's picture.</summary>
    public const float PICTURE_RETRY_SECONDS = 2f;

    /// <summary>Starts a match from its data: both scores 100, the clock at 03:00, the setting-up screen and the rival's picture asked for.</summary>
    public void startNewMatch(PVPSideExperienceResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        currentBotType = data.botType;
        challenge_id = data.challengeID;
        Engine.Tweens().StopAll(playerFrame!);
        Engine.Tweens().StopAll(botFrame!);
        SetAlpha(playerFrame, 0f);
        SetAlpha(botFrame, 0f);
        previousLead = currentLead = -1;
        settingUpScreen?.SetActive(true);
        BlockInput();
        winScreen?.SetActive(false);
        loseScreen?.SetActive(false);
        resultButtonsShown = false;
        StartRoutine(startSettingUpAnimation());
        playerReward = 0;
        playerScore = botScore = START_SCORE;
        topVal = botVal = 0.5f;
        setupInitialData(data);
    }

    /// <summary>
    /// The clock at 03:00 and the bars even; the rival's picture is asked for (at most four times, two
    /// seconds apart, then the match goes on without it), then after a wait of 5–12 s the match starts.
    /// </summary>
    public void setupInitialData(PVPSideExperienceResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        timeLeft = MATCH_SECONDS;
        clock?.Text = getTime();
        updateBarStatus();
        requestsSent = 0;
        RequestRival(data);
    }

    /// <summary>How often the rival's picture was asked for in the current set-up.</summary>
    public int picturesAsked => requestsSent;

    private void RequestRival(PVPSideExperienceResultData data)
    {
        requestsSent++;
        if (m_Player is null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: the duel has no player to ask for a rival with; it goes on without a picture");
            StartRoutine(BeginAfterSetUp(data));
            return;
        }

        // A reply with an error status is a failure too.
        Reporter.getStandardServerRequest(m_Player).sendRequest(PVP_REQUEST, response =>
        {
            if (response.error is not null)
            {
                RivalRequestFailed(data);
            }
            else if (IsAlive)
            {
                ShowRivalPicture(response.text);
                StartRoutine(BeginAfterSetUp(data));
            }
        }, _ => RivalRequestFailed(data));
    }

    private void RivalRequestFailed(PVPSideExperienceResultData data)
    {
        if (!IsAlive)
        {
            return;
        }

        if (requestsSent < MAX_PICTURE_REQUESTS)
        {
            StartRoutine(RetryRival(data));
            return;
        }

        LogManager.sharedManager.Log($"{machineTag}: no rival picture after {MAX_PICTURE_REQUESTS} tries; the duel goes on without it");
        StartRoutine(BeginAfterSetUp(data));
    }

    private IEnumerator RetryRival(PVPSideExperienceResultData data)
    {
        yield return Wait.Seconds(PICTURE_RETRY_SECONDS);
        RequestRival(data);
    }

    private IEnumerator BeginAfterSetUp(PVPSideExperienceResultData data)
    {
        wins = data.spinsWins ?? [];
        times = data.spinTimes ?? [];
        yield return Wait.Seconds(Engine.Random.Range(5f, 12f));
        settingUpScreen?.SetActive(false);
        StartRoutine(matchRoutine());
        isMatchActive = true;
    }

    // The reply's first element is an object whose "image" is the picture's address (http or https);
    // anything else leaves the match without a picture.
    private void ShowRivalPicture(string? reply)
    {
        if (RivalPictureAddress(reply) is not { } address || CachingManager.globalCachingManager is not { } pictures)
        {
            return;
        }

        pictures.LoadImagesFromCacheOrWeb([address], this, (requests, _) =>
        {
            foreach (var request in requests.Where(r => r.url == address && r.texture is not null))
            {
                if (IsAlive && oponentPicture is { } picture)
                {
                    ShowPicture(picture, request.texture);
                    hasOponentImage = true;
                }
            }
        }, null);
    }

    /// <summary>The rival picture's address in a reply: the first element's "image" when the reply is an array led by an object and the address is http or https; else none.</summary>
    public static string? RivalPictureAddress(string? reply)
    {
        if (string.IsNullOrWhiteSpace(reply))
        {
            return null;
        }

        try
        {
            if (JsonNode.Parse(reply) is JsonArray { Count: > 0 } array && array[0] is JsonObject first
                && first["image"] is JsonValue image && image.TryGetValue<string>(out var address)
                && Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            {
                return address;
            }
        }
        catch (JsonException)
        {
        }

        return null;
    }

    private void LoadPlayerPicture()
    {
        if (DuelPorts.App.ValueOrNull is not { IsFacebookLoggedIn: true } app)
        {
            return;
        }

        app.QueryPlayerPicture(address => CachingManager.globalCachingManager?.LoadImageFromCacheOrWeb(address, this, (picture, _) =>
        {
            if (IsAlive && userPicture is { } view)
            {
                ShowPicture(view, picture);
                hasPlayerImage = true;
            }
        }, null));
    }

    private static void ShowPicture(SpriteView view, Picture? picture)
    {
        if (picture is null)
        {
            return;
        }

        view.Collection = null;
        view.Sprite = picture.Name;
        view.Clip = null;
        view.Enabled = true;
        view.Object.SetActive(true);
    }

    /// <summary>The three dots of the setting-up screen, one every half second, while it is shown.</summary>
    public IEnumerator startSettingUpAnimation()
    {
        while (settingUpScreen is { ActiveSelf: true })
        {
            foreach (var dot in dots.Take(3))
            {
                yield return Wait.Seconds(0.5f);
                dot.SetActive(true);
            }

            yield return Wait.Seconds(0.5f);
            foreach (var dot in dots)
            {
                dot.SetActive(false);
            }
        }
    }

    private bool IsFrozen => isCatchingUpAfterPause || waitingForPlayerToComeBack || isWaitingForRetryClick;

    /// <summary>Waits for the match, counts down, starts the bars and the clock, then plays the rival's spins at their pauses.</summary>
    public IEnumerator matchRoutine()
    {
        yield return Wait.Until(() => isMatchActive);
        yield return countDownRoutine();
        StartRoutine(updateBar());
        StartRoutine(clockRoutine());
        topVal = botVal = 0.5f;
        timesCounter = 0;
        yield return Wait.Seconds(3f);
        while (isMatchActive && times is { } pauses && timesCounter < pauses.Count)
        {
            yield return Wait.Seconds(pauses[timesCounter]);
            yield return Wait.Until(() => !IsFrozen);
            if (!isMatchActive || wins is not { } rival || timesCounter >= rival.Count)
            {
                yield break;
            }

            botScore += rival[timesCounter];
            if (rival[timesCounter] >= bigWinThreshold)
            {
                showBigWin();
            }

            timesCounter++;
        }
    }

    /// <summary>Three, two, one and the spin sign, each 1.6 s, after 1 s: 5.4 s with input blocked, given back at the end.</summary>
    public IEnumerator countDownRoutine()
    {
        yield return Wait.Seconds(1f);
        foreach (var sign in new[] { numberThree, numberTwo, numberOne, numberSpin })
        {
            if (sign is not null)
            {
                sign.Object.SetActive(true);
                sign.Tint = Color.White;
                SoundManager.Slot.ValueOrNull?.playEffectFromClipAndDestroySourceOnEnd(sign == numberSpin ? goSound : countSound, 1f);
            }

            yield return Wait.Seconds(0.5f);
            sign?.Fade(0.5f, 0f, Ease.SineIn).Play();
            yield return Wait.Seconds(0.6f);
        }

        foreach (var sign in new[] { numberThree, numberTwo, numberOne, numberSpin })
        {
            if (sign is not null)
            {
                Engine.Tweens().StopAll(sign);
                sign.Object.SetActive(false);
                sign.Tint = Color.White;
            }
        }

        EnableInput();
    }

    /// <summary>Once a clock second: the time shown, red from 15 s; at 0 the match waits for the forfeit question and the running spin, then ends.</summary>
    public IEnumerator clockRoutine()
    {
        while (timeLeft > 0f)
        {
            yield return Wait.Until(() => !IsFrozen);
            clock?.Text = getTime();
            yield return Wait.Seconds(0.5f);
            if (timeLeft <= 15f)
            {
                clock?.Text = "<color=red>" + getTime() + "</color>";
            }

            yield return Wait.Seconds(0.5f);
            timeLeft = timeLeft < 1f ? 0f : timeLeft - 1f;
        }

        yield return Wait.Until(() => forfietScreen is not { ActiveSelf: true });
        yield return Wait.Until(() => !IsFrozen);
        clockIsWaitingForEndOfSpins = true;
        if (isDuringSpinOrFreeSpins)
        {
            stopAutoSpinIfOn();
        }

        yield return Wait.Until(() => !isDuringSpinOrFreeSpins);
        clockIsWaitingForEndOfSpins = false;
        BlockInput();
        isMatchActive = false;
        clock?.Text = getTime();
        onMatchEnd();
        EnableInput();
    }

    /// <summary>The time left as minutes and seconds, two digits each: "03:00" at the start.</summary>
    public string getTime() => FormatTime(timeLeft);

    /// <summary>Seconds as minutes and seconds, two digits each.</summary>
    public static string FormatTime(float timeLeft)
    {
        var minutes = (int)(timeLeft / 60f) % 60;
        var seconds = (int)(timeLeft % 60f);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The rival's big-win sign grows, holds, flips, grows again and closes; a second call while it plays is ignored.</summary>
    public void showBigWin()
    {
        if (isBigWinShowing || bigWinItem is not { } item)
        {
            return;
        }

        isBigWinShowing = true;
        var shown = new System.Numerics.Vector3(1f, 1f, 1f);
        var flat = new System.Numerics.Vector3(0f, 1f, 1f);
        var chain = new TweenChain { OnComplete = _ => isBigWinShowing = false };
        for (var pass = 0; pass < 2; pass++)
        {
            chain.Append(new Tween(item, 1f) { Ease = Ease.SineOut }.Add(new ScaleProperty(shown)));
            chain.AppendDelay(1f);
            chain.Append(new Tween(item, 1f) { Ease = Ease.Linear }.Add(new ScaleProperty(flat)));
        }

        chain.Play();
    }

    /// <summary>The coins a finished match pays: its reward rounded down to tens; a win at least 100, a loss a fifth of it from 250 up, else 50.</summary>
    public static long MatchCoins(long playerReward, bool won)
    {
        var rounded = playerReward / 10 * 10;
        return won ? (rounded > 100 ? rounded : 100) : (rounded > 249 ? rounded / 5 : 50);
    }

    /// <summary>Shows the result with its coins, credits them once and shows the buttons once the coins have flown into the balance.</summary>
    public void onMatchEnd()
    {
        var won = playerScore >= botScore;
        var coins = MatchCoins(playerReward, won);
        lastMatchCoins = coins;
        var screen = won ? winScreen : loseScreen;
        if (won)
        {
            if (hasPlayerImage && winScreenPic is { } pic && userPicture is { } user)
            {
                CopyPicture(user, pic);
            }

            winScreenWinBox?.Text = Tools.getNumericFormatString(coins);
            winScreen?.SetActive(true);
            SoundManager.Slot.ValueOrNull?.playEffectFromClipAndDestroySourceOnEnd(winScreenSound, 1f);
        }
        else
        {
            if (hasOponentImage && loseScreenPic is { } pic && oponentPicture is { } rival)
            {
                CopyPicture(rival, pic);
            }

            loseScreenWinBox?.Text = Tools.getNumericFormatString(coins);
            loseScreen?.SetActive(true);
        }

        SetResultButtons(won, false);
        onMatchEnded?.Invoke(coins);
        var source = (won ? winScreenWinBox : loseScreenWinBox)?.Object ?? screen ?? Object;
        void ShowButtons()
        {
            if (IsAlive)
            {
                SetResultButtons(won, true);
                resultButtonsShown = true;
            }
        }

        if (hud is { } controls)
        {
            StartRoutine(controls.RunCoinShoot(coins, source, ShowButtons, 2.8f, 0.005f));
        }
        else
        {
            ShowButtons();
        }
    }

    private void SetResultButtons(bool won, bool shown)
    {
        (won ? backToLobbyButtonWin : backToLobbyButtonLose)?.Object.SetActive(shown);
        (won ? rematchButtonWin : rematchButtonLose)?.Object.SetActive(shown);
    }

    private static void CopyPicture(SpriteView from, SpriteView to)
    {
        to.Collection = from.Collection;
        to.Sprite = from.Sprite;
        to.Enabled = true;
        to.Object.SetActive(true);
    }
}
