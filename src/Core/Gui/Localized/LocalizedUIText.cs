/*
 * Shows a token's text, in the current language, on the text of its own object. Creation binds an
 * adapter to that text, start registers with Localizer once Texts.Loaded is done, and destruction
 * unregisters. A localization tries the mobile token and then the token, wraps the result in the
 * format string, applies the casing and writes it through the adapter. Assigning the token, format
 * or casing properties only stores the value, so a localization must run before the change is
 * seen.
 */
using System.Globalization;
using Core.Data.Model;
using Engine.UI.Texts;

namespace Core.Gui;

/// <summary>Keeps the text on its object at a token's text in the current language.</summary>
public sealed class LocalizedUIText : Component, ILocalizable
{
    [Stored]
    public string? token;

    /// <summary>Wrapped round the text, which is its argument 0.</summary>
    [Stored]
    public string? formatString;

    /// <summary>Tried before the token.</summary>
    [Stored]
    public string? mobileToken;

    /// <summary>
    /// At start, the text already on the object replaces any stored token.
    /// </summary>
    [Stored]
    public bool useTextAsToken;

    /// <summary>
    /// Applied after the other casing, so with toLower "HELLO WORLD" becomes "Hello world".
    /// </summary>
    [Stored]
    public bool upperCaseFirstCharacter;

    /// <summary>
    /// Wins over toLower when both are set.
    /// </summary>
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

    /// <summary>
    /// Reading before the adapter exists gives an empty string, while writing creates the adapter
    /// and so throws if the object has no text.
    /// </summary>
    public string Text
    {
        get => textContentWrapper?.GetContent() ?? "";
        set => GetTextContentWrapper().SetContent(value);
    }

    /// <summary>Unlike setting <see cref="Token"/>, this shows the new text at once.</summary>
    public void SetToken(string newToken)
    {
        token = newToken;
        LocalizeInternal();
    }

    /// <summary>Fills the placeholder of the token's own text.</summary>
    public void FormatInjectValue(object? value)
    {
        // Localizing first brings the placeholder back. After "Level {0}" was filled with 3, the
        // text is "Level 3", and a second call with 4 would find nothing to fill.
        LocalizeInternal();
        if (Text.Contains('{') && Text.Contains('}'))
            Text = TryFormat(Text, value) ?? Text;
    }

    public void Localize() => LocalizeInternal();

    protected override void WhenCreated() => GetTextContentWrapper();

    protected override void WhenStarted()
    {
        // Read before registering, because a localization overwrites the text that serves as the
        // token.
        if (useTextAsToken)
            token = Text;
        Texts.Loaded.Done(() =>
        {
            // Loading may end after destruction. Registering then would leave an entry that
            // WhenDestroyed can no longer remove.
            if (!IsDestroyed)
                Localizer.Register(this);
        });
    }

    protected override void WhenDestroyed() => Localizer.Unregister(this);

    private ITextContent GetTextContentWrapper() => textContentWrapper ??= new TextContentAdapter(this);

    private void LocalizeInternal()
    {
        if (isDebugEnabled)
            PlatformLog.Message($"{Log.Method(this, nameof(Localize))}token:{token}", this);
        var culture = CultureInfo.CurrentCulture;
        var text = GetLocalizedFormattedString();
        if (toUpper)
            text = text.ToUpper(culture);
        else if (toLower)
            text = text.ToLower(culture);
        // The length check guards text[0] against an empty text.
        Text = upperCaseFirstCharacter && text.Length > 0 ? char.ToUpper(text[0], culture) + text[1..] : text;
    }

    private string GetLocalizedFormattedString()
    {
        // A missing token is shown as itself, without the format string, though the casing still
        // applies to it.
        if (!TryGetLocalizedText(out var text))
            return token ?? "";
        return string.IsNullOrEmpty(formatString) ? text : TryFormat(formatString, text) ?? text;
    }

    private bool TryGetLocalizedText(out string localizedText)
    {
        var hasMobileToken = !string.IsNullOrEmpty(mobileToken);
        if (hasMobileToken)
        {
            if (isDebugEnabled)
                PlatformLog.Message($"Getting localized text for (mobiletoken): {mobileToken}", this);
            // An absent mobile token is no error by itself; the plain token is tried next.
            if (Texts.Contains(mobileToken ?? "") && Texts.TryGet(mobileToken, out localizedText))
                return true;
        }

        if (isDebugEnabled)
            PlatformLog.Message($"Getting localized text for {token}", this);
        if (Texts.TryGet(token, out localizedText))
            return true;
        PlatformLog.Error(
            hasMobileToken ? $"Missing tokens: '{token}' and '{mobileToken}'" : $"Missing token: '{token}'",
            this
        );
        return false;
    }

    /// <summary>
    /// Null means the format was malformed or asked for more than argument 0, as "{1}" does.
    /// Callers then keep the unformatted text.
    /// </summary>
    private string? TryFormat(string format, object? value)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, value);
        }
        catch (FormatException error)
        {
            PlatformLog.Exception(error, this);
            return null;
        }
    }

    /// <summary>Reaches whichever kind of text a component's object has.</summary>
    private sealed class TextContentAdapter : ITextContent
    {
        private readonly Action<string> contentSetter;
        private readonly Func<string> contentGetter;

        public TextContentAdapter(Component target)
        {
            // A TextGraphic is preferred over an ITextContent on the same object.
            if (target.Get<TextGraphic>() is { } label)
            {
                contentSetter = text => label.Content = text;
                contentGetter = () => label.Content;
                return;
            }
            var other =
                target.Get<ITextContent>() ?? throw new ArgumentException("Target has no text content");
            contentSetter = other.SetContent;
            contentGetter = other.GetContent;
        }

        public string GetContent() => contentGetter();

        public void SetContent(string localized) => contentSetter(localized);
    }
}
