using System.Numerics;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Stubs;

// stub: never asks for a cascade step; the Lindqual magic feature comes with the collect-bar and progress features
/// <summary>The LindqualMagic feature's say in a cascade, neutral until its own behaviour is built: it never asks for a step and names no cells.</summary>
public sealed class LindqualMagicCascadeExtension : ICascadeLogicExtension
{
    public bool shouldCascade(CascadingSpinResult results) => false;

    public List<Vector2> getCascadeSymbolsToCascade(ResultSymbolData?[][] resultSet) => [];
}
