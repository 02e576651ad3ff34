using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// Puts one story character into the casino world: registers its definition with the world's
/// <see cref="CharactersManager"/> when its object wakes and removes it when destroyed. A script
/// inside a template tree does nothing (only scene objects register).
/// </summary>
public sealed class CharacterPlacementScript : Component
{
    private CharactersManager? registeredWith;

    public characterDefinition defenition { get; set; } = new();

    public characterDefinition getDefenition() => defenition;

    protected override void OnCreated()
    {
        if (CharactersManager.Near(Object) is { } characters)
        {
            characters.Addcharacter(defenition.name, defenition.characterPrefab);
            registeredWith = characters;
        }
    }

    protected override void OnDestroyed()
    {
        if (registeredWith is { IsAlive: true } characters)
        {
            characters.RemoveCharacter(defenition.name, defenition.characterPrefab);
        }

        registeredWith = null;
    }
}
