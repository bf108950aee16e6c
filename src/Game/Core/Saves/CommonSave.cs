using System.Globalization;

namespace Skyrift.Core;

/// <summary>The values of one common record ("Save_SR_Common"), shared by all nations and modes.</summary>
public sealed class CommonSave
{
    public uint saveUID;
    public uint startGameCloudSaveUserID;
    public string startGameAppVersion = "";
    public string startGameDate = "";
    /// <summary>Version of the application that wrote the record; read back, not kept.</summary>
    public string writerAppVersion = "";
    public int changesCounter;
    public int showAdsMode = (int)eShowAdsMode.show;
    public int lastUsedFreeBonusItem;
    public string[]? entryLog;
    /// <summary>Nations-bank gold by mode: 0 basic, 1 advanced.</summary>
    public int[] bankNationsExchangeGold = new int[2];
    public string premiumBlock = "";
    public int editorFlag = -1;

    /// <summary>False when the text was not a common record of this version; the values are then a new record's.</summary>
    public bool Usable { get; private set; }

    /// <summary>True when the record was used but some field was not readable (that field took its new-record value).</summary>
    public bool Damaged { get; private set; }

    /// <summary>Parses a common record; never reads past its end.</summary>
    public static CommonSave Parse(string text)
    {
        var s = new CommonSave();
        var f = new RecordFields(text, ';');
        // Every field ends with ';', so the piece after the last one is not a field.
        int fields = text.EndsWith(';') ? f.Count - 1 : f.Count;
        if (fields < 12 || !f.TryInt(0, out int version) || version != Player.saveVer) return s;
        bool ok = f.TryUInt(1, out s.saveUID);
        ok &= f.TryUInt(2, out s.startGameCloudSaveUserID);
        s.startGameAppVersion = f.Text(3);
        s.startGameDate = f.Text(4);
        s.writerAppVersion = f.Text(5);
        ok &= f.TryInt(6, out s.changesCounter);
        if (!f.TryInt(7, out s.showAdsMode)) (ok, s.showAdsMode) = (false, (int)eShowAdsMode.show);
        ok &= f.TryInt(8, out s.lastUsedFreeBonusItem);
        // By subtraction, so a count near the integer limit cannot wrap the check.
        if (!f.TryInt(9, out int c) || c < 0 || c >= fields - 11) return new CommonSave { Damaged = true };
        if (c > 0) s.entryLog = Enumerable.Range(10, c).Select(k => f.Text(k)).ToArray();
        ok &= f.TryInt(10 + c, out s.bankNationsExchangeGold[1]);
        s.premiumBlock = f.Text(11 + c);
        // An older writer ends after the premium block; its trailing empty piece is not damage.
        ok &= Optional(f, 12 + c, -1, out s.editorFlag);
        ok &= Optional(f, 13 + c, 0, out s.bankNationsExchangeGold[0]);
        s.bankNationsExchangeGold[0] = Math.Max(s.bankNationsExchangeGold[0], 0);
        s.bankNationsExchangeGold[1] = Math.Max(s.bankNationsExchangeGold[1], 0);
        s.Usable = true;
        s.Damaged = !ok;
        return s;
    }

    static bool Optional(RecordFields f, int index, int fallback, out int value)
    {
        value = fallback;
        if (!f.Has(index) || f.Text(index).Length == 0) return true;
        if (int.TryParse(f.Text(index), NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        value = fallback;
        return false;
    }
}
