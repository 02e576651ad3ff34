namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>Number of pay lines a machine plays; each value is its line count. Declared in stored order.</summary>
public enum LineQuantity
{
    ONE = 1,
    FIVE = 5,
    NINE = 9,
    FIFTEEN = 15,
    TWENTY_FIVE = 25,
    THIRTY = 30,
    THIRTY_FIVE = 35,
    THIRTY_SIX = 36,
    FOURTY = 40,
    FIFTY = 50,
    ONE_HUNDRED = 100,
    TWENTY = 20,
    EIGHTY = 80,
    NINETY = 90,
}
