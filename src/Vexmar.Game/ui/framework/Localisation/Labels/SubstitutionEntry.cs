namespace Vexmar.Game;

/// <summary>What takes a placeholder's place: a row of the string table when one is named, else the text itself.</summary>
public sealed class SubstitutionEntry
{
    const int NoRow = -1;

    public SubstitutionEntry(string? text = "", int csvLineNo = NoRow) => (this.text, this.csvLineNo) = (text, csvLineNo);

    public SubstitutionEntry(LocIDs key)
        : this("", (int)key) { }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string text { get; set => field = value ?? ""; } = "";

    public int csvLineNo { get; set => field = Math.Max(value, NoRow); }

    public string Resolve() => csvLineNo == NoRow ? text : LocManager.Instance.Get(csvLineNo);

    public override string ToString() => text;
}
