/*
 * Gives the json-record target a type to read into and, through Sample, a filled instance whose
 * JSON is one of that target's seeds.
 */
namespace Skyrift.Fuzz;

/// <summary>A record with a field of every kind the JSON record reader knows.</summary>
public sealed class FuzzRecord
{
    public int whole;
    public long big;
    public byte small;
    public float real;
    public double precise;
    public decimal money;
    public bool flag;
    public string text = "";
    public DayOfWeek day;
    public List<int> numbers = new();
    public string[] names = [];
    public FuzzPart part = new();
    public List<FuzzPart> parts = new();

    /// <summary>
    /// Moves each field off its default; big is 1099511627776, past the int range, and text has a
    /// non-ASCII letter and quotes that JSON must escape.
    /// </summary>
    public static FuzzRecord Sample() => new()
    {
        whole = -7, big = 1L << 40, small = 200, real = 1.5f, precise = -2.25, money = 12.5m, flag = true, text = "Jäger \"ace\"",
        day = DayOfWeek.Friday, numbers = [1, 2, 3], names = ["a", "b"], part = new FuzzPart { name = "x", value = 3 },
        parts = [new FuzzPart { name = "y", value = 4 }],
    };
}

public sealed class FuzzPart
{
    public string name = "";
    public int value;
}
