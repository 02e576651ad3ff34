using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>
/// Carries a row's object over to a copied template: a row class in a list is shared by the copy,
/// so its objects are found again in the copy by their path of names under the component's object.
/// </summary>
internal static class ClonedRow
{
    /// <summary><paramref name="item"/>'s counterpart under <paramref name="copyRoot"/>, or <paramref name="item"/> itself when it stands outside <paramref name="originalRoot"/>.</summary>
    public static SceneObject? Follow(SceneObject? item, SceneObject originalRoot, SceneObject copyRoot)
    {
        if (item is null)
        {
            return null;
        }

        var names = new List<string>();
        for (var node = item; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, originalRoot))
            {
                names.Reverse();
                return names.Count == 0 ? copyRoot : copyRoot.FindByPath(string.Join('/', names));
            }

            names.Add(node.Name);
        }

        return item;
    }
}
