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

    IEnumerator ShowObjectives()
    {
        if (IsMultiplayer) yield break;
        if (goalText) goalText!.text = "";
        if (MissionGenerator.nightMission && goalText) goalText!.color = NightInk;
        stopObjectives = false;
        HideSymbols();
        while (true)
        {
            yield return Wait.Seconds(ObjectivesSeconds);
            if (stopObjectives || gameOver) yield break;
            RedrawObjectives();
        }
    }

    void RedrawObjectives()
    {
        HideSymbols();
        var text = new StringBuilder();
        int line = 0;
        foreach (var t in tasks ?? new List<Task>())
        {
            if (t == null) continue;
            var entry = t.GetText();
            if (entry.Length == 0) continue;
            text.Append(Indent).Append(entry).Append('\n');
            if (line <= SymbolLines) ShowSymbol(line, TaskTemplate.GetSymbol(t.eType), Radar.ColorOf(t.type == eTask.protectFriend ? eParty.friend : eParty.enemy, true));
            line++;
        }
        if (line < SymbolLines)
        {
            ShowSymbol(line + 1, 0, Radar.ColorOf(eParty.enemy, false));
            text.Append(SecondaryObjectiveText(GetTargetsCount() + HullManager.CountNonObjectiveEnemy()));
        }
        if (goalText) goalText!.text = text.ToString();
    }

    IEnumerator ShowSecondaryObjectives()
    {
        if (goalText) goalText!.text = "";
        stopObjectives = false;
        HideSymbols();
        while (true)
        {
            yield return Wait.Seconds(ObjectivesSeconds);
            if (stopObjectives || gameOver) yield break;
            HideSymbols();
            ShowSymbol(1, 0, Radar.ColorOf(eParty.enemy, false));
            if (goalText) goalText!.text = SecondaryObjectiveText(HullManager.CountEnemy());
        }
    }

    /// <summary>The sum of what the destroy objectives still count.</summary>
    public static int GetTargetsCount() => tasks?.Where(t => t?.type == eTask.destroyEnemy).Sum(t => t!.GetCount()) ?? 0;

    /// <summary>The header "secondary objective" (a line without symbol) and the count of enemies to destroy.</summary>
    static string SecondaryObjectiveText(int enemies) =>
        Trl.Get("tSecondaryObjective") + "\n" + Indent + Trl.GetFormat("tDestroyAllEnemies", enemies.ToString());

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
