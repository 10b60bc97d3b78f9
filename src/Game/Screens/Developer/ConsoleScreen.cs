using Core.Localization;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Quenlit;
using Console = Core.ConsoleSystem.Console;

namespace Game.Screens.Developer;

/// <summary>The developer console's card: what it is, how to use it, whether it is locked, its field and its latest answers.</summary>
public static class ConsoleScreen
{
    public const string Name = "DeveloperConsole";
    public const string CardId = "console";
    public const string FieldName = "Field";
    private const int ShownLines = 8;

    /// <summary>A start-up hook: the first time the console opens in a scene, the scene gets this screen.</summary>
    public static void AddToEveryScene() =>
        Console.Opened += console =>
        {
            if (console.SceneObject.Scene is { } scene && !scene.Roots.Exists(root => root.Name == Name))
                scene.Add(Build());
        };

    public static SceneObject Build()
    {
        var lines = new RichText[ShownLines];
        var output = Ui.Column().Named("Output").Gap(Space.Tiny);
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = new RichText
            {
                FontSize = TextStyle.Caption.Size,
                Color = UiColors.MutedLight,
                Wraps = false,
                ReadsTags = false,
                TakesHits = false,
            };
            output.AddChild(
                Ui.Node("Line", lines[i]).Selectable(classes: DeveloperStyleSheet.OutputClass).Inactive()
            );
        }
        var locked = Ui.Row(
                Ui.Icon(Icons.Lock, UiColors.WrongLight, Sizes.SmallIcon),
                DeveloperStyleSheet
                    .Label([DeveloperStyleSheet.OutputClass, DeveloperStyleSheet.ErrorClass])
                    .WithText(BuiltInTexts.Get("console.locked"))
            )
            .Named("Locked")
            .Inactive();
        // The console draws its field over this place, which keeps the room for it.
        var field = Ui.Node(FieldName).Height(Sizes.Badge);
        var card = Ui.Card(
                UiColors.Plum,
                DeveloperStyleSheet
                    .Label(QuenlitTextClass.TextType.h2)
                    .WithText(BuiltInTexts.Get("console.title")),
                DeveloperStyleSheet
                    .Label(QuenlitTextClass.TextType.caption)
                    .WithText(BuiltInTexts.Get("console.hint")),
                locked,
                field,
                output
            )
            .Selectable(CardId, DeveloperStyleSheet.CardClass)
            .Width(Sizes.WideDialog)
            .Dock(Anchor.BottomLeft);
        return Ui.Screen(Name, ScreenOrder.Console, card.Inactive())
            .With(
                new ConsoleEcho
                {
                    content = card,
                    field = field,
                    locked = locked,
                    lines = lines,
                }
            )
            .Styled();
    }
}
