namespace MediaMaker.Tills;

/// <summary>What the allergen card of one item says: its ingredients, what it contains and what it may contain.</summary>
internal sealed record AllergenCard(
    string Item,
    string Ingredients,
    Allergen[] Contains,
    Allergen[] MayContain
)
{
    /// <summary>As the cake's label lists it.</summary>
    public static readonly AllergenCard CarrotCake = new(
        "Carrot cake",
        "Carrots, wheat flour, brown sugar, rapeseed oil, raisins, eggs, walnuts, cinnamon",
        [Allergen.Gluten, Allergen.Eggs, Allergen.TreeNuts],
        []
    );

    /// <summary>Baked where nuts are used, hence its warning.</summary>
    public static readonly AllergenCard BerryMuffin = new(
        "Berry muffin",
        "Wheat flour, sugar, blueberries, raspberries, eggs, butter, milk, rapeseed oil",
        [Allergen.Gluten, Allergen.Eggs, Allergen.Milk],
        [Allergen.TreeNuts]
    );
}
