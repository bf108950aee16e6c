using System.Globalization;

namespace Skyrift.Engine;

/// <summary>
/// One line of the gamepad id table: a pad whose USB vendor id (and product id, unless <see cref="product"/> is
/// empty) is this one is of <see cref="kind"/>. Ids are written in hexadecimal as the drivers print them ("054c").
/// Exact products are tried before a vendor's catch-all line, and both before the name rules.
/// </summary>
public sealed class GamepadIdRule
{
    public string vendor = "";
    public string product = "";
    /// <summary>A <see cref="GamepadKind"/> name.</summary>
    public string kind = "";

    internal int VendorId { get; private set; } = -1;
    /// <summary>-1 for every product of the vendor.</summary>
    internal int ProductId { get; private set; } = -1;

    /// <summary>Reads the hexadecimal ids; false when either does not read.</summary>
    internal bool Parse()
    {
        if (!TryHex(vendor, out int v) || v == 0) return false;
        VendorId = v;
        if (product.Trim().Length == 0) return true;
        if (!TryHex(product, out int p)) return false;
        ProductId = p;
        return true;
    }

    static bool TryHex(string text, out int value)
    {
        var t = text.Trim();
        if (t.StartsWith("0x", StringComparison.OrdinalIgnoreCase)) t = t[2..];
        return int.TryParse(t, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value) && t.Length <= 4;
    }
}
