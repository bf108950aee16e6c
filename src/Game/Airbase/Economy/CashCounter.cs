using System.Globalization;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>One of the profile's currencies on a text, printed again whenever the value changes.</summary>
public sealed class CashCounter : Component
{
    public eCash type;
    /// <summary>The value last shown.</summary>
    public int cash;

    protected override void Start() => Print();

    protected override void Update()
    {
        if (Player.GetCash(type) != cash) Print();
    }

    /// <summary>Below 10000 the plain number; above, thousands with one decimal and the kilo suffix.</summary>
    public static string GetFormattedValue(int v)
    {
        if (v < 10000) return v.ToString(CultureInfo.InvariantCulture);
        float thousands = v / 1000f;
        return thousands.ToString("0.0", CultureInfo.CurrentCulture) + Trl.Get("tResourceValueSuffix_kilo");
    }

    public void Print()
    {
        cash = Player.GetCash(type);
        string text = GetFormattedValue(cash);
        if (GetComponent<TextMesh>() is { } tm) tm.text = text;
        else if (GetComponent<Text>() is { } canvasText) canvasText.text = text;
        if (GameObject.ActiveInHierarchy) GameObject.SendMessage("TextChanged");
    }
}
