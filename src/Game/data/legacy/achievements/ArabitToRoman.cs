using System.Text;

namespace Grimhold.Legacy;

/// <summary>Roman numerals for the stage numbers of the older achievement cells.</summary>
public static class ArabitToRoman
{
    static readonly (int Value, string Symbol)[] Symbols =
    {
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    };

    /// <summary>1 to 3999 in Roman numerals; "-1" for any other number.</summary>
    public static string Exchange(int number)
    {
        if (number < 1 || number > 3999)
        {
            return "-1";
        }

        var text = new StringBuilder();
        foreach (var (value, symbol) in Symbols)
        {
            while (number >= value)
            {
                text.Append(symbol);
                number -= value;
            }
        }

        return text.ToString();
    }
}
