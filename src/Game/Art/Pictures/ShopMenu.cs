namespace Game.Art.Pictures;

/// <summary>What the shop sells and for how much, as its menu boards show it. Anything else that lists the menu reads it here.</summary>
internal static class ShopMenu
{
    public static readonly MenuItem[] Coffee =
    [
        new("Espresso", "2.40"),
        new("Macchiato", "2.60"),
        new("Americano", "2.80"),
        new("Flat white", "3.30"),
        new("Cappuccino", "3.40"),
        new("Latte", "3.50"),
        new("Mocha", "3.70"),
    ];

    public static readonly MenuItem[] NotCoffee =
    [
        new("Pot of tea", "2.60"),
        new("Peppermint tea", "2.60"),
        new("Chai latte", "3.50"),
        new("Hot chocolate", "3.40"),
        new("Lemonade", "2.90"),
    ];

    /// <summary>The board's last line: a milk change costs nothing.</summary>
    public static readonly MenuItem MilkChange = new("Oat or soy milk", "free");

    public static readonly MenuItem[] Bakery =
    [
        new("Croissant", "2.50"),
        new("Cinnamon bun", "3.10"),
        new("Berry muffin", "2.90"),
        new("Carrot cake", "3.80"),
        new("Cookie", "1.90"),
    ];
}
