namespace Game.Art.People;

/// <summary>What a figure wears.</summary>
public enum Outfit
{
    Blazer,
    Suit,
    Cardigan,
    Hoodie,
    StripedJumper,
    WorkVest,
    Raincoat,
    Dress,
    Apron,
}
