/*
 * Pages a long text by letting the text object break it into lines, splitting the result and
 * writing one slice at a time back into the same TextMesh. PrepareText must run first, since it
 * fills the lines that ShowLines draws from. ShowLines then moves lineToShow one page on, so Next
 * only calls it again while Prev has to step back first.
 */
using System.Numerics;
using System.Text;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Shows a long 3D text a page of <see cref="maxLines"/> lines at a time, with next, previous and close buttons.</summary>
public sealed class MUI_multipage_text : Component
{
    public int maxLines = 12;
    public bool activateOnStart;
    public bool resetOnOpen;
    public bool closeOnEnd;
    public bool translate;
    public GameObject? buttonClose;
    public GameObject? buttonNext;
    public GameObject? buttonPrev;
    public TextMesh? text;
    public List<string>? lines;
    /// <summary>The first line of the next page.</summary>
    public int lineToShow;

    /// <summary>
    /// Without resetOnOpen, a reopened window still shows the page it was closed on.
    /// </summary>
    protected override void OnEnable()
    {
        if (!resetOnOpen) return;
        lineToShow = 0;
        if (lines != null) ShowLines();
    }

    protected override void Start()
    {
        if (!activateOnStart) return;
        var own = text ? text : GetComponent<TextMesh>();
        if (own) PrepareText(own!.text);
    }

    /// <summary>Sets a new text to page and shows its first page.</summary>
    [MessageReceiver]
    public void PrepareText(string t)
    {
        if (!text) text = GetComponent<TextMesh>();
        if (!text) return;
        if (buttonClose) buttonClose!.SetActive(false);
        if (buttonNext) buttonNext!.SetActive(false);
        if (buttonPrev) buttonPrev!.SetActive(false);
        if (translate) t = Core.Trl.Get(t);
        text!.text = t;
        // Line breaking measures the text unrotated.
        var rotation = text.Transform.LocalRotation;
        text.Transform.LocalRotation = Quaternion.Identity;
        // The breaks must be in the text when this returns, because the split below reads them
        // back as lines.
        text.GameObject.SendMessage("BreakNow", null, requireReceiver: true);
        text.Transform.LocalRotation = rotation;
        lines = text.text.Split('\n').ToList();
        lineToShow = 0;
        ShowLines();
    }

    public void ShowLines()
    {
        if (lines == null || !text) return;
        int first = lineToShow, end = Math.Min(lines.Count, lineToShow + maxLines);
        var page = new StringBuilder();
        for (int i = first; i < end; i++)
        {
            bool edge = i == first || i == end - 1;
            // A blank last line is dropped along with the break before it; blank lines inside the
            // page stay.
            if (edge && IsEmpty(lines[i])) continue;
            if (i != first) page.Append('\n');
            page.Append(lines[i]);
        }
        // Advances by a full page even past the end: 30 lines at 12 a page give 12, 24, 36, and 36
        // marks the last page.
        lineToShow += maxLines;
        text!.text = page.ToString();
        if (buttonNext) buttonNext!.SetActive(false);
        if (lineToShow < lines.Count) { if (buttonNext) buttonNext!.SetActive(true); }
        else if (buttonClose) buttonClose!.SetActive(true);
        if (buttonPrev) buttonPrev!.SetActive(lineToShow > maxLines);
    }

    [MessageReceiver]
    public void Next()
    {
        if (lines != null && lineToShow < lines.Count) ShowLines();
        else if (closeOnEnd) CloseNow();
    }

    [MessageReceiver]
    public void Prev()
    {
        lineToShow = Math.Max(lineToShow - 2 * maxLines, 0);
        ShowLines();
    }

    [MessageReceiver]
    public void CloseNow() => GameObject.SetActive(false);

    /// <summary>Only blanks, carriage returns and line feeds.</summary>
    public static bool IsEmpty(string line) => line.All(c => c is ' ' or '\r' or '\n');
}
