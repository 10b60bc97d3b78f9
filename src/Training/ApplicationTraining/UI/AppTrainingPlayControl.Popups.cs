/*
 * Opens, focuses, closes and tears down popups, each a nested play control that runs a step of its
 * own. ShowPopup registers the child in popups, makes it popupPlayControl and takes the focus from
 * this control. The child reports back through its events: unfocusing keeps it open and closing
 * removes it, and both resume the next phase here, while continuing removes it and ends this
 * control's step too. Popups can open popups, so hints, milestones and callouts are relayed
 * upwards one level at a time.
 */
using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Core.Extension;
using Engine.UI;
using Engine.UI.Graphics;

namespace ApplicationTraining.UI;

public sealed partial class AppTrainingPlayControl
{
    /// <summary>Opens a popup step on an anchor of this control's picture or of a parent's, optionally on a dark backdrop.</summary>
    public void ShowPopup(string popupResourceId, string anchorParentId, string anchorId, bool fadeBackground)
    {
        if (PlayerTrace.IsOn)
            PlatformLog.Message($"ShowPopup() -> {popupResourceId}");
        var step = CurrentStep;
        var popupStep = ApplicationSystemUtilities.GetPopupProcessStep(step, popupResourceId);
        if (popupStep is null)
        {
            PlatformLog.Warning($"Could not find popup: {popupResourceId} in step: {step?.ResourceId}", this);
            return;
        }
        // With either id empty, the anchor is looked up in this control's own picture. Otherwise
        // the search starts at this control and climbs through the openers: for popup A on screen
        // S, an anchor parent id of S skips A and puts the new popup under S, though its Parent is
        // still A.
        var anchorImage = applicationImage;
        var parentObject = SceneObject;
        var anchorFound = true;
        if (!string.IsNullOrEmpty(anchorId) && !string.IsNullOrEmpty(anchorParentId))
        {
            anchorFound = false;
            for (var control = this; control is not null; control = control.Parent)
            {
                if (control.CurrentStep?.ResourceId == anchorParentId)
                {
                    anchorImage = control.applicationImage;
                    parentObject = control.SceneObject;
                    anchorFound = true;
                    break;
                }
            }
        }
        var anchor = anchorFound ? ApplicationSystemUtilities.GetImageAnchor(anchorImage, anchorId) : null;
        if (anchor is null)
        {
            PlatformLog.Error(
                $"Could not find anchor for popup: {popupResourceId} -> {anchorId} ({anchorParentId},{anchorId})",
                this
            );
        }
        if (fadeBackground)
        {
            var fade = new SceneObject(
                PopupFadeName,
                new LayoutRect
                {
                    AnchorMin = Vector2.Zero,
                    AnchorMax = Vector2.One,
                    Pivot = new(0.5f, 0.5f),
                    SizeDelta = Vector2.Zero,
                }
            );
            fade.Add(new Image { Color = Color.Black.WithAlpha(PopupFadeAlpha) });
            SceneObject.AddChild(fade);
            // The popup becomes a child of the backdrop, which is how DestroyPopup later finds the
            // backdrop to remove.
            parentObject = fade;
        }
        var popupObject = new SceneObject(popupResourceId, new LayoutRect());
        parentObject.AddChild(popupObject);
        var popup = popupObject.Add(new AppTrainingPlayControl());
        popupPlayControl = popup;
        popup.Parent = this;
        // Reopening an id replaces its popup, so the old one gives up its pictures and objects
        // before the entry is overwritten.
        if (popups.Remove(popupResourceId, out var replaced))
            DestroyPopup(replaced);
        popups[popupResourceId] = popup;
        popup.ShowPrompt = ShowPrompt;
        popup.Process = Process;
        popup.OnContinue.AddListener(OnPopupContinue);
        popup.OnHidePopup.AddListener(OnPopupHide);
        popup.OnUnfocusPopup.AddListener(OnPopupUnfocus);
        popup.OnHintUpdated.AddListener(OnHintUpdated.SafeInvoke);
        popup.OnHelpUpdated.AddListener(OnHelpUpdated.SafeInvoke);
        popup.OnMilestone.AddListener(OnMilestone.SafeInvoke);
        popup.OnBeginCallout.AddListener(OnBeginCallout.SafeInvoke);
        popup.OnEndCallout.AddListener(OnEndCallout.SafeInvoke);
        // SetStep gives the popup the focus, and with an anchor its canvas group then ignores
        // parent groups, so it stays usable when this control loses the focus next.
        popup.SetStep(popupStep, anchor, autoStart: true);
        HasFocus = false;
        OnHintUpdated.SafeInvoke("");
        // The task is the popup's now, and it has none until its first phase runs.
        OfferHint(false);
        if (PlayerTrace.IsOn)
            PlatformLog.Message($"SHOW POPUP WITH ANCHOR: {anchorId}   {anchor}");
        if (anchor is { CenterView: true })
            OnCenterPopup.SafeInvoke();
    }

    /// <summary>Closes every popup of this control, then asks the control's own opener to close it.</summary>
    public void HidePopup()
    {
        if (PlayerTrace.IsOn)
            PlatformLog.Message($"HidePopup() -> {CurrentStep?.ResourceId}");
        // The keys are copied because ClosePopup removes entries during the loop.
        foreach (var id in popups.Keys.ToList())
            ClosePopup(id);
        OnHidePopup.SafeInvoke(CurrentStep?.ResourceId ?? "");
    }

    /// <summary>Hands the focus to the open popup of that name.</summary>
    /// <exception cref="KeyNotFoundException">No popup of that name is open.</exception>
    public void FocusPopup(string popupResourceId)
    {
        HasFocus = false;
        var popup = popups[popupResourceId];
        popupPlayControl = popup;
        popup.HasFocus = true;
        if (PlayerTrace.IsOn)
            PlatformLog.Message("Next phase from focus");
        // The popup goes on with the phase after its current one rather than starting over.
        popup.NextPhase();
    }

    public void ClosePopup(string name)
    {
        if (!popups.Remove(name, out var popup))
            return;
        // HidePrompt forwards to popupPlayControl, so a closed popup must not remain there.
        if (popupPlayControl == popup)
            popupPlayControl = null;
        DestroyPopup(popup);
    }

    private static void DestroyPopup(AppTrainingPlayControl popup)
    {
        popup.Unload();
        if (popup.Transform.Parent is { } parent && parent.SceneObject.Name == PopupFadeName)
            parent.SceneObject.Destroy();
        else
            popup.SceneObject.Destroy();
    }

    /// <summary>This control when it is a focused popup, else the active popup of its first open popups, or none.</summary>
    private AppTrainingPlayControl? ActivePopup()
    {
        // The search is depth first, so a focused popup nested inside an unfocused one is still
        // found.
        if (IsPopup && hasFocus)
            return this;
        foreach (var popup in popups.Values)
        {
            if (popup.ActivePopup() is { } active)
                return active;
        }
        return null;
    }

    private void OnPopupUnfocus(string id)
    {
        if (PlayerTrace.IsOn)
            PlatformLog.Message($"ON POPUP UNFOCUS {id}");
        popupPlayControl = null;
        // The focus comes back before NextPhase, since that phase may open another popup or end
        // this one, and either takes the focus away again.
        HasFocus = true;
        NextPhase();
    }

    private void OnPopupHide(string id)
    {
        if (PlayerTrace.IsOn)
            PlatformLog.Message($"ON POPUP HIDE {id}");
        ClosePopup(id);
        HasFocus = true;
        NextPhase();
    }

    /// <summary>
    /// If this control is itself a popup, Continue raises its own OnContinue, so the opener closes
    /// it and continues as well, up to the outermost control.
    /// </summary>
    private void OnPopupContinue(string id)
    {
        if (PlayerTrace.IsOn)
            PlatformLog.Message($"ON POPUP CONTINUE {id}");
        ClosePopup(id);
        Continue();
    }
}
