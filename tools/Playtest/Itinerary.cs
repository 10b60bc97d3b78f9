using Playtest.Chapters;
using Playtest.Chapters.Binding;
using Playtest.Chapters.Gallery;
using Playtest.Chapters.People;
using Playtest.Chapters.Playing;
using Playtest.Chapters.Shop;

namespace Playtest;

/// <summary>The chapters of the tour, in the order in which they are played.</summary>
internal static class Itinerary
{
    public static IReadOnlyList<Chapter> Chapters { get; } =
    [
        new("start", StartChapter.Play),
        new("day", DayChapter.Play),
        new("gallery", GalleryChapter.Play),
        new("panels", PanelsChapter.Play),
        new("conversation", ConversationChapter.Play),
        new("console", ConsoleChapter.Play),
        new("binding", BindingChapter.Play),
        new("minigames", MinigamesChapter.Play),
        new("cast", CastChapter.Play),
        new("room", RoomChapter.Play),
        new("shop", ShopChapter.Play),
        new("menus", MenusChapter.Play),
        new("playing", PlayingChapter.Play),
        new("celebrations", CelebrationsChapter.Play),
        new("guests", GuestsChapter.Play),
        new("beans", BeanShelfChapter.Play),
        new("morning", ShiftsChapter.MorningRush),
        new("hand-off", ShiftsChapter.HandOff),
        new("afternoon", ShiftsChapter.QuietAfternoon),
        new("rush", ShiftsChapter.Rush),
    ];
}
