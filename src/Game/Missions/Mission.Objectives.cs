using System.Collections;
using System.Numerics;
using System.Text;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class Mission
{
    /// <summary>Lines of objectives that get a symbol; a shorter list also shows the secondary objective.</summary>
    public const int SymbolLines = 4;
    const string Indent = "     ";
    static readonly Color NightInk = new(1f, 1f, 1f, 0.5f);
    // Shared: the list is redrawn all mission long.
    static readonly Wait ObjectivesWait = Wait.Seconds(ObjectivesSeconds);

    IEnumerator ShowObjectives()
    {
        if (IsMultiplayer) yield break;
        if (goalText) goalText!.text = "";
        if (MissionGenerator.nightMission && goalText) goalText!.color = NightInk;
        stopObjectives = false;
        HideSymbols();
        while (true)
        {
            yield return ObjectivesWait;
            if (stopObjectives || gameOver) yield break;
            RedrawObjectives();
        }
    }

    // The list is rebuilt every few seconds into one reused buffer and copied into the text's own; no string is
    // made when a count changes. Room for the longest list from the start: a buffer that grew in chunks makes
    // one array of them at its next clear.
    readonly StringBuilder objectivesText = new(1024);

    /// <summary>
    /// Lays the objectives out once while the mission loads and clears them again: the text's glyphs and mesh and
    /// the symbols' materials are made then, not when the list first shows in flight.
    /// </summary>
    void PrepareObjectives()
    {
        if (IsMultiplayer || !goalText) return;
        RedrawObjectives();
        // Room for counts a digit longer and for the secondary list, so a later list grows no array.
        goalText!.ReserveGlyphs(2 * goalText.Characters.Length);
        HideSymbols();
        goalText.text = "";
    }

    internal void RedrawObjectives()
    {
        HideSymbols();
        var text = objectivesText.Clear();
        int line = 0;
        for (int i = 0; tasks != null && i < tasks.Count; i++)
        {
            var t = tasks[i];
            if (t == null) continue;
            text.Append(Indent);
            if (!t.AppendText(text))
            {
                text.Length -= Indent.Length;
                continue;
            }
            text.Append('\n');
            if (line <= SymbolLines) ShowSymbol(line, TaskTemplate.GetSymbol(t.eType), Radar.ColorOf(t.type == eTask.protectFriend ? eParty.friend : eParty.enemy, true));
            line++;
        }
        if (line < SymbolLines)
        {
            ShowSymbol(line + 1, 0, Radar.ColorOf(eParty.enemy, false));
            AppendSecondaryObjective(text, GetTargetsCount() + HullManager.CountNonObjectiveEnemy());
        }
        if (goalText) goalText!.SetText(text);
    }

    IEnumerator ShowSecondaryObjectives()
    {
        if (goalText) goalText!.text = "";
        stopObjectives = false;
        HideSymbols();
        while (true)
        {
            yield return ObjectivesWait;
            if (stopObjectives || gameOver) yield break;
            HideSymbols();
            ShowSymbol(1, 0, Radar.ColorOf(eParty.enemy, false));
            if (goalText) goalText!.SetText(AppendSecondaryObjective(objectivesText.Clear(), HullManager.CountEnemy()));
        }
    }

    /// <summary>The sum of what the destroy objectives still count.</summary>
    public static int GetTargetsCount()
    {
        int sum = 0;
        for (int i = 0; tasks != null && i < tasks.Count; i++)
            if (tasks[i] is { type: eTask.destroyEnemy } t) sum += t.GetCount();
        return sum;
    }

    /// <summary>The header "secondary objective" (a line without symbol) and the count of enemies to destroy.</summary>
    static StringBuilder AppendSecondaryObjective(StringBuilder text, int enemies) =>
        Trl.AppendFormat(text.Append(Trl.Get("tSecondaryObjective")).Append('\n').Append(Indent), "tDestroyAllEnemies", enemies);

    void HideSymbols()
    {
        foreach (var symbol in goalSymbol)
            if (symbol) symbol!.Enabled = false;
    }

    /// <summary>Shows the strip's icon in the line's symbol, tinted like the radar marks the units.</summary>
    void ShowSymbol(int line, int icon, Color tint)
    {
        if (line < 0 || line >= goalSymbol.Length || !goalSymbol[line]) return;
        var symbol = goalSymbol[line]!;
        symbol.Enabled = true;
        symbol.material.mainTextureOffset = new Vector2(0.25f * icon, 0f);
        // The radar's palette keeps no opacity; the symbol is drawn solid.
        symbol.material.color = new Color(tint.r, tint.g, tint.b, 1f);
    }
}
