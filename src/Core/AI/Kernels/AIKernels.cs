using System.IO;
using System.Linq;
using System.Threading.Tasks;
using System.Xml;
using System.Xml.Linq;
using Engine.Promises;

namespace Core.AI;

/// <summary>Keeps the course's kernels as text, and hands out a fresh one for every request.</summary>
[ResourceConsumer("09912748-7CBD-4854-B06D-C7BB4B0B23CC")]
public static class AIKernels
{
    private static Dictionary<string, string>? s_kernels;

    static AIKernels() => ProcessState.OnReset(() => s_kernels = null);

    [ResourceDependency("Kernels", AccessMoment.AfterLoginDeferred)]
    public static Promise InitializeAIKernels(string xmlSerializedKernels)
    {
        LoadKernels(xmlSerializedKernels);
        // The first read generates the reader's code, which would stall the frame in which the first guest arrives.
        Task.Run(() => KernelFormat.Read("<AIKernel/>"));
        return Promise.Resolved();
    }

    /// <summary>Replaces the store, unless the text holds no kernel.</summary>
    /// <exception cref="XmlException">The text broke off before its root element was complete.</exception>
    public static void LoadKernels(string kernelsXmlString)
    {
        var elements = ReadRoot(kernelsXmlString).Elements(nameof(AIKernel)).ToArray();
        if (elements.Length == 0)
        {
            PlatformLog.Error("No AIKernel nodes in AIKernels.xml");
            return;
        }

        s_kernels = [];
        foreach (var element in elements)
        {
            if (element.Element(nameof(AIKernel.Name))?.Value is not { } name)
                PlatformLog.Error("An AIKernel is missing the 'Name' element");
            else if (!s_kernels.TryAdd(name, element.ToString()))
                PlatformLog.Error($"Duplicate AIKernel name '{name}'");
        }
    }

    /// <summary>A new, linked kernel; null, with an error, when there is none of that name.</summary>
    public static AIKernel? Get(string kernelName)
    {
        if (s_kernels is null)
        {
            PlatformLog.Error("AIKernels have not been loaded.");
            return null;
        }
        if (!s_kernels.TryGetValue(kernelName, out var text))
        {
            PlatformLog.Error($"AIKernel not found '{kernelName}'.");
            return null;
        }

        var kernel = KernelFormat.Read(text);
        kernel?.ResolveAfterLoading();
        return kernel;
    }

    private static XElement ReadRoot(string text)
    {
        XElement? root = null;
        try
        {
            using var reader = XmlReader.Create(
                new StringReader(text),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore }
            );
            reader.MoveToContent();
            using (var subtree = reader.ReadSubtree())
                root = XElement.Load(subtree);
            while (reader.Read()) { }
        }
        catch (XmlException exception)
        {
            PlatformLog.Error($"Couldn't load AIKernels xml, reason follows\n{exception}");
            if (root is null)
                throw;
        }
        return root;
    }
}
