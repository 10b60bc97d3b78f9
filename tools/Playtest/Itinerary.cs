/*
 * Fixes which chapters the tour has and the order in which they play. Each entry pairs a short
 * name with the method that plays the chapter; building the list runs none of them. One class may
 * supply several entries, as ShiftsChapter does from "morning" to "report".
 */
using Playtest.Chapters;
using Playtest.Chapters.Gallery;
using Playtest.Chapters.People;
using Playtest.Chapters.Shop;

namespace Playtest;

/// <summary>The chapters of the tour, in the order in which they are played.</summary>
internal static class Itinerary
{
    /// <summary>
    /// Built once, when the class is first used, and offered as read-only. A new chapter is played
    /// only if it is entered here, and its place counts: chapters that play the real game stand
    /// before the comment in the middle, and those that show single parts stand after it.
    /// </summary>
    public static IReadOnlyList<Chapter> Chapters { get; } =
    [
        new("start", StartChapter.Play),
        new("accounts", AccountsChapter.Play),
        new("web-sign-in", WebSignInChapter.Play),
        new("day", DayChapter.Play),
        new("morning", ShiftsChapter.MorningRush),
        new("hand-off", ShiftsChapter.HandOff),
        new("afternoon", ShiftsChapter.QuietAfternoon),
        new("rush", ShiftsChapter.Rush),
        new("careless", ShiftsChapter.Careless),
        new("report", ShiftsChapter.LongestReport),
        new("beans", BeanShelfChapter.Play),
        new("steps", StepsChapter.Play),
        new("till", TillTrainingChapter.Play),
        new("till-menus", TillMenusChapter.Play),
        new("menus", MenusChapter.Play),
        new("free-roam", FreeRoamChapter.Play),
        new("way-home", WayHomeChapter.Play),
        new("step-hud", StepHudChapter.Play),
        new("selection", SelectionChapter.Play),
        new("missions", MissionsChapter.Play),
        new("trouble", TroubleChapter.Play),
        new("console", ConsoleChapter.Play),
        new("log", LogChapter.Play),
        new("dialog-tester", DeveloperToolsChapter.DialogTester),
        new("minigame-tools", DeveloperToolsChapter.MinigameTools),
        // The real game ends here. The rest show its parts on their own, in states that play seldom reaches.
        new("shop", ShopChapter.Play),
        new("cast", CastChapter.Play),
        new("guests", GuestsChapter.Play),
        new("playing", PlayingChapter.Play),
        new("room", RoomChapter.Play),
        new("minigames", MinigamesChapter.Play),
        new("gallery", GalleryChapter.Play),
        new("panels", PanelsChapter.Play),
        new("binding", BindingChapter.Play),
    ];
}
