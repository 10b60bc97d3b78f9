using ApplicationTraining.Model;
using Engine.Inputs;

namespace ApplicationTraining.Logic;

/// <summary>Looks things up in the recorded content. Each lookup gives the first match in list order, or null.</summary>
public static class ApplicationSystemUtilities
{
    /// <summary>The keys that a hotkey may name, and that start the interactive phase's key check.</summary>
    public static IReadOnlyList<Key> KeyboardButtons { get; } =
    [
        .. Range(Key.A, Key.Z),
        .. Range(Key.Digit0, Key.Digit9),
        .. Range(Key.Keypad0, Key.Keypad9),
        Key.LeftArrow,
        Key.RightArrow,
        Key.UpArrow,
        Key.DownArrow,
        Key.Tab,
        Key.CapsLock,
        Key.Insert,
        Key.Home,
        Key.PageDown,
        Key.PageUp,
        Key.Delete,
        Key.Return,
        Key.KeypadEnter,
        Key.Backspace,
        Key.Space,
        .. Range(Key.F1, Key.F12),
        Key.Break,
        Key.Print,
        Key.ScrollLock,
        Key.Escape,
    ];

    public static bool IsPhaseEndingType(ActionType actionType) =>
        actionType
            is ActionType.Continue
                or ActionType.ContinueWithPrompt
                or ActionType.ShowPopup
                or ActionType.HidePopup
                or ActionType.FocusPopup
                or ActionType.UnfocusPopup;

    public static bool IsPhaseEndingType(ApplicationEvent applicationEvent) =>
        GetPhaseEndingAction(applicationEvent) is not null;

    public static ApplicationAction? GetPhaseEndingAction(ApplicationEvent? applicationEvent) =>
        applicationEvent?.Actions?.Find(action => action is not null && IsPhaseEndingType(action.ActionType));

    public static ApplicationImage? GetApplicationImage(ApplicationSystem? system, string? imageResourceId) =>
        system?.Images?.Find(image =>
            image is not null && string.Equals(image.ResourceId, imageResourceId, StringComparison.Ordinal)
        );

    /// <summary>Only the step's own popups are searched: a nested popup is found from the popup that holds it.</summary>
    public static ApplicationProcessStep? GetPopupProcessStep(
        ApplicationProcessStep? step,
        string? popupResourceId
    ) =>
        step?.Popups?.Find(popup =>
            popup is not null && string.Equals(popup.ResourceId, popupResourceId, StringComparison.Ordinal)
        );

    public static ApplicationImageAnchor? GetImageAnchor(ApplicationImage? image, string? anchorResourceId) =>
        image?.Anchors?.Find(anchor =>
            anchor is not null && string.Equals(anchor.ResourceId, anchorResourceId, StringComparison.Ordinal)
        );

    private static IEnumerable<Key> Range(Key first, Key last)
    {
        for (var key = first; key <= last; key++)
            yield return key;
    }
}
