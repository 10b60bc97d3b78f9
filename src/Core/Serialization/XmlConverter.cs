using System.Globalization;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Core.Serialization;

/// <summary>Turns XML content and the XML files on the device into objects, and back.</summary>
public static class XmlConverter
{
    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        IgnoreWhitespace = true,
        XmlResolver = null,
    };

    private static readonly XmlWriterSettings WriterSettings = new()
    {
        Indent = true,
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Replace,
    };

    /// <summary>Reads a document, skipping whatever stands before its first "&lt;". Null for a null or empty text.</summary>
    /// <param name="overrides">Keep and reuse the object: the first read with each one generates a serializer.</param>
    public static T? Deserialize<T>(string? xmlDataString, XmlAttributeOverrides? overrides = null)
    {
        if (string.IsNullOrEmpty(xmlDataString))
            return default;

        var start = xmlDataString.IndexOf('<');
        using var text = new StringReader(start < 0 ? "" : xmlDataString[start..]);
        using var reader = XmlReader.Create(text, ReaderSettings);
        return (T?)Serializers<T>.With(overrides).Deserialize(reader);
    }

    /// <summary>Writes an indented document that declares UTF-8 and no namespaces.</summary>
    public static string Serialize<T>(T instance)
    {
        using var text = new Utf8StringWriter();
        using (var writer = XmlWriter.Create(text, WriterSettings))
            Serializers<T>
                .With(null)
                .Serialize(writer, instance, new XmlSerializerNamespaces([XmlQualifiedName.Empty]));
        return text.ToString();
    }

    /// <summary>Makes the XML declaration name UTF-8, where a plain string writer would name UTF-16.</summary>
    private sealed class Utf8StringWriter() : StringWriter(CultureInfo.InvariantCulture)
    {
        public override Encoding Encoding { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    }

    /// <summary>.NET caches plain serializers, but generates code anew, and for good, for each one with overrides.</summary>
    private static class Serializers<T>
    {
        private static readonly ConditionalWeakTable<XmlAttributeOverrides, XmlSerializer> Overridden = [];

        public static XmlSerializer With(XmlAttributeOverrides? overrides) =>
            overrides is null
                ? new XmlSerializer(typeof(T))
                : Overridden.GetValue(overrides, key => new XmlSerializer(typeof(T), key));
    }
}
