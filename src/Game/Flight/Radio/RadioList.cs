namespace Skyrift.Flight;

/// <summary>One waiting line of the radio queue.</summary>
public sealed class RadioListElement
{
    public string data = "";
    /// <summary>The next newer element.</summary>
    public RadioListElement? pointer;
}

/// <summary>The radio's first-in, first-out queue of clip names (message folder + clip).</summary>
public sealed class RadioList
{
    /// <summary>The newest element.</summary>
    public RadioListElement? head;
    /// <summary>The oldest element.</summary>
    public RadioListElement? tail;

    /// <summary>Elements taken out, kept for the next lines so a fight's chatter makes no garbage.</summary>
    RadioListElement? spare;

    /// <summary>A queue with room for this many waiting lines made now, so the first lines of a fight make none.</summary>
    public RadioList(int room = 0)
    {
        for (int i = 0; i < room; i++) spare = new RadioListElement { pointer = spare };
    }

    public bool Empty => tail == null;

    public void Add(string text)
    {
        var element = spare ?? new RadioListElement();
        spare = element.pointer;
        element.data = text;
        element.pointer = null;
        if (head == null) head = tail = element;
        else { head.pointer = element; head = element; }
    }

    /// <summary>Appends unless an equal text is already waiting.</summary>
    public void AddDifferent(string text)
    {
        if (!Has(text)) Add(text);
    }

    /// <summary>Removes and returns the oldest text; the empty text when nothing waits.</summary>
    public string Get()
    {
        if (tail == null) return "";
        var oldest = tail;
        tail = oldest.pointer;
        if (tail == null) head = null;
        oldest.pointer = spare;
        spare = oldest;
        return oldest.data;
    }

    public bool Has(string text)
    {
        for (var e = tail; e != null; e = e.pointer)
            if (e.data == text) return true;
        return false;
    }

    public void Clear()
    {
        while (!Empty) Get();
    }
}
