/*
 * Builds the recorded processes as XML trees with the helpers of ProcessXml, once, when the class
 * is first used. In each Step the first id is the step's own and the second names the drawn screen
 * it shows; a popup is a further Step nested after the phases of the step that opens it. A step's
 * screen shows the till as the step before left it, so the order of steps and the choice of
 * screens have to change together. TillContent numbers the phases, checks the ids against the
 * drawing and writes the result. Prices, names and keys quoted in the instructions are plain text
 * that this check does not compare with the screens.
 */
using System.Xml.Linq;
using static MediaMaker.Tills.ProcessXml;

namespace MediaMaker.Tills;

/// <summary>The five tasks the till course teaches, each a recorded process of one to three minutes, and the order of a step scenario's guest.</summary>
internal static class TillProcesses
{
    /// <summary>What the shop's card reader tells the game when a guest taps it.</summary>
    public const string CardTapped = "CardTapped";

    /// <summary>
    /// Key name of the main Enter key. Steps that finish on Enter list it together with PadEnter,
    /// so that either key is accepted; a new step of that kind needs both. TillContent does not
    /// check key names, so a misspelt one is not reported there.
    /// </summary>
    private const string Enter = "Return";
    /// <summary>
    /// Key name of the Enter key on the number pad, which is a different key to the input system.
    /// It matters most where the learner has just typed a number, such as the 10 in cash_given, and
    /// the hand is still on the pad.
    /// </summary>
    private const string PadEnter = "KeypadEnter";

    /// <summary>
    /// A process is written out only if it is listed here, and in this order. The field is
    /// readonly, but the elements in it are not: TillContent adds the phase ids to these same
    /// objects. The builders run in the static initializer, so an exception in one of them surfaces
    /// as a TypeInitializationException at the first use of this field.
    /// </summary>
    public static readonly XElement[] All =
    [
        OatLatte(),
        SplitBill(),
        Refund(),
        Waste(),
        Allergens(),
        AllergyLatte(),
    ];

    /// <summary>
    /// Each screen already holds the result of the click before it: order_oat_start, then
    /// order_latte once the latte is on, then order_oat_latte once its milk is changed. In
    /// change_milk the click has no Continue; it opens milk_choice at milk_anchor, and the choice
    /// made in the nested step continues. ShowPopup must name a step held by the same step, and an
    /// anchor on that step's screen. The card_reader step asks for no input: it waits through a
    /// delay of 3 and then the approval sound. AllergyLatte uses the first three order screens too,
    /// so a redrawn one affects both processes.
    /// </summary>
    private static XElement OatLatte() =>
        Process(
            "oat_latte",
            "OatLatte",
            "A latte with oat milk",
            "Ring up a drink with a milk change and a bake, and take a card payment.",
            Step(
                "take_order",
                "order_oat_start",
                Phases(
                    Milestone("Take the order", "Ring up the order"),
                    Prompt("A guest asks for a latte with oat milk and a cinnamon bun, to have in."),
                    Click("Put a latte on the order.", "item_latte", Continue())
                )
            ),
            Step(
                "change_milk",
                "order_latte",
                Phases(
                    Click(
                        "Change its milk: press Milk, or F2.",
                        "milk",
                        "line_1",
                        ["F2"],
                        ShowPopup("milk_anchor", "milk_choice")
                    )
                ),
                Step(
                    "milk_choice",
                    "milk_choice",
                    Phases(Click("Choose oat milk. It costs nothing extra.", "milk_oat", Continue()))
                )
            ),
            Step(
                "open_bakery",
                "order_oat_latte",
                Phases(Click("Open the bakery items.", "tab_bakery", "line_1", [], Continue()))
            ),
            Step(
                "add_bun",
                "order_oat_bakery",
                Phases(
                    Click("Put a cinnamon bun on the order.", "item_cinnamon_bun", "line_1", [], Continue())
                )
            ),
            Step(
                "take_payment",
                "order_oat_full",
                Phases(
                    Milestone("Take payment", "Take payment"),
                    Click(
                        "Check the order, then take payment: press Pay, or F12.",
                        "pay",
                        "line_2",
                        ["F12"],
                        Continue()
                    )
                )
            ),
            Step(
                "choose_card",
                "pay_oat",
                Phases(
                    Prompt("The guest pays by card."),
                    Click("Choose card, or press F10.", "pay_card", ["F10"], Continue())
                )
            ),
            Step(
                "card_reader",
                "reader_oat",
                Phases(
                    Delay("The guest taps the card on the reader.", 3),
                    Sound(TillSounds.Approved, waitForIt: true)
                )
            ),
            Step(
                "no_receipt",
                "paid_oat",
                Phases(
                    Prompt("The guest doesn't want a receipt."),
                    Click(
                        "Finish the sale without one: No receipt, or Enter.",
                        "receipt_none",
                        [Enter, PadEnter],
                        Continue()
                    )
                )
            )
        );

    /// <summary>
    /// In type_ways, Auto first fills split_each for an empty entry, and the shows callback fills
    /// it again from what is typed, both through PaymentScreens.EachPays on Orders.Shared. The cash
    /// figures are fixed text: a 10 note with 4.75 change means a share of 5.25, so a bill of 10.50
    /// for two. If the prices in Orders.Shared change, the note, the change and the cash_10 button
    /// need another look. The first share runs through cash_share_1 and change_share_1 before
    /// pay_share_2 begins the second. That one ends on the CardTapped event, not on a delay, so the
    /// step goes on when the game sends exactly that name.
    /// </summary>
    private static XElement SplitBill() =>
        Process(
            "split_bill",
            "SplitBill",
            "Split a bill",
            "Share a table's bill equally, and take one share in cash and one by card.",
            Step(
                "open_split",
                "order_shared",
                Phases(
                    Milestone("Split the bill", "Share the bill"),
                    Prompt(
                        "Two friends at table 4 had a flat white, a cappuccino and a carrot cake. They want to pay half each: one in cash, one by card."
                    ),
                    Click("Press Split bill, or F9.", "split_bill", ["F9"], Continue())
                )
            ),
            Step(
                "choose_equally",
                "split_choose",
                Phases(Click("They pay the same share each.", "split_equally", Continue()))
            ),
            Step(
                "type_ways",
                "split_ways",
                Phases(
                    Auto(EnterText("split_each", PaymentScreens.EachPays(Orders.Shared, ""))),
                    Typed(
                        "Type how many guests share it, 2, then start paying: press Enter.",
                        "split_ways",
                        "2",
                        Event(
                            ["split_start"],
                            [Mouse("split_start"), Hotkey(Enter), Hotkey(PadEnter)],
                            [Continue()]
                        ),
                        shows: ways => [EnterText("split_each", PaymentScreens.EachPays(Orders.Shared, ways))]
                    )
                )
            ),
            Step(
                "first_share",
                "pay_share_1",
                Phases(
                    Milestone("Take the first share", "Take the first share"),
                    Callout(
                        "Read the screen before you take the money.",
                        "Click what the first guest pays now, and which share it is.",
                        ["due", "part"],
                        ["order_total"]
                    ),
                    Prompt("The first guest pays in cash."),
                    Click("Choose cash, or press F11.", "pay_cash", ["F11"], Continue())
                )
            ),
            Step(
                "take_cash",
                "cash_share_1",
                Phases(
                    Prompt("The first guest hands you a 10 note."),
                    Typed(
                        "Type the 10 that the guest handed you, then take it: Take cash, or Enter.",
                        "cash_given",
                        "10",
                        Event(
                            ["cash_take"],
                            [Mouse("cash_take"), Hotkey(Enter), Hotkey(PadEnter)],
                            [Continue()]
                        ),
                        "key_",
                        // The screen's quick-cash button for the note handed over takes it as the typed amount does.
                        alternative: Event(["cash_10"], [Mouse("cash_10")], [Continue()])
                    )
                )
            ),
            Step(
                "give_change",
                "change_share_1",
                Phases(
                    Auto(Highlight("change_due", "#602F8F83")),
                    Prompt("Count 4.75 into the guest's hand before you close the drawer."),
                    Click(
                        "Go on to the second share: Next share, or Enter.",
                        "next_part",
                        [Enter, PadEnter],
                        Continue()
                    )
                )
            ),
            Step(
                "second_share",
                "pay_share_2",
                Phases(
                    Milestone("Take the second share", "Take the second share"),
                    Click(
                        "The second guest pays by card: press Card, or F10.",
                        "pay_card",
                        ["F10"],
                        Continue()
                    )
                )
            ),
            Step(
                "second_card",
                "reader_share_2",
                Phases(CustomEvent("Hold out the card reader, and let the guest tap it.", CardTapped))
            ),
            Step(
                "receipts",
                "paid_shared",
                Phases(
                    Prompt("Both guests would like a receipt."),
                    Click(
                        "Print them: Print, or P.",
                        "receipt_print",
                        ["P"],
                        PlaySound(TillSounds.Printer),
                        Continue()
                    )
                )
            )
        );

    /// <summary>
    /// The order can be found in two ways: by typing 0141 and confirming, or through the
    /// alternative event, a click on order_0141. The number is a string, which keeps its leading
    /// zero. In give_reason a Popup phase opens the reasons by itself, without a click on a
    /// control, so TillContent checks its popup and anchor in a separate loop. In refund_slip the
    /// print click plays a sound but has no Continue; the step goes on with the second click, so
    /// the slip comes before Done. The 3.50 is fixed text and has to match the latte on the refund
    /// screens.
    /// </summary>
    private static XElement Refund() =>
        Process(
            "refund_drink",
            "RefundDrink",
            "Refund a wrong drink",
            "Find a paid order and give back the money for one wrong drink, with its reason.",
            Step(
                "open_refund",
                "order_refund_start",
                Phases(
                    Milestone("Refund a wrong drink", "Find the order"),
                    Prompt(
                        "A guest ordered a latte with oat milk, but it was made with whole milk. She has no time to wait for a new one and asks for her money back."
                    ),
                    Click("Open the refund screen: Refund, or F5.", "nav_refund", ["F5"], Continue())
                )
            ),
            Step(
                "find_order",
                "refund_find",
                Phases(
                    Typed(
                        "Find her order, 0141: type its number from the receipt and press Find or Enter, or click it below.",
                        "order_search",
                        "0141",
                        Event(
                            ["search_go"],
                            [Mouse("search_go"), Hotkey(Enter), Hotkey(PadEnter)],
                            [Continue()]
                        ),
                        alternative: Event(["order_0141"], [Mouse("order_0141")], [Continue()])
                    )
                )
            ),
            Step(
                "choose_lines",
                "refund_order",
                Phases(
                    Milestone("Choose what goes back", "Choose what goes back"),
                    Auto(Highlight("row_latte", "#60F2B84B")),
                    Prompt("Only the latte was wrong. The croissant was fine, so it stays paid for."),
                    Click("Tick the latte.", "refund_latte", Continue())
                )
            ),
            // The latte is ticked on a screen of its own, whose refund button says what now goes back.
            Step(
                "give_reason",
                "refund_ticked",
                Phases(
                    Popup("Say why the money goes back.", "refund_reasons", "reason_anchor", blackout: false)
                ),
                Step(
                    "refund_reasons",
                    "refund_reasons",
                    Phases(Click("Choose: wrong drink made.", "reason_wrong", Continue()))
                )
            ),
            Step(
                "confirm_refund",
                "refund_ready",
                Phases(
                    Click(
                        "Refund 3.50 to her card: press the green button, or Enter.",
                        "refund_confirm",
                        [Enter, PadEnter],
                        Continue()
                    )
                )
            ),
            Step(
                "refund_slip",
                "refund_done",
                Phases(
                    Prompt(
                        "Say sorry, and tell her that the money can take a few days to reach her card. Then print her a refund slip before you finish."
                    ),
                    Click(
                        "Print her a refund slip: press Print refund slip, or P.",
                        "slip_print",
                        ["P"],
                        PlaySound(TillSounds.Printer)
                    ),
                    Click("Finish: Done, or Enter.", "refund_finish", [Enter, PadEnter], Continue())
                )
            )
        );

    /// <summary>
    /// The croissants have to be logged before the milk, because the control ids count the lines:
    /// qty_1 is the croissants' number and reason_2 the milk's reason. Each DragDrop takes a
    /// control to drag, the drop area waste_drop, and a picture asked for by the item's display
    /// name, such as Whole milk 1 L, not by its control id. The count has no button to press, so
    /// its event lists the two Enter keys and no mouse click. The milk gets no count step; its
    /// reason is changed through a popup, whose nested step carries the Continue that leads to
    /// waste_ready.
    /// </summary>
    private static XElement Waste() =>
        Process(
            "waste_log",
            "WasteLog",
            "Log waste at closing",
            "Log what is thrown away at the end of the day, with how many and why.",
            Step(
                "open_waste",
                "order_closing",
                Phases(
                    Milestone("Log the waste", "Open the waste log"),
                    Prompt(
                        "It is closing time. Two croissants are left over, and a litre of whole milk is past its date. Log them before they go in the bin."
                    ),
                    Click("Open the waste log: Waste, or F6.", "nav_waste", ["F6"], Continue())
                )
            ),
            Step(
                "drag_croissants",
                "waste_empty",
                Phases(
                    Milestone("Log the croissants", "Log the croissants"),
                    DragDrop(
                        "Drag the croissants onto today's waste.",
                        "stock_croissant",
                        "waste_drop",
                        DragPictures.NameOf("Croissant")
                    )
                )
            ),
            Step(
                "count_croissants",
                "waste_croissant_qty",
                Phases(
                    Typed(
                        "Type how many croissants, 2, then add the line: press Enter.",
                        "qty_1",
                        "2",
                        Event(["qty_1"], [Hotkey(Enter), Hotkey(PadEnter)], [Continue()])
                    )
                )
            ),
            Step(
                "drag_milk",
                "waste_croissant",
                Phases(
                    Milestone("Log the milk", "Log the milk"),
                    DragDrop(
                        "Now drag the whole milk onto the list.",
                        "stock_whole_milk",
                        "waste_drop",
                        DragPictures.NameOf("Whole milk 1 L")
                    )
                )
            ),
            Step(
                "milk_reason",
                "waste_milk_reason",
                Phases(
                    Click(
                        "It isn't left over, so change its reason: open Choose.",
                        "reason_2",
                        ShowPopup("reason_2_anchor", "waste_reasons")
                    )
                ),
                Step(
                    "waste_reasons",
                    "waste_reasons",
                    Phases(Click("Past its date.", "waste_past", Continue()))
                )
            ),
            Step(
                "save_log",
                "waste_ready",
                Phases(Click("Save the log: Save log, or Ctrl+S.", "waste_save", ["CONTROL+S"], Continue()))
            ),
            Step(
                "saved",
                "waste_saved",
                Phases(
                    Prompt(
                        "Saved. The manager works out tomorrow's bakery order from this log, so count honestly."
                    ),
                    Click("Finish: Done, or Enter.", "waste_finish", [Enter, PadEnter], Continue())
                )
            )
        );

    /// <summary>Ingrid's order in the milk allergy scenario, rung up while she waits at the till.</summary>
    private static XElement AllergyLatte() =>
        Process(
            "allergy_latte",
            "AllergyLatte",
            "Ingrid's oat latte",
            "Ring up an oat latte for a guest with a milk allergy, and take her card payment.",
            Step(
                "take_order",
                "order_oat_start",
                Phases(
                    Milestone("Ring up her latte", "Ring up the latte"),
                    Prompt("Ingrid has the latte only: the cinnamon bun has milk in it."),
                    Click("Put a latte on the order.", "item_latte", Continue())
                )
            ),
            Step(
                "change_milk",
                "order_latte",
                Phases(
                    Click(
                        "Change its milk: press Milk, or F2.",
                        "milk",
                        "line_1",
                        ["F2"],
                        ShowPopup("milk_anchor", "milk_choice")
                    )
                ),
                Step(
                    "milk_choice",
                    "milk_choice",
                    Phases(Click("Choose oat milk, as she asked.", "milk_oat", Continue()))
                )
            ),
            Step(
                "take_payment",
                "order_oat_latte",
                Phases(
                    Milestone("Take payment", "Take payment"),
                    Click(
                        "Check the order, then take payment: press Pay, or F12.",
                        "pay",
                        "line_1",
                        ["F12"],
                        Continue()
                    )
                )
            ),
            Step(
                "choose_card",
                "pay_oat_latte",
                Phases(
                    Prompt("Ingrid pays by card."),
                    Click("Choose card, or press F10.", "pay_card", ["F10"], Continue())
                )
            ),
            Step(
                "card_reader",
                "reader_oat_latte",
                Phases(
                    Delay("Ingrid taps her card on the reader.", 3),
                    Sound(TillSounds.Approved, waitForIt: true)
                )
            ),
            Step(
                "no_receipt",
                "paid_oat_latte",
                Phases(
                    Prompt(
                        "Once it's made, take the latte over to her yourself, so that it can't be swapped."
                    ),
                    Click(
                        "Finish the sale without a receipt: No receipt, or Enter.",
                        "receipt_none",
                        [Enter, PadEnter],
                        Continue()
                    )
                )
            )
        );

    /// <summary>
    /// Typing carrot and pressing Enter leads to allergens_car, where the cake is picked from the
    /// list. In a Callout the first list holds the right answers and the second the wrong ones: the
    /// cake contains gluten, eggs and tree nuts, which covers its walnuts, while milk, peanuts and
    /// soya are there to be ruled out. For the muffin only tree nuts are right. The click on
    /// search_clear comes before open_muffin because that step works on allergens_all. The last
    /// event accepts two controls and a key, so both controls appear in its list of ids and again
    /// as mouse inputs.
    /// </summary>
    private static XElement Allergens() =>
        Process(
            "allergen_lookup",
            "AllergenLookup",
            "Look up an allergen",
            "Answer a guest's allergy question from the item's allergen card, never from memory.",
            Step(
                "open_allergens",
                "order_allergen_start",
                Phases(
                    Milestone("Look up an allergen", "Find the card"),
                    Prompt(
                        "A guest asks: does the carrot cake have nuts in it? Her daughter has a nut allergy."
                    ),
                    Click("Open the allergens: Allergens, or F8.", "nav_allergens", ["F8"], Continue())
                )
            ),
            Step(
                "search_cake",
                "allergens_search",
                Phases(
                    Typed(
                        "Type carrot into the search box, then search: press Enter.",
                        "allergen_search",
                        "carrot",
                        Event(["allergen_search"], [Hotkey(Enter), Hotkey(PadEnter)], [Continue()])
                    )
                )
            ),
            Step(
                "open_cake",
                "allergens_car",
                Phases(
                    Click(
                        "Click the carrot cake in the list to open its card.",
                        "find_carrot_cake",
                        Continue()
                    )
                )
            ),
            Step(
                "read_cake",
                "allergens_carrot_cake",
                Phases(
                    Milestone("Read the card", "Read the card"),
                    Callout(
                        "Read the card before you answer.",
                        "Click every allergen the carrot cake contains.",
                        ["allergen_gluten", "allergen_eggs", "allergen_treenuts"],
                        ["allergen_milk", "allergen_peanuts", "allergen_soya"]
                    ),
                    Prompt(
                        "It has walnuts in it. Tell her so, plainly. She asks about the berry muffin instead."
                    ),
                    Click("Clear the search.", "search_clear", Continue())
                )
            ),
            Step(
                "open_muffin",
                "allergens_all",
                Phases(
                    Click(
                        "Click the berry muffin in the list to open its card.",
                        "find_berry_muffin",
                        Continue()
                    )
                )
            ),
            Step(
                "read_muffin",
                "allergens_berry_muffin",
                Phases(
                    Callout(
                        "Read the warning too.",
                        "Click what the muffin may contain.",
                        ["allergen_treenuts"],
                        ["allergen_peanuts", "allergen_sesame"]
                    ),
                    Prompt(
                        "May contain means it is not safe for her daughter. Say so, and promise nothing that the card doesn't."
                    ),
                    // The rail's Order, which bears the same key, goes back to the order as well.
                    Interactive(
                        "Go back to the order: Back to order, or F1.",
                        Event(
                            ["card_back", "nav_order"],
                            [Mouse("card_back"), Mouse("nav_order"), Hotkey("F1")],
                            [Continue()]
                        )
                    )
                )
            )
        );
}
