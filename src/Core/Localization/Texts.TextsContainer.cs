/*
 * Answers token lookups from one XML document held as a string. A lookup asks TryGetLanguage for
 * that language's dictionary, which is parsed from the whole document on first use and then kept.
 * TryGetLocalized tries the requested language, then the configured fallback, and logs how a
 * fallback lookup went; Contains searches the same two without those logs.
 */
using System.IO;
using System.Xml;

namespace Core;

public static partial class Texts
{
    /// <summary>Keeps the document and parses one language at a time, when that is first needed.</summary>
    private sealed class TextsContainer
    {
        /// <summary>
        /// A DOCTYPE is skipped instead of raising an exception, nothing external is fetched, and
        /// indentation between elements yields no nodes.
        /// </summary>
        private static readonly XmlReaderSettings ReaderSettings = new()
        {
            DtdProcessing = DtdProcessing.Ignore,
            IgnoreWhitespace = true,
            XmlResolver = null,
        };

        private readonly string textsData;
        private readonly Dictionary<string, Dictionary<string, string>> languagesTexts = new(
            StringComparer.OrdinalIgnoreCase
        );

        public TextsContainer(string textsData)
        {
            // Drops whatever precedes the first "<", such as a byte order mark, which the XML
            // reader could reject. With no "<" at all, IndexOf gives -1 and Max turns it into 0,
            // so the text stays whole.
            this.textsData = textsData[int.Max(0, textsData.IndexOf('<'))..];
            if (TryGetLanguage(App.State.Language) is null)
                PlatformLog.Error("Couldn't parse texts!");
        }

        public IEnumerable<string> Languages => languagesTexts.Keys;

        public bool Contains(string token) =>
            FindText(App.State.Language, token) is not null
            || FindText(App.Config.FallbackLanguage, token) is not null;

        public bool TryGetLocalized(string? token, out string result, string? language)
        {
            // Set before any lookup, so that on every miss the caller gets the token itself, or ""
            // for null.
            result = token ?? "";
            if (string.IsNullOrEmpty(token))
                return false;

            language = OrCurrent(language);
            if ((FindText(language, token) ?? FindFallbackText(language, token)) is not { } text)
                return false;
            result = text;
            return true;
        }

        private string? FindFallbackText(string language, string token)
        {
            var fallback = App.Config.FallbackLanguage;
            // Reached only after the requested language has missed. If that language is the
            // fallback itself, a second search could not succeed, so only the error is logged.
            if (TryGetLanguage(fallback) is not { } texts)
                PlatformLog.Error($"Fallback language not found: {fallback}");
            else if (language.Equals(fallback, StringComparison.OrdinalIgnoreCase))
                PlatformLog.Error($"Token {token} not found, while using fallback-language {fallback}");
            else if (texts.TryGetValue(token, out var text))
            {
                PlatformLog.Warning($"Using fallback language for token: {token}");
                return text;
            }
            else
                PlatformLog.Error($"Token {token} not found, while using fallback language {fallback}");
            return null;
        }

        private string? FindText(string language, string token) =>
            TryGetLanguage(language)?.GetValueOrDefault(token);

        private Dictionary<string, string>? TryGetLanguage(string language)
        {
            if (languagesTexts.TryGetValue(language, out var texts))
                return texts;
            texts = DeserializeLanguageFromXml(language, textsData);
            // Only a language with at least one text is stored, so Languages never lists an empty
            // one. A language without texts is parsed again at the next lookup.
            return texts.Count > 0 ? languagesTexts[language] = texts : null;
        }

        private static Dictionary<string, string> DeserializeLanguageFromXml(string language, string xml)
        {
            if (language.Length == 0)
                throw new ArgumentNullException(nameof(language));

            var texts = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            // The reader is flat, so these two remember the last opened element and the token of
            // the last Text element. For "english", <Text id="ok"><English>Fine</English></Text>
            // sets token to "ok", then element to "English", and stores "Fine" under "ok". The
            // first attribute counts whatever its name, and a repeated token keeps its last value.
            var (element, token) = ("", "");
            using var reader = XmlReader.Create(new StringReader(xml), ReaderSettings);
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element)
                {
                    element = reader.Name;
                    if (element == "Text")
                        token = reader.HasAttributes ? reader.GetAttribute(0) : "";
                }
                else if (
                    reader.NodeType == XmlNodeType.Text
                    && element.Equals(language, StringComparison.OrdinalIgnoreCase)
                )
                    texts[token] = reader.Value;
            }
            return texts;
        }
    }
}
