/*
 * Fills a popup's labels, image and buttons from a PopupInfo each time it opens. Popups are
 * reused, so listeners of the previous request are removed before new ones are added.
 */
namespace Vexmar.Game;

public sealed partial class Popup
{
    void Fill(PopupInfo info)
    {
        Fill(titleText, info.titleLocID, null, info.popupTitleText);
        Fill(bodyText, info.bodyLocID, info.subStrings, info.popupBodyText);
        WireButtons(info);
        LabelButtons(info);
        popupImage?.Sprite = info.popupImage ?? popupImage.Sprite;
        popupImage?.Shown(info.popupImage is not null);
    }

    static void Fill(UILocLabelBase? label, LocIDs key, string[]? substitutions, string text)
    {
        if (label is null)
            return;

        // A key wins over direct text, and a label given neither is hidden.
        if (key != LocIDs.None)
            label.SetNewLocID(key, substitutions);
        else
            label.SetTextDirectly(text);
        label.Object.Active = key != LocIDs.None || !string.IsNullOrEmpty(text);
    }

    void WireButtons(PopupInfo info)
    {
        var actions = info.buttonCallbacks;
        // An all-null list is treated as no list, so that buttons set to turn off are not hidden
        // for it. An empty array counts as all null too.
        if (actions is not null && actions.All(action => action is null))
        {
            Log.Error(
                $"Popup: {info.popupID} has been given all null actions. Ensure at least one action is valid or have no actions at all!");
            actions = null;
        }
        else if (actions?.Length > popupButtonInfo.Length)
            Log.Error($"Popup: {info.popupID} has too many actions for assigned buttons. Ensure you have Buttons to assign to!");

        foreach (var (index, (button, _, behaviourWhenNull, staysOpen)) in popupButtonInfo.Index())
        {
            var action = actions?.ElementAtOrDefault(index);
            button.RemoveAllListeners();
            // Has to come before the listener that closes: closing reports the request as
            // unanswered if this callback is still set.
            button.AddListener(() => onUnanswered = null);
            if (action is not null)
                button.AddListener(() => Log.Guard(action));
            // A button without an action still closes the popup, even one marked staysOpen.
            if (action is null || !staysOpen)
                button.AddListener(DefaultCancelled);
            // With the actions [A, null], a second button set to ButtonTurnsOff is hidden; buttons
            // beyond the list's end count as null.
            if (actions is not null)
                button.Shown(action is not null || behaviourWhenNull == NullActionBehaviours.ButtonStaysOn);
        }
    }

    void LabelButtons(PopupInfo info)
    {
        if (info.buttonTexts is not { } keys)
            return;

        if (keys.All(key => key == LocIDs.None))
            Log.Info($"Popup: {info.popupID} has all empty LocID's. Ensure at least one LocID is valid!");
        else if (keys.Length > popupButtonInfo.Length)
            Log.Info($"Popup: {info.popupID} has too many LocID's for assigned button texts. Ensure you have texts to assign to!");

        // Zip stops at the shorter side, so surplus keys are ignored and surplus buttons keep
        // their labels.
        foreach (var (index, (key, button)) in keys.Zip(popupButtonInfo).Index())
        {
            if (key != LocIDs.None)
                button.buttonText?.SetNewLocID(key, info.buttonSubStrings?.ElementAtOrDefault(index));
        }
    }
}
