/*
 * Looks a token up, formats and cases the result, and writes it to the text element on the same
 * object. The element is reached through an adapter, made on creation or at first use. On start
 * the component waits for the texts to load before it registers with the localizer, and it
 * unregisters when destroyed. Token and the other properties only store their values, while
 * SetToken and Localize also update what is shown.
 */
using System.Globalization;
using Engine.UI;

namespace Core.Gui;

/// <summary>Keeps its object's text element showing a token's text in the current language.</summary>
public class LocalizedUIText : Component, ILocalizable
{
    [Stored]
    public string? token;

    /// <summary>Wrapped round the text, for which "{0}" stands.</summary>
    [Stored]
    public string? formatString;

    /// <summary>Tried before the token, when set.</summary>
    [Stored]
    public string? mobileToken;

    [Stored]
    public bool useTextAsToken;

    [Stored]
    public bool upperCaseFirstCharacter;

    [Stored]
    public bool toUpper;

    [Stored]
    public bool toLower;

    [Stored]
    public bool isDebugEnabled;

    private ITextContent? textContentWrapper;

    public string? Token
    {
        get => token;
        set => token = value;
    }
    public string? FormatString
    {
        get => formatString;
        set => formatString = value;
    }
    public string? MobileToken
    {
        get => mobileToken;
        set => mobileToken = value;
    }
    public bool UseTextAsToken
    {
        get => useTextAsToken;
        set => useTextAsToken = value;
    }
    public bool UpperCaseFirstCharacter
    {
        get => upperCaseFirstCharacter;
        set => upperCaseFirstCharacter = value;
    }
    public bool ToUpper
    {
        get => toUpper;
        set => toUpper = value;
    }
    public bool ToLower
    {
        get => toLower;
        set => toLower = value;
    }
    public bool IsDebugEnabled
    {
        get => isDebugEnabled;
        set => isDebugEnabled = value;
    }
    public bool IsMobile => true;
    public bool IsLocalizable => textContentWrapper is not null;

    public string Text
    {
        get => textContentWrapper?.GetContent() ?? "";
        // Creates the adapter if need be, which throws when the object has no text element. The
        // getter gives an empty string instead.
        set => GetTextContentWrapper().SetContent(value);
    }

    public void SetToken(string newToken)
    {
        token = newToken;
        Localize();
    }

    /// <summary>Shows the text with a value in place of its "{0}".</summary>
    public void FormatInjectValue(object? value)
    {
        // Brings back the placeholder that an earlier value replaced. "Score: {0}" becomes "Score:
        // 5", and without this step a second call with 7 would find no braces to fill. A later
        // Localize shows the placeholder again.
        LocalizeInternal();
        if (Text.Contains('{') && Text.Contains('}'))
            Text = Format(Text, value) ?? Text;
    }

    public void Localize() => LocalizeInternal();

    public void LocalizeInternal()
    {
        if (isDebugEnabled)
            PlatformLog.Message($"{Log.Method(this, nameof(Localize))}token:{token}", this);
        var casing = CultureInfo.CurrentCulture.TextInfo;
        string text = GetLocalizedFormattedString();
        // Upper case wins if both switches are on. The first letter is raised afterwards, so with
        // toLower "HELLO WORLD" can become "Hello world".
        text =
            toUpper ? casing.ToUpper(text)
            : toLower ? casing.ToLower(text)
            : text;
        Text = upperCaseFirstCharacter && text.Length > 0 ? casing.ToUpper(text[0]) + text[1..] : text;
    }

    public string GetLocalizedFormattedString()
    {
        // An unknown token is shown as it stands, without the format string, though the casing
        // still applies to it.
        if (!TryGetLocalizedText(out string text))
            return token ?? "";
        return string.IsNullOrEmpty(formatString) ? text : Format(formatString, text) ?? text;
    }

    public bool TryGetLocalizedText(out string localizedText)
    {
        bool hasMobileToken = !string.IsNullOrEmpty(mobileToken);
        // The plain token is looked up only if there is no mobile token or it has no text.
        if (
            (hasMobileToken && LookUp(mobileToken, "(mobiletoken): ", out localizedText))
            || LookUp(token, "", out localizedText)
        )
            return true;
        PlatformLog.Error(
            hasMobileToken ? $"Missing tokens: '{token}' and '{mobileToken}'" : $"Missing token: '{token}'",
            this
        );
        return false;
    }

    public ITextContent GetTextContentWrapper() => textContentWrapper ??= new TextContentAdapter(this);

    protected override void WhenCreated() => GetTextContentWrapper();

    protected override void WhenStarted()
    {
        // Must come before the first localizing, which overwrites the text that holds the token.
        if (useTextAsToken)
            token = Text;
        Texts.Loaded.Done(() =>
        {
            // Loading may finish after the object is gone. Registering then would leave a dead
            // entry, because WhenDestroyed has already run.
            if (!IsDestroyed)
                Localizer.Register(this);
        });
    }

    protected override void WhenDestroyed() => Localizer.Unregister(this);

    private bool LookUp(string? key, string kind, out string text)
    {
        if (isDebugEnabled)
            PlatformLog.Message($"Getting localized text for {kind}{key}", this);
        return Texts.TryGet(key, out text);
    }

    private string? Format(string format, object? value)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, value);
        }
        catch (FormatException error)
        {
            // A malformed format, or one that asks for "{1}" when only one value is given, is
            // logged and yields null, on which the callers keep the unformatted text.
            PlatformLog.Exception(error, this);
            return null;
        }
    }

    /// <summary>Reads and writes whichever text element a component's object has.</summary>
    public sealed class TextContentAdapter : ITextContent
    {
        private readonly Func<string> contentGetter;
        private readonly Action<string> contentSetter;

        public TextContentAdapter(Component target)
        {
            // A TextGraphic is preferred to another ITextContent. The choice is made once, so an
            // element added later is not noticed.
            if (target.Get<TextGraphic>() is { } label)
                (contentGetter, contentSetter) = (() => label.Content, text => label.Content = text);
            else if (target.Get<ITextContent>() is { } other)
                (contentGetter, contentSetter) = (other.GetContent, other.SetContent);
            else
                throw new ArgumentException("Target has no text content");
        }

        public string GetContent() => contentGetter();

        public void SetContent(string localized) => contentSetter(localized);
    }
}
