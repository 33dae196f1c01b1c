namespace Vexmar.Game;

/// <summary>
/// The text of a label that shows numbers. Each language groups thousands its own way, so the text is written again whenever the
/// label is enabled or the language changes, as a localised label is; a text written once would keep the old language's way.
/// </summary>
public sealed class NumberText : WidgetComponent
{
    Func<string> write = () => "";

    /// <summary>Shows what <paramref name="text"/> writes, now and after every change of language.</summary>
    public void Show(Func<string> text)
    {
        write = text;
        Refresh();
    }

    public void Refresh() => Object.Get<Label>().Text = write();

    protected override void OnEnable() => Refresh();
}
