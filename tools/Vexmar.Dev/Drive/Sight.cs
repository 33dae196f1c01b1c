/*
 * Reads the running game's scene, panels, popup, labels and controls, and keeps no state, so each
 * call reflects the current frame. Player polls OpenScreens and Labels while it waits, and Targets
 * uses Labels, Shows and IsInSight to resolve a name. Describe puts the same facts into text for
 * the script's look step and for failure messages.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>What a player can see on the screen.</summary>
public static class Sight
{
    /// <summary>The scene, the panels that have finished opening, and the popup.</summary>
    public static IEnumerable<string> OpenScreens() =>
    [
        Scene.Name,
        .. PanelManager.Panels.Select(panel => panel.Alive()).OfType<Panel>()
            .Where(panel => panel.IsActive)
            .Select(panel => panel.panelID)
            .Where(id => !PanelManager.IsPanelEnabling(id) && !PanelManager.IsPanelDisabling(id))
            .Select(id => $"{id}"),
        .. PopupManager.CurrentActivePopup.Alive() is { } popup ? [$"{popup.popupID}"] : Array.Empty<string>(),
    ];

    public static IEnumerable<Label> Labels() => UIInput.Visible<Label>().Where(label => label.PlainText != "" && IsInSight(label.Widget));

    /// <summary>
    /// Targets checks this before it takes the centre of the visible rectangle as a point to press.
    /// </summary>
    public static bool IsInSight(Widget widget) => widget.IsVisible && !UIInput.VisibleRect(widget).IsEmpty;

    /// <summary>Whether a label shows the text of that key, or reads just so.</summary>
    public static bool Shows(Label label, string keyOrText) =>
        label.PlainText == keyOrText
        || KeyOf(label)?.ToString() == keyOrText
        || Enum.IsDefined(typeof(LocIDs), keyOrText) && label.Text == LocManager.Instance.Get(keyOrText);

    /// <summary>
    /// Climbs to the root by recursion. Dropping empty parts keeps a root's path free of a leading
    /// slash, as in "Menu/Play".
    /// </summary>
    public static string PathOf(SceneObject thing) =>
        string.Join('/', new[] { thing.Parent is { } parent ? PathOf(parent) : "", thing.Name }.Where(part => part != ""));

    /// <summary>
    /// Labels under a control are left out of the label lines, because the control's own line
    /// already quotes them.
    /// </summary>
    public static string Describe() =>
        string.Join(
            '\n',
            [
                $"open: {string.Join(", ", OpenScreens())}",
                .. Labels().Where(label => label.Object.FindAbove<Control>() is null).Select(label => $"label: {Describe(label)}"),
                .. UIInput.Visible<Control>().Where(control => IsInSight(control.Widget)).Select(Describe),
            ]);

    /// <summary>
    /// Null if the label has no localised text, or if its text was set directly or not translated,
    /// since the key would then not tell what is shown.
    /// </summary>
    static LocIDs? KeyOf(Label label) =>
        label.Object.Find<UILocLabelBase>() is { isTranslated: true, isSetDirectly: false } text ? text.Key : null;

    /// <summary>
    /// Line breaks become spaces so that a label stays on one line. Without a key, TrimStart
    /// removes the gap before the quote.
    /// </summary>
    static string Describe(Label label) => $"{KeyOf(label)} \"{label.PlainText.ReplaceLineEndings(" ")}\"".TrimStart();

    static string Describe(Control control)
    {
        // Converted to canvas units, which a script's X,Y target also uses, so "at 120,340" can be
        // tapped as 120,340.
        var centre = Canvas.FromScreen(UIInput.VisibleRect(control.Widget).Centre);
        string[] parts =
        [
            control is Button ? "button:" : $"{control.GetType().Name.ToLowerInvariant()}:",
            control.Object.Name,
            .. control.Object.FindAllBelow<Label>().Where(label => label.PlainText != "").Select(Describe),
            $"at {centre.X:0},{centre.Y:0}",
            control.IsUsable ? "" : "(disabled)",
            Targets.IsUncovered(control.Widget) ? "" : "(covered)",
        ];
        return string.Join(' ', parts.Where(part => part != ""));
    }
}
