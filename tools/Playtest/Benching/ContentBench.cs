/*
 * Times the parsing of generated courses of 100 and 1000 dialogs and prints how the time grows.
 * Course builds both texts up front, so building them is never timed; Load then times one parse,
 * and Measure alternates the sizes and compares their medians. A growth of 10 would mean time in
 * proportion to size.
 */
using System.Linq;
using System.Xml.Linq;
using Core.DialogModule;
using Rig;

namespace Playtest.Benching;

/// <summary>How the time to load a course grows with its size. The dialogs are the sample course's, repeated.</summary>
internal static class ContentBench
{
    private const int Rounds = 7;

    public static void Measure()
    {
        using var host = TestHost.WithFramework();
        var (small, large) = (Course(100), Course(1000));
        List<double> few = [],
            many = [];
        // The result is dropped: this load only warms up the code before the rounds.
        Load(large);
        for (var round = 0; round < Rounds; round++)
        {
            few.Add(Load(small));
            many.Add(Load(large));
        }
        BenchCommand.Print("content_growth", many.Median() / few.Median());
        BenchCommand.Print("thousand_dialogs_ms", many.Median());
    }

    private static double Load(string course)
    {
        // Neither load pays for the garbage of the one before.
        Dialogs.ParseDialogs("<Dialogs>\r\n</Dialogs>");
        GC.Collect();
        return Samples.Milliseconds(() => Dialogs.Initialize(course).Done());
    }

    private static string Course(int dialogCount)
    {
        XElement[] samples = [.. XElement.Parse(SampleCourse.Read("Dialogs.xml")).Elements("Dialog")];
        var dialogs = Enumerable
            .Range(0, dialogCount)
            .Select(index =>
            {
                // A copy, so the sample keeps its own id and links for later turns.
                var dialog = new XElement(samples[index % samples.Length]);
                // Must run before the id is overwritten, since it searches for the old one: a
                // sample with id 3 copied at index 49 has D3F turned into D50F.
                foreach (var link in dialog.Descendants("TreeLink"))
                    link.Value = link.Value.Replace($"D{dialog.Attribute("id")?.Value}F", $"D{index + 1}F");
                dialog.SetAttributeValue("id", index + 1);
                dialog.SetElementValue("Name", $"Dialog {index}");
                return dialog;
            });
        return $"<Dialogs>\r\n{string.Join("\r\n", dialogs)}\r\n</Dialogs>";
    }
}
