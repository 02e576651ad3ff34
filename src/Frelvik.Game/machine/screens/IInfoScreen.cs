using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.PayTables;

namespace Frelvik.Game.Machines.Screens;

/// <summary>The pay-table screen ("InfoScreen"): the machine's symbols with what each pays.</summary>
public interface IInfoScreen
{
    void setSymbolSprites(SymbolSpriteCollection? sprites);

    void setPayValues(IPayTable payTable);
}
