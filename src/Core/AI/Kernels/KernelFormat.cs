using System.Globalization;
using System.Xml.Serialization;
using Core.Serialization;

namespace Core.AI;

/// <summary>Reads a kernel's XML, in which every list item is an element named after its class.</summary>
internal static class KernelFormat
{
    private static readonly XmlAttributeOverrides Lists = DescribeLists();

    public static AIKernel? Read(string text) => XmlConverter.Deserialize<AIKernel>(text, Lists);

    /// <summary>Numbers in exit names and task values have a decimal point, whatever the device's culture.</summary>
    public static bool TryParseNumber(ReadOnlySpan<char> text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    private static XmlAttributeOverrides DescribeLists()
    {
        var lists = new XmlAttributeOverrides();
        lists.Add(typeof(AIKernel), nameof(AIKernel.AllStates), ItemsOf<AIState>());
        lists.Add(typeof(AIState), nameof(AIState.Exits), ItemsOf<AIStateExit>());
        lists.Add(typeof(AIState), nameof(AIState.Sequence), ItemsOf<AISequenceItem>());
        lists.Add(typeof(AIState), nameof(AIState.SequenceEnter), ItemsOf<AISequenceItem>());
        lists.Add(typeof(AIState), nameof(AIState.SequenceExit), ItemsOf<AISequenceItem>());
        return lists;
    }

    private static XmlAttributes ItemsOf<T>()
    {
        var attributes = new XmlAttributes();
        foreach (var kind in typeof(T).Assembly.GetExportedTypes())
        {
            if (!kind.IsAbstract && kind.IsAssignableTo(typeof(T)))
                attributes.XmlArrayItems.Add(new XmlArrayItemAttribute(kind.Name, kind));
        }
        return attributes;
    }
}
