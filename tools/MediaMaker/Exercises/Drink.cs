/*
 * Each drink is a stack of layers whose heights, in drawing units, add up to the height of the cup
 * that DrinkPictures draws. Shot, Milk and Foam fix the name and colour of a layer and leave only
 * its height to the drink.
 */
namespace MediaMaker.Exercises;

/// <summary>A drink in cross-section, with its layers from the bottom up.</summary>
internal sealed record Drink(string Name, float Width, string Size, params Drink.Layer[] Layers)
{
    public static Drink FlatWhite { get; } = new("Flat White", 124, "160 ml", Shot(34), Milk(56), Foam(7));
    public static Drink Cappuccino { get; } = new("Cappuccino", 128, "200 ml", Shot(34), Milk(38), Foam(40));
    public static Drink Latte { get; } = new("Latte", 128, "300 ml", Shot(34), Milk(94), Foam(17));
    public static Drink Americano { get; } =
        new("Americano", 128, "350 ml", new("Hot water", Ink.Water, 116), Shot(34));
    public static Drink Mocha { get; } =
        new("Mocha", 128, "300 ml", new("Chocolate", Ink.Chocolate, 24), Shot(34), Milk(70), Foam(17));
    public static Drink Macchiato { get; } = new("Macchiato", 108, "60 ml", Shot(38), Foam(17));

    /// <summary>
    /// Must stay below the drinks it lists, since static initialisers run in order. Mocha isn't
    /// listed, so it gets no thumbnail, only a portrait.
    /// </summary>
    public static IReadOnlyList<Drink> Menu { get; } = [FlatWhite, Cappuccino, Latte, Americano, Macchiato];

    private static Layer Shot(float height) => new("Espresso", Ink.Espresso, height);

    private static Layer Milk(float height) => new("Steamed milk", Ink.Milk, height);

    private static Layer Foam(float height) => new("Foam", Ink.White, height);

    internal sealed record Layer(string Name, uint Color, float Height);
}
