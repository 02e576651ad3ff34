/*
 * Fills and places the visible contents of the race leaderboard: the pooled list rows, the podium
 * seats, the prizes, the bet-range look and the lobby slide. The players come from raceManager in
 * rank order. A row moves from its pool to leaderboardPlayersObjects, then to destroyList when a
 * new build replaces it, and back to its pool through destroyPreviousList. Grey state is kept in
 * isGrayedOut so that a rebuild can apply it to fresh rows. The timed effects run as routines, and
 * the lobby slide is guarded by wasLobbyTweenFinished, which makes taps wait until the board
 * rests.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Races;

/// <summary>The leaderboard's lists, top three, prizes, bet-range look and lobby slides.</summary>
public sealed partial class RaceLeaderboardScript
{
    /// <summary>
    /// Fills the list of the layer in front from the race's group, with rows from its pool: a frame by
    /// rank, the player's own background, pictures and flags from the picture cache, searching rows up
    /// to rank 3. With <paramref name="shouldRefocusBoardOnPlayer"/> the list moves to show the player
    /// (over 0.2 s with <paramref name="shouldTweenFocus"/>); the replaced rows go now when
    /// <paramref name="shouldDestroyList"/> or the list stays put, otherwise when the running switch ends.
    /// </summary>
    public void generateScrollableArea(bool shouldRefocusBoardOnPlayer, bool shouldDestroyList, bool shouldTweenFocus)
    {
        var built = layers;
        // The rows shown so far are queued, not released, so they can stay visible while a layer
        // switch is running. Rows still queued from an earlier build stay in the list and are
        // released together with these.
        destroyList.AddRange(leaderboardPlayersObjects);
        leaderboardPlayersObjects.Clear();

        // Rows that go with this build anyway go back to their pool first, so the build takes them again.
        if (!shouldRefocusBoardOnPlayer || shouldDestroyList)
        {
            // After this the later destroyPreviousList calls of the same build find an empty list.
            // Only a refocus without shouldDestroyList skips it, because the old rows must then
            // outlive the build.
            destroyPreviousList();
        }

        // Any front layer other than Semi, the minimized tab included, builds into the full
        // board's list. The chosen pool must already exist.
        var semi = model.front == RaceLeaderboardLayer.Semi;
        var pool = semi ? semiPool! : fullPool!;
        var content = semi ? built.semiStateScrollableContent : built.fullStateScrollableContent;
        var area = semi ? built.semiStateScrollableArea : built.fullStateScrollableArea;
        var spacing = semi ? semiStateYOffsetScrollable : fullStateYOffsetScrollable;
        // Without a race manager the list is empty and the build shows searching rows only.
        var players = raceManager?.playersDataList ?? [];
        // Stays 0 when the player is not in the group; refocusTarget then receives rank 0.
        var ownRank = 0;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            // Rank is the position in playersDataList; nothing is sorted here, so the list must
            // arrive in standing order.
            var rank = i + 1;
            var row = pool.Take(content);
            // The row's index, not its rank, is multiplied by the spacing: rank 1 sits at 0 and
            // rank 3 at twice the spacing.
            row.Object.LocalPosition = new Vector3(0f, spacing * i, 0f);
            // Where frameSprite has no special frame for the rank it returns null and the plain
            // frame is used.
            row.frame.Sprite = RaceLeaderboardList.frameSprite(rank, player.isThisTheActualPlayer) ?? RaceLeaderboardSprites.FRAME;
            row.rankText!.Text = rank.ToString(CultureInfo.InvariantCulture);
            row.scoreText.Text = RaceLeaderboardList.getStringForNumber(player.playerScore);
            if (row.nameText != null)
            {
                row.nameText.Text = player.isThisTheActualPlayer ? RaceLeaderboardList.ME_TEXT : player.playerName ?? string.Empty;
            }

            // Two choices in one: own row or other, then the semi or the full board's version of
            // that background.
            row.background!.Sprite = player.isThisTheActualPlayer
                ? semi ? RaceLeaderboardSprites.ME_BACKGROUND_SEMI_STATE : RaceLeaderboardSprites.ME_BACKGROUND_FULL_STATE
                : semi ? RaceLeaderboardSprites.ROW_SEMI : RaceLeaderboardSprites.ROW_FULL;
            row.scoreText.Color = player.isThisTheActualPlayer ? SceneArt.Hex("#0e1a33") : SceneArt.Hex("#ffd34d");
            if (row.nameText != null)
            {
                row.nameText.Color = player.isThisTheActualPlayer ? SceneArt.Hex("#0e1a33") : Color.White;
            }

            ShowPictures(row, player.playerID);
            // From rank 4 on the picture is shifted by the negated spacing factors. The first
            // three set zero explicitly, because a pooled row may still carry the shift of an
            // earlier use.
            row.ShiftPicture(rank >= 4 ? new Vector2(-NORMAL_FRAME_SPACING_FACTOR_X, -NORMAL_FRAME_SPACING_FACTOR_Y) : Vector2.Zero);
            if (player.isThisTheActualPlayer)
            {
                ownRank = rank;
            }

            leaderboardPlayersObjects.Add(row);
        }

        // Runs only for groups of at most two. With one player i starts at 1, so the first
        // searching row has rank 2 and "frame_2". The sheet has numbered frames for 1 to 3 only,
        // which limits how far MINIMUM_ROWS can go.
        for (var i = players.Count; players.Count <= 2 && i < RaceLeaderboardList.MINIMUM_ROWS; i++)
        {
            var row = pool.Take(content);
            row.Object.LocalPosition = new Vector3(0f, spacing * i, 0f);
            row.frame.Sprite = "frame_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            row.rankText!.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            row.scoreText.Text = RaceLeaderboardList.NO_SCORE_STRING;
            row.scoreText.Color = SceneArt.Hex("#ffd34d");
            if (row.nameText != null)
            {
                row.nameText.Text = RaceLeaderboardList.SEARCHING_FOR_PLAYER;
                row.nameText.Color = Color.White;
            }

            row.background!.Sprite = semi ? RaceLeaderboardSprites.ROW_SEMI : RaceLeaderboardSprites.ROW_FULL;
            // Nulls overwrite the picture and flag that a pooled row may have shown for another
            // player.
            row.ShowPicture(null);
            row.ShowFlag(null);
            row.ShiftPicture(Vector2.Zero);
            leaderboardPlayersObjects.Add(row);
        }

        // Rows just taken from the pool may not have the grey look yet, so it is applied again to
        // the whole board.
        if (isGrayedOut)
        {
            Grey(true);
        }

        // Measured from the real players, not from the searching rows, and added to the viewport's
        // height.
        var length = RaceLeaderboardList.contentLength(spacing, players.Count);
        area.ContentSize = new Vector2(area.ViewportSize.X, area.ViewportSize.Y + length);
        var n = players.Count;
        if (shouldRefocusBoardOnPlayer)
        {
            var target = RaceLeaderboardList.refocusTarget(spacing, n, ownRank).Y;
            // An earlier focus tween would keep writing its own scroll position each frame and
            // fight the new one.
            StopRoutine(focusRoutine);
            if (shouldTweenFocus)
            {
                focusRoutine = StartRoutine(TweenScroll(area, target));
            }
            else
            {
                PlaceScroll(area, target);
            }

            if (shouldDestroyList)
            {
                destroyPreviousList();
            }
            else if (destroyList.Count > 0)
            {
                // The old rows stay in destroyList, and the model is told so that they can be
                // released when the switch ends. With nothing queued there is nothing to announce.
                model.MarkRowsReplaced();
            }

            return;
        }

        // Set by setLobbyStateOpen and used up by one build: the first list after opening from the
        // lobby chooses its own scroll position, later ones keep the player's.
        if (wasManuallyOpenedFromLobby)
        {
            // One to three players start at the top. In a larger group the list moves only for an
            // own rank above 2: of 10 players, rank 5 or 10 moves it and rank 2 does not. An empty
            // group meets neither condition, since ownRank equals n but n is below 2.
            if (n is >= 1 and <= 3)
            {
                PlaceScroll(area, 0f);
            }
            else if ((ownRank > 2 && ownRank != n) || (ownRank == n && n >= 2))
            {
                PlaceScroll(area, RaceLeaderboardList.refocusTarget(spacing, n, ownRank).Y);
            }

            wasManuallyOpenedFromLobby = false;
            destroyPreviousList();
            return;
        }

        // An ordinary refresh keeps the current vertical position, written through PlaceScroll so
        // that it does not count as the player's scroll.
        PlaceScroll(area, area.Scroll.Y);
        destroyPreviousList();
    }

    /// <summary>The replaced rows go back to their pools.</summary>
    public void destroyPreviousList()
    {
        // The row's own kind picks the pool, not the layer in front, because the front may have
        // changed since the row was taken. If that pool is null the row is just dropped from the
        // list.
        foreach (var row in destroyList)
        {
            (row.kind == RaceLeaderboardRowKind.Semi ? semiPool : fullPool)?.Give(row);
        }

        // Clearing keeps a second call from giving the same row back twice.
        destroyList.Clear();
    }

    /// <summary>The three podium seats: the first three of the group, "Searching" and "-----" where nobody sits.</summary>
    public void setTopThreeMenu()
    {
        var players = raceManager?.playersDataList ?? [];
        var seats = layers.topThreePlayers;
        // The number of seats sets the loop: further players are ignored, and seats without a
        // player are reset so that no earlier occupant remains.
        for (var k = 0; k < seats.Length; k++)
        {
            var seat = seats[k];
            if (k < players.Count)
            {
                var player = players[k];
                seat.nameText!.Text = player.isThisTheActualPlayer ? RaceLeaderboardList.ME_TEXT : player.playerName ?? string.Empty;
                seat.scoreText.Text = RaceLeaderboardList.getStringForNumber(player.playerScore);
                ShowPictures(seat, player.playerID);
            }
            else
            {
                seat.nameText!.Text = RaceLeaderboardList.SEARCHING_FOR_PLAYER;
                seat.scoreText.Text = RaceLeaderboardList.NO_SCORE_STRING;
                seat.ShowPicture(null);
                seat.ShowFlag(null);
            }
        }
    }

    /// <summary>The prize of each rank that has a text.</summary>
    public void setPrizeArea()
    {
        var prizes = raceManager?.prizesArray ?? [];
        var texts = layers.prizeAreaRankings;
        // Stops at the shorter of the two arrays; texts beyond the last prize keep what they
        // showed.
        for (var j = 0; j < prizes.Length && j < texts.Length; j++)
        {
            texts[j].Text = RaceLeaderboardList.getStringForNumber(prizes[j]);
        }
    }

    // Bet range -----------------------------------------------------------------------------------

    public void showPlayerOutOfBetRange()
    {
        if (!isRaceRunning)
        {
            return;
        }

        // Greying leaves the tooltip out, so the message shown next keeps its colours over the
        // grey board.
        Grey(true);
        layers.bettingRangeObject.Sprite = RaceLeaderboardSprites.BET_OUT_OF_RANGE;
        runBetEligibilityTween();
        PlaySound(BET_OUT_OF_RANGE_SOUND);
    }

    /// <summary>
    /// Counterpart of showPlayerOutOfBetRange: removes the grey and shows the other tooltip and
    /// sound, and likewise does nothing unless a race is running.
    /// </summary>
    public void showPlayerInBetRange()
    {
        if (!isRaceRunning)
        {
            return;
        }

        Grey(false);
        layers.bettingRangeObject.Sprite = RaceLeaderboardSprites.BET_IN_RANGE;
        runBetEligibilityTween();
        PlaySound(BET_IN_RANGE_SOUND);
    }

    /// <summary>
    /// Changes only the grey look, with no tooltip or sound, and only while a race is running.
    /// </summary>
    public void grayOutLeaderboardOnMachineEnter(bool shouldGrayOut)
    {
        if (!isRaceRunning)
        {
            return;
        }

        Grey(shouldGrayOut);
    }

    /// <summary>The bet tooltip over a board (none over the tab): fades in over 0.3 s, stays 3 s, fades out over 0.3 s.</summary>
    public void runBetEligibilityTween()
    {
        if (model.isCurrentStateMinimized)
        {
            return;
        }

        // Only one routine may drive the tooltip's alpha. The new one starts from the alpha the
        // stopped one left, so a quick second message does not flash.
        StopRoutine(tooltipRoutine);
        tooltipRoutine = StartRoutine(Tooltip(layers.bettingRangeObject));
    }

    /// <summary>The tooltip's alpha now (0 while hidden).</summary>
    public float tooltipAlpha => layers.bettingRangeObject.Tint.A;

    private static IEnumerator Tooltip(SpriteView tip)
    {
        // Fades in from the present alpha over the full fade time: restarted at 0.6, it stands at
        // 0.6 + 0.4 × 0.5 = 0.8 halfway.
        var from = tip.Tint.A;
        for (var t = 0f; t < TOOLTIP_FADE_SECONDS; t += tip.Engine.Time.DeltaTime)
        {
            tip.Tint = tip.Tint with { A = from + ((1f - from) * (t / TOOLTIP_FADE_SECONDS)) };
            yield return Wait.NextFrame;
        }

        // The loop ends before its fraction reaches 1, so the end value is set exactly; the
        // fade-out does the same with 0.
        tip.Tint = tip.Tint with { A = 1f };
        yield return Wait.Seconds(TOOLTIP_HOLD_SECONDS);
        for (var t = 0f; t < TOOLTIP_FADE_SECONDS; t += tip.Engine.Time.DeltaTime)
        {
            tip.Tint = tip.Tint with { A = 1f - (t / TOOLTIP_FADE_SECONDS) };
            yield return Wait.NextFrame;
        }

        tip.Tint = tip.Tint with { A = 0f };
    }

    // "_GrayScale" on every material of the board (pictures through the grey shader), the tooltip apart.
    private void Grey(bool grey)
    {
        isGrayedOut = grey;
        var tip = layers.bettingRangeObject;
        // Inactive objects are included so that a layer hidden now already has the right look when
        // it is opened.
        foreach (var drawn in Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            if (ReferenceEquals(drawn, tip))
            {
                continue;
            }

            // Only sprites with no shader or the default one are switched, which leaves special
            // shaders in place. The switch is not undone on ungreying; the amount set below turns
            // the effect on and off.
            if (drawn is SpriteView sprite && sprite.Material.Shader is null or Shaders.Default)
            {
                sprite.Material.Shader = Shaders.GrayScale;
            }

            drawn.Material.SetFloat(Shaders.GrayScaleAmount, grey ? 1f : 0f);
        }

        // The minimized tab is not searched for a veil, and a layer without a "GreyVeil" child is
        // passed over.
        foreach (var layer in new[] { layers.semiMinimizedState, layers.fullyOpenedState })
        {
            layer.FindChild("GreyVeil")?.SetActive(grey);
        }
    }

    // Lobby view ----------------------------------------------------------------------------------

    /// <summary>The lobby's race indication was tapped: the full board slides in over 0.5 s, or out when it is in.</summary>
    public void setLobbyStateOpen()
    {
        var built = layers;
        isOpenedFromLobby = true;
        // The lobby view is closed, not collapsed, so the close button takes the collapse button's
        // place. This happens even when the tap is then ignored because a slide is running.
        if (!built.fullyCloseButton.Object.ActiveSelf)
        {
            built.fullyCloseButton.Object.SetActive(true);
            built.fullyOpenedStateCollapseButton.Object.SetActive(false);
        }

        if (!wasLobbyTweenFinished)
        {
            return;
        }

        // A second tap acts as close. The slide guard above has passed, so onFullyCloseLobbyButton
        // will not refuse the call.
        if (isRaceLeaderboardVisibleOnLobby)
        {
            isRaceLeaderboardVisibleOnLobby = false;
            onFullyCloseLobbyButton();
            return;
        }

        isRaceLeaderboardVisibleOnLobby = true;
        built.screenButton.Object.SetActive(true);
        wasManuallyOpenedFromLobby = true;
        lobbySlideRunning = true;
        wasLobbyTweenFinished = false;
        // generateScrollableArea picks its pool and list from the model's front layer, so the full
        // board has to be named here for its rows to land on it.
        model.PutInFront(RaceLeaderboardLayer.Full);
        listenToBackButton();
        built.fullyOpenedStateCollapseButton.Object.SetActive(false);
        built.fullyCloseButton.Object.SetActive(true);
        StopRoutine(lobbyRoutine);
        lobbyRoutine = StartRoutine(LobbySlide(LOBBY_SLIDE_IN_SECONDS, 1f, closing: false));
    }

    /// <summary>The close button, a tap outside or the back key: the lobby view slides out over 0.25 s.</summary>
    public void onFullyCloseLobbyButton()
    {
        // A running slide has to end first: each slide starts from where the board stands, so
        // cutting one short would leave the board permanently off its place.
        if (!wasLobbyTweenFinished)
        {
            return;
        }

        layers.screenButton.Object.SetActive(false);
        lobbySlideRunning = true;
        wasLobbyTweenFinished = false;
        isRaceLeaderboardVisibleOnLobby = false;
        StopRoutine(lobbyRoutine);
        lobbyRoutine = StartRoutine(LobbySlide(LOBBY_SLIDE_OUT_SECONDS, -1f, closing: true));
    }

    /// <summary>
    /// Moves the full board by one slide distance, right for direction 1 and left for -1. Opening
    /// and closing cover the same distance, so a complete pair brings the board back to where it
    /// started.
    /// </summary>
    private IEnumerator LobbySlide(float seconds, float direction, bool closing)
    {
        var full = layers.fullyOpenedState;
        var from = full.LocalPosition;
        var to = from + new Vector3(direction * RaceLeaderboardSlider.SlideDistance(RaceLeaderboardLayerArt.FULL_WIDTH), 0f, 0f);
        for (var t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            full.LocalPosition = Vector3.Lerp(from, to, t / seconds);
            yield return Wait.NextFrame;
        }

        full.LocalPosition = to;
        if (closing)
        {
            // Replaced rows are released only after the board has finished moving out, so none
            // vanish during the slide.
            destroyPreviousList();
            onCloseInfoClick();
        }

        // From here taps are accepted again. The flags change after onCloseInfoClick, which
        // therefore still runs as part of the slide.
        lobbySlideRunning = false;
        wasLobbyTweenFinished = true;
        if (closing)
        {
            stopListeningToBackButton();
        }
    }

    // Scroll placing ------------------------------------------------------------------------------

    private IEnumerator TweenScroll(UiScrollArea area, float target)
    {
        // Linear from the scroll position at the start: from 100 to 300, half the time gives 200.
        // The last PlaceScroll lands exactly on the target.
        var from = area.Scroll.Y;
        for (var t = 0f; t < FOCUS_TWEEN_SECONDS; t += Engine.Time.DeltaTime)
        {
            PlaceScroll(area, from + ((target - from) * (t / FOCUS_TWEEN_SECONDS)));
            yield return Wait.NextFrame;
        }

        PlaceScroll(area, target);
    }

    // Moves a list without counting it as the player's scroll.
    private void PlaceScroll(UiScrollArea area, float y)
    {
        // The flag is up only while Scroll is being set, and the finally lowers it even if the
        // setter throws; otherwise the player's later scrolling would still pass as placed by
        // code.
        placingScroll = true;
        try
        {
            area.Scroll = new Vector2(0f, y);
        }
        finally
        {
            placingScroll = false;
        }
    }

    /// <summary>
    /// Looks the player up by ID in the manager's picture cache. With no manager or no entry both
    /// are set to null, so a reused row or seat does not keep another player's picture.
    /// </summary>
    private void ShowPictures(RaceLeaderboardRow row, int playerId)
    {
        if (raceManager != null && raceManager.IDToSpriteDict.TryGetValue(playerId, out var details))
        {
            row.ShowPicture(details.currentSprite);
            row.ShowFlag(details.countrySprite);
        }
        else
        {
            row.ShowPicture(null);
            row.ShowFlag(null);
        }
    }
}
