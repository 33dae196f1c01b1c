namespace Vexmar.Game;

/// <summary>A request for a popup, with what to fill it with.</summary>
public sealed class PopupInfo(PopupIDs id = PopupIDs.Default)
{
    public PopupIDs popupID = id;

    /// <summary>None shows the direct text instead.</summary>
    public LocIDs titleLocID, bodyLocID;

    /// <summary>For the body's placeholders.</summary>
    public string[]? subStrings;

    public string popupTitleText = "", popupBodyText = "";

    public Sprite? popupImage;

    /// <summary>In button order; None leaves a label as it is.</summary>
    public LocIDs[]? buttonTexts = [LocIDs.Confirm_Ok];

    /// <summary>In button order. Every button also closes the popup.</summary>
    public Action?[]? buttonCallbacks;

    public string[]?[]? buttonSubStrings;

    /// <summary>Unset: the popup's own default.</summary>
    public bool? showDarkenator;

    /// <summary>Its turn has come: the moment to fill in what the popup shares with other requests.</summary>
    public Action? onOpening;

    /// <summary>It was closed, or dropped from the queue, without any of its buttons being pressed.</summary>
    public Action? onUnanswered;

    public PopupInfo(string body)
        : this() => popupBodyText = body;

    public PopupInfo(LocIDs body)
        : this() => bodyLocID = body;

    public PopupInfo(PopupIDs id, string title, string body, params Action?[]? callbacks)
        : this(id) => (popupTitleText, popupBodyText, buttonCallbacks) = (title, body, callbacks is [] ? null : callbacks);

    public PopupInfo(PopupIDs id, LocIDs title, LocIDs body, params Action?[]? callbacks)
        : this(id) => (titleLocID, bodyLocID, buttonCallbacks) = (title, body, callbacks is [] ? null : callbacks);

    public PopupInfo(PopupIDs id, LocIDs title, LocIDs body, string[]? substitutions)
        : this(id, title, body) => subStrings = substitutions;

    public PopupInfo(
        PopupIDs id, LocIDs title, LocIDs body, Sprite? image, LocIDs[]? buttons, string[]?[]? buttonSubstitutions,
        params Action?[]? callbacks)
        : this(id, title, body, callbacks) => (popupImage, buttonTexts, buttonSubStrings) = (image, buttons, buttonSubstitutions);
}
