namespace Frelvik.Game.Social;

/// <summary>A club screen the clubs service opens: it runs <see cref="onCloseScreen"/> when it closes.</summary>
public interface ISocialClubScreen
{
    event Action? onCloseScreen;
}
