namespace Vexmar.Game;

/// <summary>Buttons of which one is chosen.</summary>
public sealed class TabBar(IReadOnlyList<Button> tabs) : UIElement
{
    public IReadOnlyList<Button> Tabs => tabs;

    /// <summary>Setting it changes only the looks.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < tabs.Count; i++)
                tabs[i].Toned(i == value ? Tone.Neutral : Tone.Muted);
        }
    }
}
