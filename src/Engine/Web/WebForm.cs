/*
 * Collects name and value pairs, repeated names included, and encodes them as the body that
 * WebRequest.Post sends.
 */
using System.Globalization;
using System.Linq;
using System.Net;
using System.Text;

namespace Engine.Web;

/// <summary>The fields of a form, in the order in which they are posted.</summary>
public sealed class WebForm
{
    internal const string ContentType = "application/x-www-form-urlencoded";

    private readonly List<KeyValuePair<string, string>> fields = [];

    public void Add(string name, string value) => fields.Add(new(name, value));

    public void Add(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Escaping keeps a "&amp;" or "=" inside a value from splitting fields: "a b&amp;c" becomes
    /// "a+b%26c".
    /// </summary>
    internal byte[] Encode() =>
        Encoding.UTF8.GetBytes(
            string.Join(
                '&',
                fields.Select(pair => $"{WebUtility.UrlEncode(pair.Key)}={WebUtility.UrlEncode(pair.Value)}")
            )
        );
}
