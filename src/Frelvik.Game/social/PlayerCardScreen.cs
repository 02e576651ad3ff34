using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

// stub: records what it is shown; the card's tabs, picture choice and Facebook connect come with the
// social hub (tests raise its picture and reward events)
/// <summary>A player's card: their profile on a tab, the picture they may change and the Facebook connect reward it pays.</summary>
public sealed class PlayerCardScreen : Component
{
    /// <summary>The HUD effects the card's rewards fly with.</summary>
    public IGUIExtension? m_guiExtension { get; set; }

    /// <summary>The player the card shows; null before <see cref="Construct"/>.</summary>
    public SocialPlayer? player { get; private set; }

    public PlayerCardTab tab { get; private set; }

    /// <summary>The card closed (once).</summary>
    public event Action? onCloseScreen;

    /// <summary>The player changed their own picture on the card.</summary>
    public event Action? onUpdatePic;

    /// <summary>The player connected to Facebook from the card, with the coins of the connect reward.</summary>
    public event Action<long>? connectToFBReward;

    public void Construct(SocialPlayer shown, PlayerCardTab openTab)
    {
        player = shown;
        tab = openTab;
        StubCalls.Record($"PlayerCardScreen.Construct({shown?.Name},{openTab})");
    }

    /// <summary>The picture was changed on the card.</summary>
    public void RaisePictureUpdate() => onUpdatePic?.Invoke();

    /// <summary>The card's Facebook connect paid <paramref name="reward"/>.</summary>
    public void RaiseConnectToFBReward(long reward) => connectToFBReward?.Invoke(reward);

    protected override void OnCreated()
    {
        if (Object.Get<Screen>() is { } screen)
        {
            screen.onClose += _ => Closed();
        }
    }

    private void Closed()
    {
        var closed = onCloseScreen;
        onCloseScreen = null;
        closed?.Invoke();
    }
}
