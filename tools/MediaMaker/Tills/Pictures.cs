using System.Globalization;
using System.Linq;

namespace MediaMaker.Tills;

/// <summary>How the till's pictures are named. Course files are fetched by their bare file name, so each carries the till's prefix.</summary>
internal static class Pictures
{
    public const string Folder = "course/ApplicationTraining";

    /// <summary>"order_empty" gives "TillOrderEmpty".</summary>
    public static string NameOf(string id) =>
        "Till"
        + string.Concat(
            id.Split('_').Select(word => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(word))
        );
}
