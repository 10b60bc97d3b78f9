using System.Globalization;
using System.Linq;

namespace MediaMaker.Tills;

/// <summary>An order as the till's right-hand panel shows it.</summary>
internal sealed record Ticket(string Number, string Service, params TicketLine[] Lines)
{
    public decimal Total => Lines.Sum(line => line.Price);

    public static string Money(decimal amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);
}
