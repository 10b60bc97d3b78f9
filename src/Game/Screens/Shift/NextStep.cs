namespace Game.Screens.Shift;

/// <summary>What the player had best do now.</summary>
public enum NextStep
{
    None,
    GuestArriving,
    ServeGuest,
    Restock,
    ClearTable,
    TakeQuiz,
    CallGuest,
    GuestComing,
    Drill,
    AwaitGuests,
    GreetGuest,
    OpenPin,
}
