/*
 * Run creates the output folder and then calls Save once for each picture, with a name, a size in
 * drawing units and a painter from one of the picture classes. Save makes a bitmap, wraps its
 * canvas in an Easel for the painter and writes the result as a PNG. The painters know nothing of
 * pixels or files, so a picture's resolution is changed here alone, through the scale.
 */
using System.IO;
using SkiaSharp;

namespace MediaMaker.Exercises;

/// <summary>Paints the pictures of the sample course's minigames.</summary>
internal static class ExercisePicturesCommand
{
    private const string Folder = "course/Minigames/Pictures";

    // Painters work in these units. The hotspots in the containers are fractions of a scene.
    private static readonly Vector2 Scene = new(480, 320);
    private static readonly Vector2 Thumbnail = new(240, 200);

    public static void Run()
    {
        Directory.CreateDirectory(Folder);
        // Names become file names with the spaces removed, so "Flat White" is saved as
        // DrinkFlatWhite.png. Renaming a drink renames its picture.
        foreach (var drink in Drink.Menu)
            Save(
                $"Drink{drink.Name.Replace(" ", "")}",
                Thumbnail,
                easel => DrinkPictures.Thumbnail(easel, drink)
            );
        foreach (var carton in Carton.All)
            Save($"Carton{carton.Name}", Thumbnail, easel => MilkPictures.Thumbnail(easel, carton));

        // Depth counts down from the milk's surface, so the negative one leaves the tip in the
        // air.
        Save("WandAbove", Thumbnail, easel => MilkPictures.Wand(easel, depth: -26));
        Save("WandShallow", Thumbnail, easel => MilkPictures.Wand(easel, depth: 12));
        Save("WandDeep", Thumbnail, easel => MilkPictures.Wand(easel, depth: 80));
        Save("GrindFine", Thumbnail, easel => BarPictures.Grind(easel, grain: 1));
        Save("GrindMedium", Thumbnail, easel => BarPictures.Grind(easel, grain: 2.8f));
        Save("GrindCoarse", Thumbnail, easel => BarPictures.Grind(easel, grain: 6));

        Save("MilkDrinks", Scene, DrinkPictures.Chart);
        Save("MysteryMocha", Scene, easel => DrinkPictures.Portrait(easel, Drink.Mocha));
        Save("MysteryAmericano", Scene, easel => DrinkPictures.Portrait(easel, Drink.Americano));
        Save("MysteryFlatWhite", Scene, easel => DrinkPictures.Portrait(easel, Drink.FlatWhite));
        Save("MilkJustRight", Scene, easel => MilkPictures.Thermometer(easel, degrees: 63));
        Save("MilkScalded", Scene, easel => MilkPictures.Thermometer(easel, degrees: 82));
        Save("ShotOnTarget", Scene, easel => BarPictures.Shot(easel, seconds: 28));
        Save("ShotTooFast", Scene, easel => BarPictures.Shot(easel, seconds: 14));
        Save("FridgeTooWarm", Scene, MilkPictures.WarmFridge);
        // A scale of 2.5 gives 1200 by 800 pixels, against 960 by 640 for the scenes at the
        // default of 2.
        Save("FridgeDates", Scene, MilkPictures.DatedFridge, scale: 2.5f);
        Save("EspressoMachine", Scene, BarPictures.Machine, scale: 2.5f);
        Save("FloorHazards", Scene, SafetyPictures.Hazards, scale: 2.5f);
        Save("CakeLabel", Scene, SafetyPictures.Label, scale: 2.5f);
    }

    private static void Save(string name, Vector2 size, Action<Easel> paint, float scale = 2)
    {
        using var bitmap = new SKBitmap((int)(size.X * scale), (int)(size.Y * scale));
        using var canvas = new SKCanvas(bitmap);
        // Ink colours carry no alpha, and SKColor would read their empty top byte as fully
        // transparent.
        canvas.Clear(new SKColor(Ink.Wall).WithAlpha(255));
        // Must come before painting, as it turns the painters' units into pixels.
        canvas.Scale(scale);
        paint(new Easel(canvas));

        // Replaces an existing picture of that name.
        using var file = File.Create(Path.Combine(Folder, $"{name}.png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
