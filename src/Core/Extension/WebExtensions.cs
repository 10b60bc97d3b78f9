/*
 * Supports both ends of a web exchange. IsSuccessful accepts a response only if there is no
 * network error, the status is below 400 and the body lacks the missing-file marker. The AddFields
 * overloads all end in one form.Add per element, in the sequence's order.
 */
using System.Globalization;
using Engine.Web;

namespace Core.Extension;

/// <summary>Judges finished web requests and fills web forms.</summary>
public static class WebExtensions
{
    public static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The content store may answer a request for a missing file with success and "BlobNotFound" in the body.</summary>
    public static bool IsSuccessful(this WebRequest request) =>
        !request.IsNetworkError
        && request.StatusCode < 400
        && request.ResponseBytes.AsSpan().IndexOf("BlobNotFound"u8) < 0;

    /// <summary>
    /// False for an array shorter than the three bytes of the mark.
    /// </summary>
    public static bool HasByteOrderMark(this byte[] byteArray) => byteArray.StartsWith(Utf8ByteOrderMark);

    /// <summary>
    /// Values are written in the invariant culture, so 1.5 is sent as "1.5" whatever the user's
    /// locale. A null value is sent as an empty text.
    /// </summary>
    public static void AddFields(
        this WebForm form,
        IEnumerable<KeyValuePair<string, object>> keyValuePairs
    ) =>
        form.AddFields(
            keyValuePairs,
            pair => pair.Key,
            pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? ""
        );

    public static void AddFields<T>(
        this WebForm form,
        IEnumerable<T> elements,
        Func<T, string> fieldNameSelector,
        Func<T, string> fieldValueSelector
    ) => elements.ForEach(element => form.Add(fieldNameSelector(element), fieldValueSelector(element)));

    /// <summary>
    /// Differs from the overload above only in handing the form an int, so callers need not convert
    /// numbers first.
    /// </summary>
    public static void AddFields<T>(
        this WebForm form,
        IEnumerable<T> elements,
        Func<T, string> fieldNameSelector,
        Func<T, int> fieldValueSelector
    ) => elements.ForEach(element => form.Add(fieldNameSelector(element), fieldValueSelector(element)));
}
