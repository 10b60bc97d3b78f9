namespace MediaMaker.Tills;

/// <summary>The fourteen allergens that the shop's cards list, in the order of the card.</summary>
internal enum Allergen
{
    Gluten,
    Crustaceans,
    Eggs,
    Fish,
    Peanuts,
    Soya,
    Milk,
    TreeNuts,
    Celery,
    Mustard,
    Sesame,
    Sulphites,
    Lupin,
    Molluscs,
}
