using System.Diagnostics.CodeAnalysis;

namespace Core.Data.Model;

/// <summary>A record to which an author can attach named values. Names are compared ignoring case.</summary>
public interface IOptionalData
{
    OptionalData[] OptionalDatas { get; }

    bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value);

    /// <exception cref="KeyNotFoundException">No value has that name.</exception>
    /// <exception cref="InvalidCastException">The value is of another kind.</exception>
    T Get<T>(string key);

    bool HasKey(string key);
}
