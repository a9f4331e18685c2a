using DataCenter;
using Engine;

namespace Grimhold;

public sealed partial class GameState
{
    public int Cash => cash;

    public int Diamond => diamond;

    public int GetCash() => cash;

    public int GetScore() => score;

    public void AddScore(int scoreAdd) => score += scoreAdd;

    /// <summary>Changes the cash by <paramref name="delta"/> unless that would go below 0; spending counts towards the daily task.</summary>
    public bool Alert_cash(int delta) => Alter(ref cash, delta, DailyTask.CONSUME_CASH, () => CashNum?.Invoke());

    public bool Alert_diamond(int delta) => Alter(ref diamond, delta, DailyTask.CONSUME_DIA, () => DiamondNum?.Invoke());

    private static bool Alter(ref int balance, int delta, DailyTask spent, Action changed)
    {
        if ((long)balance + delta < 0) return false;
        balance += delta;
        changed();
        if (delta < 0) Singleton<DailyTaskMgr>.Instance?.AddDailyTaskNum(spent, -delta, true);
        return true;
    }

    /// <summary>Spends cash, never below 0.</summary>
    public void LoseCash(int cashSpend)
    {
        cash = System.Math.Max(0, cash - cashSpend);
        CashNum?.Invoke();
    }

    public void RegisterCashNum(Action listener) => CashNum += listener;

    public void RemoveCashNum(Action listener) => CashNum -= listener;

    public void RegisterDiaNum(Action listener) => DiamondNum += listener;

    public void RemoveDiaNum(Action listener) => DiamondNum -= listener;

    /// <summary>
    /// Reads a list of <typeparamref name="T"/> from the XML text resource <paramref name="xmlName"/>, one per
    /// child of the root, public fields set from same-named attributes. Document type declarations are refused.
    /// </summary>
    public List<T> InitArenaReward<T>(string xmlName) where T : new()
    {
        var result = new List<T>();
        var text = Assets.LoadText(xmlName);
        if (text is null)
        {
            Log.Warning($"GameState: no text resource \"{xmlName}\"");
            return result;
        }
        var settings = new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = System.Xml.XmlReader.Create(new StringReader(text), settings);
        var document = System.Xml.Linq.XDocument.Load(reader);
        var fields = typeof(T).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);
        foreach (var element in document.Root?.Elements() ?? [])
        {
            object row = new T();
            foreach (var field in fields)
            {
                if (element.Attribute(field.Name) is { } attribute)
                    field.SetValue(row, Convert.ChangeType(attribute.Value, field.FieldType, System.Globalization.CultureInfo.InvariantCulture));
            }
            result.Add((T)row);
        }
        return result;
    }
}
