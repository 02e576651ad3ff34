using Frelvik.Game.Presentation.Buildup;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>The built-in content of the win display beside the line drawing's own, registered at start-up: the amount box and the scatter build-up.</summary>
public static class LineWinContent
{
    public static void RegisterBuiltIn(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LineWinAmountTemplate.Register(engine);
        BuildupContent.Register(engine);
    }
}
