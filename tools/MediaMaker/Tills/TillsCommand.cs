using System.IO;
using System.Linq;

namespace MediaMaker.Tills;

/// <summary>
/// Draws the screens of the shop's till and writes the recorded processes that train it, with the controls of
/// every screen taken from the same drawing. Every run gives the same files.
/// </summary>
internal static class TillsCommand
{
    public const string ContentFile = "course/ApplicationSystems.xml";

    public static void Run()
    {
        Directory.CreateDirectory(Pictures.Folder);
        var screens = TillScreens.All.Select(DrawnScreen.Draw).ToList();
        foreach (var drawn in screens)
            Save($"{drawn.Screen.PictureName}.png", drawn.Png);
        foreach (var (name, png) in DragPictures.All())
            Save($"{name}.png", png);
        TillSounds.Write();
        File.WriteAllText(ContentFile, TillContent.Write(screens));
        Console.WriteLine(ContentFile);
    }

    private static void Save(string fileName, byte[] png)
    {
        var path = Path.Combine(Pictures.Folder, fileName);
        File.WriteAllBytes(path, png);
        Console.WriteLine(path);
    }
}
