namespace Tessaroo.Workbench.Sounds;

/// <summary>A word of a line and its place in time, counted in bars.</summary>
readonly record struct Slot(string Word, double Start, double End);

/// <summary>A tune, a pattern or a row of chords. The words of a bar share it evenly, so a bar is never too long.</summary>
sealed class Line
{
    const string Hold = "-";
    const string Rest = ".";

    // Thirds of a bar do not add up exactly.
    const double Tolerance = 1e-6;

    readonly List<Slot> slots = [];

    public int Bars { get; private set; }

    public void Append(IEnumerable<string> words)
    {
        foreach (var bar in string.Join(' ', words).Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var beats = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            foreach (var (beat, group) in beats.Index())
            {
                var parts = group.Split(',');
                double At(double part) => Bars + (beat + part / parts.Length) / beats.Length;
                foreach (var (part, word) in parts.Index())
                    Add(new(word, At(part), At(part + 1)));
            }
            Bars++;
        }
    }

    /// <summary>What sounds when the line is repeated to fill so many bars.</summary>
    public IEnumerable<Slot> Over(int bars) =>
        from round in Enumerable.Range(0, (bars + Bars - 1) / Bars)
        from slot in slots
        let offset = round * Bars
        where slot.Word != Rest && slot.Start + offset < bars
        select new Slot(slot.Word, slot.Start + offset, Math.Min(slot.End + offset, bars));

    /// <summary>Cuts another line's slot wherever this line moves on.</summary>
    public IEnumerable<Slot> Divide(Slot other) =>
        from slot in slots
        let part = other with { Start = Math.Max(other.Start, slot.Start), End = Math.Min(other.End, slot.End) }
        where part.End - part.Start > Tolerance
        select part;

    public string WordAt(double bar) => slots.Last(slot => slot.Start <= (bar + Tolerance) % Bars).Word;

    void Add(Slot slot)
    {
        if (slot.Word != Hold)
            slots.Add(slot);
        else if (slots.Count > 0)
            slots[^1] = slots[^1] with { End = slot.End };
        else
            throw new FormatException("A line cannot begin with a hold.");
    }
}
