using System.Globalization;

namespace DataCenter;

/// <summary>Number parsing shared by the table reader and the saved-row reader: invariant, decimal, blanks allowed.</summary>
internal static class NumberText
{
    public static int ParseInt(string text)
        => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static bool TryParseInt(string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Splits at every comma and reads each piece as a whole number; an empty piece is an error.</summary>
    public static List<int> ParseList(string text)
    {
        var pieces = text.Split(',');
        var values = new List<int>(pieces.Length);
        foreach (var piece in pieces)
        {
            if (!TryParseInt(piece, out int value))
            {
                throw new FormatException($"\"{piece}\" in \"{text}\" is not a whole number");
            }

            values.Add(value);
        }

        return values;
    }
}
