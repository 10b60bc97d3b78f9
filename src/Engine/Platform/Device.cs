/*
 * Describes the machine from two sources: the runtime and operating system for processor, memory
 * and language, and Application.Services for graphics and display. The latter is asked anew on
 * each call, so the answers change as soon as a host plugs in its own services.
 */
using System.Globalization;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>The machine that the application runs on, and its display.</summary>
public static class Device
{
    private const string LinuxProcessorFile = "/proc/cpuinfo";

    public static string Model => $"{OperatingSystemFamily} computer ({RuntimeInformation.OSArchitecture})";

    public static string OperatingSystemFamily => Application.Platform.ToString();

    public static string OperatingSystemName => RuntimeInformation.OSDescription;

    /// <summary>
    /// Shifting by 20 bits divides by 1,048,576, so 8,589,934,592 bytes give 8192.
    /// </summary>
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string ProcessorName => field ??= ReadProcessorName();

    /// <summary>The English name of the user's language, such as "Norwegian".</summary>
    public static string Language
    {
        get
        {
            // Climbs from a regional culture to its language, as from en-US to en, which gives
            // "English". The invariant culture has an empty name and ends the climb.
            var culture = CultureInfo.InstalledUICulture;
            while (culture.Parent.Name.Length > 0)
                culture = culture.Parent;
            return culture.Name.Length > 0 ? culture.EnglishName : "English";
        }
    }

    public static GraphicsInfo Graphics => Application.Services.Graphics;

    /// <summary>The display's modes, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions => Application.Services.Resolutions;

    public static Resolution CurrentResolution => Application.Services.CurrentResolution;

    public static bool IsFullScreen => Application.Services.IsFullScreen;

    public static void SetResolution(int width, int height, bool fullScreen) =>
        Application.Services.SetResolution(width, height, fullScreen);

    private static string ReadProcessorName()
    {
        // Splitting into two parts at most keeps any later colon in the name. Without a matching
        // line or variable the name is null, and the architecture, such as Arm64, stands in.
        var name = File.Exists(LinuxProcessorFile)
            ? File.ReadLines(LinuxProcessorFile)
                .FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal))
                ?.Split(':', 2)[^1]
                .Trim()
            : Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER");
        return name ?? RuntimeInformation.ProcessArchitecture.ToString();
    }
}
