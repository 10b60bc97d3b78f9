/*
 * Lists the till pictures that the recorded processes need, grouped by process: paying for an oat
 * latte with and without a bakery item, splitting a bill, refunding a latte, logging waste and
 * looking up allergens. The screen classes build each entry from an id, a title and the state to
 * show, so one layout serves several moments of a process. An entry carries its drawing as an
 * action, which runs when TillsCommand draws the array; that command then saves one picture for
 * each screen and hands the same drawn screens to TillContent. The orders shown come from Orders.
 */
using static MediaMaker.Tills.Orders;

namespace MediaMaker.Tills;

/// <summary>Every screen of the till that a process shows, each once.</summary>
internal static class TillScreens
{
    /// <summary>
    /// An id has to be unique, because the picture's file name is made from it alone and a second
    /// screen with the same id would overwrite the first one's picture. The sums in the Paid texts
    /// are typed by hand, while the oat latte payments take theirs from Total, so a changed price
    /// has to be carried into texts such as "Paid 6.60 by card". The shared bill is typed
    /// throughout: two shares of 5.25 make the 10.50 of paid_shared. The waste rows step through
    /// the states of WasteScreens.Log: an empty quantity, then "2", then a milk row with a null
    /// reason, then both rows complete.
    /// </summary>
    public static readonly TillScreen[] All =
    [
        OrderScreens.Order("order_oat_start", "New order", 0, OatLatteEmpty),
        OrderScreens.Order("order_latte", "Latte on the order", 0, Latte),
        OrderScreens.Order("order_oat_latte", "Oat latte on the order", 0, OatLatte),
        OrderScreens.Order("order_oat_bakery", "Bakery items", 2, OatLatte),
        OrderScreens.Order("order_oat_full", "Order ready to pay", 2, OatLatteAndBun),
        OrderScreens.MilkChoice(),
        PaymentScreens.Pay("pay_oat", "Payment", OatLatteAndBun, "08:15", OatLatteAndBun.Total),
        PaymentScreens.CardReader("reader_oat", "Card reader", OatLatteAndBun, "08:15", OatLatteAndBun.Total),
        PaymentScreens.Paid(
            "paid_oat",
            "Paid",
            OatLatteAndBun,
            "08:15",
            "Paid 6.60 by card",
            "Approved  ·  card ending 2290"
        ),
        PaymentScreens.Pay("pay_oat_latte", "Payment", OatLatte, "08:15", OatLatte.Total),
        PaymentScreens.CardReader("reader_oat_latte", "Card reader", OatLatte, "08:15", OatLatte.Total),
        PaymentScreens.Paid(
            "paid_oat_latte",
            "Paid",
            OatLatte,
            "08:15",
            "Paid 3.50 by card",
            "Approved  ·  card ending 4417"
        ),
        OrderScreens.Order("order_shared", "Order of table 4", 0, Shared, "12:41"),
        PaymentScreens.Split("split_choose", "Split the bill", Shared, "12:41", equally: false),
        PaymentScreens.Split("split_ways", "Split equally", Shared, "12:41", equally: true, focused: true),
        PaymentScreens.Pay("pay_share_1", "First share", Shared, "12:42", 5.25m, "Share 1 of 2"),
        PaymentScreens.Cash("cash_share_1", "Cash", Shared, "12:42", 5.25m),
        PaymentScreens.Change("change_share_1", "Change", Shared, "12:42", 10m, 5.25m, "Share 1 of 2 paid"),
        PaymentScreens.Pay("pay_share_2", "Second share", Shared, "12:43", 5.25m, "Share 2 of 2"),
        PaymentScreens.CardReader("reader_share_2", "Card reader", Shared, "12:43", 5.25m),
        PaymentScreens.Paid(
            "paid_shared",
            "Bill paid",
            Shared,
            "12:43",
            "Bill paid in full",
            "10.50  ·  5.25 in cash, 5.25 by card"
        ),
        OrderScreens.Order("order_refund_start", "New order", 0, RefundStart, "08:23"),
        RefundScreens.Find("refund_find", "Find the order", "", focused: true),
        RefundScreens.Order("refund_order", "Order 0141", latteTicked: false, reason: null),
        RefundScreens.Order("refund_ticked", "Latte ticked", latteTicked: true, reason: null),
        RefundScreens.Reasons(),
        RefundScreens.Order("refund_ready", "Refund ready", latteTicked: true, reason: "Wrong drink made"),
        RefundScreens.Done(),
        OrderScreens.Order("order_closing", "New order", 0, Closing, "17:52"),
        WasteScreens.Log("waste_empty", "Waste log"),
        WasteScreens.Log(
            "waste_croissant_qty",
            "Croissants added",
            new WasteRow("Croissant", "", "Left at closing")
        ),
        WasteScreens.Log(
            "waste_croissant",
            "Croissants counted",
            new WasteRow("Croissant", "2", "Left at closing")
        ),
        WasteScreens.Log(
            "waste_milk_reason",
            "Milk added",
            new WasteRow("Croissant", "2", "Left at closing"),
            new WasteRow("Whole milk 1 L", "1", null)
        ),
        WasteScreens.Reasons(),
        WasteScreens.Log(
            "waste_ready",
            "Waste ready to save",
            new WasteRow("Croissant", "2", "Left at closing"),
            new WasteRow("Whole milk 1 L", "1", "Past its date")
        ),
        WasteScreens.Saved(),
        OrderScreens.Order("order_allergen_start", "New order", 0, AllergenStart, "10:37"),
        AllergenScreens.Lookup("allergens_search", "Allergens", "", focused: true),
        AllergenScreens.Lookup("allergens_car", "Search for carrot", "carrot", focused: true),
        AllergenScreens.Lookup(
            "allergens_carrot_cake",
            "Carrot cake card",
            "carrot",
            focused: false,
            AllergenCard.CarrotCake
        ),
        AllergenScreens.Lookup("allergens_all", "Allergens", "", focused: true),
        AllergenScreens.Lookup(
            "allergens_berry_muffin",
            "Berry muffin card",
            "",
            focused: false,
            AllergenCard.BerryMuffin
        ),
    ];
}
