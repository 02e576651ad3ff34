namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The machine background's free-spins look. The machine finds it on its background object; a
/// feature's displayer that dresses the background implements it, so it stands beside the displayer contract.
/// </summary>
public interface IBackgroundChanger
{
    void ChangeBackground();

    void RestoreBackground();
}
