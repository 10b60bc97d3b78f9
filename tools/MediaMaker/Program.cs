using System.IO;
using MediaMaker.Branding;
using MediaMaker.Cards;
using MediaMaker.Exercises;
using MediaMaker.Sounds;
using MediaMaker.Tills;
using MediaMaker.Voices;

// One command for each kind of media. Each writes its files below the root of the repository.
Dictionary<string, Action> commands = new()
{
    ["cards"] = CardsCommand.Run,
    ["tiles"] = TilesCommand.Run,
    ["sounds"] = SoundsCommand.Run,
    ["voices"] = VoicesCommand.Run,
    ["exercises"] = ExercisePicturesCommand.Run,
    ["brand"] = BrandCommand.Run,
    ["background"] = BackgroundCommand.Run,
    ["tills"] = TillsCommand.Run,
};

if (args is not [var name] || !commands.TryGetValue(name, out var command) || !File.Exists("Dunmarrow.slnx"))
{
    Console.Error.WriteLine(
        $"Usage, in the root of the repository: MediaMaker {string.Join('|', commands.Keys)}"
    );
    return 2;
}
command();
return 0;
