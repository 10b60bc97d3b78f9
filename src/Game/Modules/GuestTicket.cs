namespace Quorvel.Dunmarrow;

/// <summary>What is written on a cup: the drink, and the name that the guest gave at the till.</summary>
public sealed record GuestTicket(string Name, string Drink);
