using Vantor;
using OptionPool = Vantor.ObjectPool<Vexmar.Game.UI_MultiOptionPrompt>;

namespace Vexmar.Game;

/// <summary>
/// A question with any number of answers. It stands apart from the popup queue, so that it can ask before the main scene runs.
/// </summary>
public sealed partial class UI_MultiOptionDialog : WidgetComponent
{
    const float DoubleClickSeconds = 0.4f;

    public static readonly int OPTION_COUNT = Enum.GetValues<OptionType>().Length;

    /// <summary>The most buttons of one type.</summary>
    public int objectPoolLimit = 3;

    public bool clearPoolOnHide;

    Func<SceneObject> defaultOption = null!;
    OptionTypeMapping[] typeOptions = [];
    Widget contentRoot = null!, optionParent = null!;
    UILocLabelWorldText titleContent = null!, bodyContent = null!;

    OptionPool? defaultPool;
    OptionPool?[] specificPools = [];
    DialogSelectionDel? selectionCallback;

    UI_MultiOptionDialog() { }

    /// <summary>Receives the chosen option's key, or None when the question was withdrawn.</summary>
    public delegate void DialogSelectionDel(LocIDs selection);

    public enum OptionType
    {
        Neutral,
        Positive,
        Negative,
    }

    public static UI_MultiOptionDialog? instance { get => field.Alive(); private set; }

    public static bool IsShowing => instance?.contentRoot.Active == true;

    /// <summary>False when it cannot ask. Once it has asked, <paramref name="onSelection"/> is called exactly once.</summary>
    public static bool Show(
        LocIDs header, LocIDs content, string[]? contentSubs, IEnumerable<PromptEntry> options, DialogSelectionDel? onSelection)
    {
        if (instance is { } dialog && !IsShowing)
            return dialog.Ask(header, content, contentSubs, options, onSelection);

        Log.Error(IsShowing
            ? "[UI_MultiOptionDialog] is already showing another prompt"
            : "[UI_MultiOptionDialog] has no instance to show options with");
        return false;
    }

    public static void CancelPrompt()
    {
        if (IsShowing)
            instance!.Answer(LocIDs.None);
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Log.Error("Multiple instances of UI_MultiOptionDialog exist in the scene. This shouldn't happen");
            return;
        }

        instance = this;
        defaultPool = PoolOf(defaultOption);
        specificPools = new OptionPool?[OPTION_COUNT];
        foreach (var mapping in typeOptions)
            specificPools[(int)mapping.key] ??= PoolOf(mapping.value);
    }

    protected override void OnDisable()
    {
        if (contentRoot.Active)
            Answer(LocIDs.None);
    }

    OptionPool PoolOf(Func<SceneObject> template)
    {
        var pool = Vantor.ObjectPool.CreateMonoPool<UI_MultiOptionPrompt>(template, optionParent, objectPoolLimit);
        pool.OnDisabled += option => option.Button.RemoveAllListeners();
        return pool;
    }

    bool Ask(LocIDs header, LocIDs content, string[]? contentSubs, IEnumerable<PromptEntry> options, DialogSelectionDel? onSelection)
    {
        contentRoot.Active = true;
        titleContent.SetNewLocID(header);
        bodyContent.SetNewLocID(content, contentSubs);
        selectionCallback = onSelection;
        foreach (var entry in options)
        {
            if (!(specificPools.ElementAtOrDefault((int)entry.type) ?? defaultPool!).GetNextItem(out var option))
            {
                Answer(LocIDs.None);
                return false;
            }

            option.Object.SiblingIndex = optionParent.Children.Count;
            option.Text.SetNewLocID(entry.promptId, entry.promptSubstitutions);
            option.Button.AddListener(() => Choose(entry.promptId));
        }

        return true;
    }

    // An answer may bring up "Are you sure?" with another button in the same place, which a double click must not reach.
    void Choose(LocIDs selection)
    {
        Answer(selection);
        if (!IsShowing)
            return;

        var hitTester = Object.Get<HitTester>();
        hitTester.Muted = true;
        this.WaitToExecute(DoubleClickSeconds, () => hitTester.Muted = false, useRealtime: true);
    }

    // Hidden first, so that the callback may ask again.
    void Answer(LocIDs selection)
    {
        if (!contentRoot.Active)
        {
            Log.Error("[UI_MultiOptionDialog] recieved an option selection callback, despite not being visible");
            return;
        }

        contentRoot.Active = false;
        foreach (var pool in specificPools.Append(defaultPool))
            pool?.ResetPool(clearPoolOnHide);

        var callback = selectionCallback;
        selectionCallback = null;
        callback?.Invoke(selection);
    }

    public sealed class OptionTypeMapping(OptionType key, Func<SceneObject> value)
        : GenericMapping<OptionType, Func<SceneObject>>(key, value);
}
