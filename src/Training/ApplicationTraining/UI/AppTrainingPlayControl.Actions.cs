using System.Collections;
using System.Text;
using ApplicationTraining.Fonts;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Core.Audio;
using Core.Extension;
using Core.Utilities;
using Engine.Audio;
using Engine.Imaging;
using Engine.Routines;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Engine.UI.Typesetting;

namespace ApplicationTraining.UI;

public sealed partial class AppTrainingPlayControl
{
    /// <summary>The name of the check mark that a check box action adds to its view.</summary>
    public const string CheckBoxName = "CheckBox";

    /// <summary>How fast text typed by the trainee's own click appears.</summary>
    public const float TypedCharactersPerSecond = 20;

    private const string TextObjectPrefix = "Text-";
    private const string LineBreakTag = "<br>";
    private const string TrueValue = "true";
    private const float DefaultFontSize = 9;
    private const float TextSideInset = 3;
    private const float LowestTextHeight = 14.5f;
    private const float WrappingTextHeight = 20;
    private const float TypingStepSeconds = 0.02f;

    /// <summary>Carries out one action of an event or a phase; <paramref name="controlClicked"/> is the view whose click fired it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">An action kind that does not exist.</exception>
    public void RunAction(AppTrainingImageElementControl? controlClicked, ApplicationAction action)
    {
        switch (action.ActionType)
        {
            case ActionType.Continue:
                Continue();
                break;
            case ActionType.ContinueWithPrompt:
                DoShowPrompt(action.Value ?? "", 0, 0, continueAfter: true);
                break;
            case ActionType.ShowPopup:
                ShowPopup(action.Value ?? "", "", action.ControlResourceId, fadeBackground: false);
                break;
            case ActionType.HidePopup:
                HidePopup();
                break;
            case ActionType.FocusPopup:
                FocusPopup(action.Value ?? "");
                break;
            case ActionType.UnfocusPopup:
                UnfocusPopup();
                break;
            case ActionType.EnterText:
                EnterText(controlClicked, action);
                break;
            case ActionType.ToggleCheckbox:
                ToggleCheckbox(action);
                break;
            case ActionType.ShowPrompt:
                DoShowPrompt(action.Value ?? "", 0, 0, continueAfter: false);
                break;
            case ActionType.PlaySound:
                PlaySound(action.Value ?? "");
                break;
            case ActionType.Highlight:
                Highlight(action);
                break;
            case ActionType.GiveScore:
                break;
            case ActionType.SetImage:
                SetImage(action);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(action),
                    action.ActionType,
                    "Unknown action kind."
                );
        }
    }

    /// <summary>Shows a prompt through the owner; with <paramref name="continueAfter"/> closing it ends the step.</summary>
    public void DoShowPrompt(string text, float autoCloseTime, float forcedReadTime, bool continueAfter)
    {
        continueAfterPrompt = continueAfter;
        ShowPrompt?.Invoke(text, autoCloseTime, forcedReadTime);
    }

    /// <summary>Writes the action's text into its control, typed in when the trainee's click on that control fired it.</summary>
    public void EnterText(AppTrainingImageElementControl? controlClicked, ApplicationAction action)
    {
        var id = action.ControlResourceId;
        if (FindControl(id) is not { } view)
        {
            PlatformLog.Error($"EnterText: Target {id} not found on {SceneObject.Name}", SceneObject);
            return;
        }
        var text = view.GetInChildren<RichText>(includeInactive: true);
        if (text is null)
        {
            var holder = new SceneObject(TextObjectPrefix + id, new LayoutRect());
            view.SceneObject.AddChild(holder);
            text = holder.Add(new RichText());
        }
        if (action.Value is null)
            PlatformLog.Message("MISSING TEXT IN ENTER TEXT ACTION");
        else
        {
            var value = ReplaceVariables(action.Value).Replace(LineBreakTag, "\n", StringComparison.Ordinal);
            text.KillTweens();
            if (controlClicked?.Control?.ResourceId == id)
            {
                text.Content = "";
                text.ReadsTags = true;
                text.TweenTyping(value, value.Length / TypedCharactersPerSecond);
            }
            else
                text.Content = value;
        }
        StyleTypedText(text, view.Get<AppTrainingImageElementControl>()?.Control);
    }

    /// <summary>Shows the check mark of the action's control exactly when its value is "true".</summary>
    public void ToggleCheckbox(ApplicationAction action)
    {
        var id = action.ControlResourceId;
        if (FindControl(id) is not { } view)
        {
            PlatformLog.Error($"ToggleCheckbox: Target {id} not found on {SceneObject.Name}", SceneObject);
            return;
        }
        Image? mark = null;
        foreach (var child in view.Children)
        {
            if (child.SceneObject.Name == CheckBoxName)
            {
                mark = child.Get<Image>();
                break;
            }
        }
        if (mark is null)
        {
            var holder = new SceneObject(CheckBoxName, new LayoutRect());
            view.SceneObject.AddChild(holder);
            mark = holder.Add(
                new Image { Sprite = ApplicationTrainingManager.Instance.CheckboxSprite, Color = Color.Black }
            );
        }
        mark.SceneObject.SetActive(string.Equals(action.Value, TrueValue, StringComparison.Ordinal));
        var rect = (LayoutRect)mark.Transform;
        rect.Stretch(new Insets(TextSideInset, 0, 1, 2));
        rect.LocalScale = Vector3.One;
    }

    public void Highlight(ApplicationAction action)
    {
        if (FindControl(action.ControlResourceId)?.Get<AppTrainingImageElementControl>() is { } view)
            view.Highlight(GetColor(action.Value));
    }

    public void SetImage(ApplicationAction action)
    {
        if (FindControl(action.ControlResourceId)?.Get<AppTrainingImageElementControl>() is { } view)
            view.SetImage(action.Value ?? "");
    }

    /// <summary>Plays the course's sound of that name once, when there is one.</summary>
    public void PlaySound(string soundName) =>
        VersionedAudioClip.Get(
            soundName,
            clip =>
            {
                if (clip is not null)
                    AudioManager.Instance.Play(clip, 1);
            }
        );

    /// <summary>
    /// Reads an HTML-style colour: a colour name, or digits with or without their "#", eight of them taken as alpha
    /// first. Black for none.
    /// </summary>
    public static Color GetColor(string? colorString)
    {
        if (string.IsNullOrEmpty(colorString))
            return Color.Black;
        // A name is taken as it is: with a "#" in front, or its letters moved about, it would read as no colour.
        if (!colorString.StartsWith('#') && Color.TryParseHtml(colorString, out var named))
            return named;
        var text = colorString.StartsWith('#') ? colorString : "#" + colorString;
        if (text.Length == 9)
            text = "#" + text[3..] + text[1..3];
        // A colour that cannot be read is drawn black, as an empty one.
        return Color.TryParseHtml(text, out var color) ? color : Color.Black;
    }

    /// <summary>Fills each {name} with the value of the process's variable of that name; unknown names stay.</summary>
    public string ReplaceVariables(string value)
    {
        var result = new StringBuilder();
        var at = 0;
        while (at < value.Length)
        {
            var open = value.IndexOf('{', at);
            var close = open < 0 ? -1 : value.IndexOf('}', open + 1);
            if (close < 0)
                break;
            result.Append(value, at, open - at);
            var name = value[(open + 1)..close];
            var variable = Process?.Variables.Find(candidate => candidate.Name == name);
            if (variable is not null)
                result.Append(variable.Value.Value);
            else
                result.Append(value, open, close - open + 1);
            at = close + 1;
        }
        result.Append(value, at, value.Length - at);
        return result.ToString();
    }

    /// <summary>Where typed text sits in its control; anything unknown is read as the middle of the left edge.</summary>
    public static (TextColumn Column, TextRow Row) GetAlignment(
        AlignmentHorizontal horizontal,
        AlignmentVertical vertical
    )
    {
        var column = horizontal switch
        {
            AlignmentHorizontal.Left => TextColumn.Left,
            AlignmentHorizontal.Center => TextColumn.Center,
            AlignmentHorizontal.Right => TextColumn.Right,
            _ => (TextColumn?)null,
        };
        if (column is null)
            return (TextColumn.Left, TextRow.Middle);
        var row = vertical switch
        {
            AlignmentVertical.Top => TextRow.Top,
            AlignmentVertical.Bottom => TextRow.Bottom,
            _ => TextRow.Middle,
        };
        return (column.Value, row);
    }

    /// <summary>Shows the text one letter after another, with one key sound; nothing in the player starts it.</summary>
    public void ContinousEnterText(RichText label, string text) => StartRoutine(TypeIn(label, text));

    private IEnumerator TypeIn(RichText label, string text)
    {
        var sounds = ApplicationTrainingManager.Instance.KeyboardSounds;
        if (sounds.Count > 0)
            AudioManager.Instance.Play(sounds[Chance.Range(0, sounds.Count)]);
        if (PlayerTrace.IsOn)
            PlatformLog.Message($"ADDING TEXT: {text}");
        for (var shown = 1; shown <= text.Length; shown++)
        {
            label.Content = text[..shown];
            if (PlayerTrace.IsOn)
                PlatformLog.Message($"UPDATING TEXT: {label.Content}");
            yield return Wait.Seconds(TypingStepSeconds);
        }
    }

    private void StyleTypedText(RichText text, ApplicationControlBase? control)
    {
        if (FontProvider.Exists && FontProvider.Instance.GetFont(FontProvider.ControlTextFont) is { } font)
            text.Weight = font.Weight;
        text.FontSize = applicationImage?.FontSize > 0 ? applicationImage.FontSize : DefaultFontSize;
        text.Color = Color.Black;
        if (control is ApplicationControlTextBase textControl)
        {
            if (textControl.FontSize != 0)
                text.FontSize = textControl.FontSize;
            (text.Column, text.Row) = GetAlignment(
                textControl.HorizontalAlignment,
                textControl.VerticalAlignment
            );
            if (!string.IsNullOrEmpty(textControl.TextColor))
                text.Color = GetColor(textControl.TextColor);
        }
        text.ReadsTags = true;
        text.Overflow = TextOverflow.Ellipsis;
        var rect = (LayoutRect)text.Transform;
        rect.Stretch(new Insets(TextSideInset, 0, TextSideInset, 0));
        if (rect.Size.Y < LowestTextHeight)
            rect.SetHeight(LowestTextHeight);
        text.Wraps = rect.Size.Y > WrappingTextHeight;
        rect.LocalScale = Vector3.One;
    }
}
