using System.Collections;

/// <summary>An ordered set of tags, compared exactly.</summary>
public sealed class TagContainer : IEnumerable<string>
{
    [Stored]
    public List<string> currentTags = [];

    /// <summary>Returns false, and changes nothing, when the tag is already there.</summary>
    public bool Add(string uniqueTag)
    {
        if (Contains(uniqueTag))
            return false;

        currentTags.Add(uniqueTag);
        return true;
    }

    public bool Contains(string tagName) => currentTags.Contains(tagName);

    public bool Remove(string tagName) => currentTags.Remove(tagName);

    public void Clear() => currentTags.Clear();

    public List<string>.Enumerator GetEnumerator() => currentTags.GetEnumerator();

    IEnumerator<string> IEnumerable<string>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
