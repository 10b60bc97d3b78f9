namespace MediaMaker.Tills;

/// <summary>The till's four places, in the order of the rail on the left of every screen.</summary>
internal enum Nav
{
    Order,
    Refund,
    Waste,
    Allergens,
}
