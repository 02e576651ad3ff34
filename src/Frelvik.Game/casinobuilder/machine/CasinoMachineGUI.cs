using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The casino panel on a machine's HUD: the crates waiting in the storage (grey at 0), the machine
/// level, the casino's members with thousands separators, the player's emblem and the rank frame
/// by members (bronze up to 40, silver up to 99, gold from 100, from "emblem_sprites"). It fills
/// itself from the casino when created; the crate display keeps its crate count. Loop thread only.
/// </summary>
public sealed class CasinoMachineGUI : Component, ICrateCounterView
{
    /// <summary>The name of the panel's object on the HUD.</summary>
    public const string OBJECT_NAME = "CasinoMachineGUI";

    public static readonly Color ZeroCratesColor = new(0.5f, 0.5f, 0.5f, 1f);

    private int m_CratesAmount;
    private int m_MachineLevel;

    public TextLabel? m_CratesText { get; set; }

    /// <summary>The machine level; a panel may have none.</summary>
    public TextLabel? m_LevelText { get; set; }

    public TextLabel? m_MembersText { get; set; }

    public CasinoFrelvikEmblemView? m_EmblemView { get; set; }

    public SpriteView? m_CasinoLevelFrame { get; set; }

    /// <summary>The casino the panel shows; the installed one when not set.</summary>
    public CasinoData? casinoData { get; set; }

    public int CratesAmount
    {
        get => m_CratesAmount;
        set
        {
            m_CratesAmount = value;
            if (m_CratesText is null)
            {
                return;
            }

            m_CratesText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            m_CratesText.Color = value != 0 ? Color.White : ZeroCratesColor;
        }
    }

    /// <summary>The machine level; without a level text setting it does nothing (the value is not kept either).</summary>
    public int MachineLevel
    {
        get => m_MachineLevel;
        set
        {
            if (m_LevelText is null)
            {
                return;
            }

            m_MachineLevel = value;
            m_LevelText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private CasinoData? Casino => casinoData ?? (CasinoData.HasInstance ? CasinoData.instance : null);

    /// <summary>The casino's members, with thousands separators.</summary>
    public void setMembers() => m_MembersText?.Text = Tools.getNumericFormatString(Casino?.Members ?? 0);

    /// <summary>The rank frame of the casino's members, from "emblem_sprites"; a frame not there is logged and left empty.</summary>
    public void setCasinoRank()
    {
        if (m_CasinoLevelFrame is null)
        {
            return;
        }

        var frame = CasinoEmblemFrames.ForMembers(Casino?.Members ?? 0);
        EmblemSpritesArt.Bake(Engine);
        if (EmblemAttribute.LoadSprite(frame) is null)
        {
            Engine.Log.Warning($"Casino machine panel: frame '{frame}' is not in '{EmblemAttribute.SPRITES_BUNDLE}'; no frame is shown.");
            m_CasinoLevelFrame.Enabled = false;
            return;
        }

        m_CasinoLevelFrame.Sprite = frame;
        m_CasinoLevelFrame.Enabled = true;
    }

    /// <summary>Shows a copy of the casino's emblem (the default pictures without a casino).</summary>
    public void setEmblem()
    {
        var emblem = Casino?.playerEmblem;
        m_EmblemView?.LoadSprites(new PlayerEmblem { backgroundItemId = emblem?.backgroundItemId ?? string.Empty, mainItemId = emblem?.mainItemId ?? string.Empty });
    }

    protected override void OnCreated()
    {
        CratesAmount = 0;
        MachineLevel = 1;
        setMembers();
        setCasinoRank();
        setEmblem();
    }
}
