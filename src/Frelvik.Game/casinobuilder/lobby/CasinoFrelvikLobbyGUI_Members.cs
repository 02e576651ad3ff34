using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The members count, the casino's ranking frame by members, and the leaderboard handed to the open challenges screen.</summary>
public sealed partial class CasinoFrelvikLobbyGUI
{
    public const string BRONZE_FRAME = CasinoEmblemFrames.BRONZE_FRAME;
    public const string SILVER_FRAME = CasinoEmblemFrames.SILVER_FRAME;
    public const string GOLDEN_FRAME = CasinoEmblemFrames.GOLDEN_FRAME;

    /// <summary>The bundle the ranking frames come from.</summary>
    public const string EMBLEM_SPRITES_BUNDLE = EmblemAttribute.SPRITES_BUNDLE;

    private bool rankingSet;

    /// <summary>Seconds a higher members count takes to rise to.</summary>
    public const float MEMBERS_RISE_SECONDS = 1f;

    private long _members;

    /// <summary>The members count shown (animated by <see cref="SetMembers"/>); the members label follows it.</summary>
    public long Members
    {
        get => _members;
        set
        {
            _members = value;
            membersText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The frame sprite of a casino with <paramref name="members"/> members: bronze up to 40, silver up to 99, gold from 100.</summary>
    public static string FrameForMembers(long members) => CasinoEmblemFrames.ForMembers(members);

    /// <summary>A higher count rises to <paramref name="count"/> over 1 s (quad-out) and lands exactly; a lower or equal one shows at once.</summary>
    public void SetMembers(long count)
    {
        Engine.Tweens().StopAll(this);
        if (count > Members)
        {
            new Tween(this, MEMBERS_RISE_SECONDS) { Ease = Ease.QuadOut, OnComplete = _ => Members = count }
                .Add(new LongProperty(nameof(Members), count)).Play();
            return;
        }

        Members = count;
    }

    /// <summary>Puts the frame of the casino's members into <see cref="m_CasinoLevelFrame"/>; without a casino, the bronze frame.</summary>
    public void SetCasinoRanking()
    {
        rankingSet = true;
        var frame = FrameForMembers(Casino?.Members ?? 0);
        if (m_CasinoLevelFrame == null)
        {
            return;
        }

        if (EmblemAttribute.LoadSprite(frame) is null)
        {
            // The emblem sprites are not baked yet: the HUD's own ring of the same rank stands in.
            LogManager.sharedManager.LogWarnning("casino HUD: frame \"" + frame + "\" of " + EMBLEM_SPRITES_BUNDLE + " is not loaded; the HUD's own frame is shown");
            m_CasinoLevelFrame.Sprite = CasinoFrelvikLobbyGUIArt.OwnFrame(frame);
            m_CasinoLevelFrame.Size = OWN_FRAME_SIZE;
            return;
        }

        m_CasinoLevelFrame.Sprite = frame;
        m_CasinoLevelFrame.Size = EmblemSpritesArt.FrameSize * EMBLEM_SCALE;
    }

    public void ShowMembersLabel(bool show) => MembersContainer?.SetActive(show);

    /// <summary>Hands the reply and the visit to the challenges screen when it is open; otherwise nothing.</summary>
    public void DisplayLeaderboard(CasinoLeaderboardReply reply, Action<LeaderboardPlayer>? onVisit) =>
        TrophiesScreen?.DisplayLeaderboard(reply, onVisit);
}
