namespace Frelvik.Game.Social;

/// <summary>The create and edit club screen (template "EditClubScreen").</summary>
public interface IEditClubScreen : ISocialClubScreen
{
    void Construct(bool isClubCreate);
}
