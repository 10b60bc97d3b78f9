/*
 * Turns snake_case names into camel case by splitting at underscores and joining the words again.
 */
using System.Linq;

namespace Core.Backend;

/// <summary>Converts between the backend's member names and ours.</summary>
public static class SerializationUtils
{
    /// <summary>
    /// With upperCamelCase false, "user_id" becomes "userId", but "_id" becomes "Id", because the
    /// empty first word takes index 0.
    /// </summary>
    public static string FromSnakeCaseToCamelCase(string input, bool upperCamelCase) =>
        string.Concat(
            input
                .Split('_')
                .Select(
                    (word, index) =>
                        word.Length > 0 && (index > 0 || upperCamelCase)
                            ? char.ToUpperInvariant(word[0]) + word[1..]
                            : word
                )
        );
}
