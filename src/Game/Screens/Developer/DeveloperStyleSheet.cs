using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Quenlit;

namespace Game.Screens.Developer;

/// <summary>
/// The packaged style sheet of the developers' screens. A screen that calls <see cref="Styled"/> on its root
/// is styled by it: ids, classes (<see cref="QuenlitElement"/>) and text classes (<see cref="QuenlitTextClass"/>)
/// below the root are what its rules select. Keep such a screen a tree of its own in the scene: the module tags every
/// object of the tree whose top it finds, and a screen inside a larger tree would have all of that tagged.
/// </summary>
public static class DeveloperStyleSheet
{
    /// <summary>Inside the packaged files folder.</summary>
    public const string FileName = "Styles/Developer.css";

    /// <summary>The class of a developer screen's card, below which the sheet's rules apply.</summary>
    public const string CardClass = "developer";
    public const string OutputClass = "output";
    public const string ErrorClass = "error";

    /// <summary>The class of a number that a tool counts.</summary>
    public const string ValueClass = "value";

    extension(SceneObject screen)
    {
        public SceneObject Styled() =>
            screen.With(
                new PackagedFilesCssSource { packagedFilesFileName = FileName },
                new DeveloperSheetWarning(),
                new Quenliter()
            );
    }

    /// <summary>
    /// A label of a developer screen in one of the sheet's text classes: the sheet gives its colour and size, and the
    /// kit's style beneath it only its weight and wrapping. A developer screen styles a label this way and no other.
    /// </summary>
    public static SceneObject Label(QuenlitTextClass.TextType type, string? token = null, bool wraps = true)
    {
        var style = type switch
        {
            QuenlitTextClass.TextType.h2 => TextStyle.Heading.OnDark,
            QuenlitTextClass.TextType.caption => TextStyle.Caption.OnDark,
            _ => TextStyle.Body.OnDark,
        };
        return Ui.Label(wraps ? style : style.OneLine, token).TextClass(type);
    }

    /// <summary>A number that a tool counts, which the sheet styles by <see cref="ValueClass"/>: its digits keep their places.</summary>
    public static SceneObject Count() => Ui.Label(TextStyle.Number.OnDark).Selectable(classes: ValueClass);

    /// <summary>
    /// A label of a developer screen that the sheet styles by its classes, such as a line of output or of the log;
    /// one line long unless it <paramref name="wraps"/>.
    /// </summary>
    public static SceneObject Label(string[] classes, bool wraps = true) =>
        Ui.Label(wraps ? TextStyle.Caption.OnDark : TextStyle.Caption.OnDark.OneLine)
            .Selectable(classes: classes);

    /// <summary>Gives a piece an id, classes, or both, for the sheet's selectors.</summary>
    public static SceneObject Selectable(this SceneObject piece, string id = "", params string[] classes) =>
        piece.With(new QuenlitElement { id = id, @class = classes });

    /// <summary>
    /// Gives the first label of a kit piece that brings its own, such as a switch or a labelled field, the text class
    /// that the sheet's rules name, and meanwhile the kit's colour for a dark card, as <see cref="Label"/> has: the
    /// piece's own colour is for a light one, and would vanish on the card while the sheet is missing.
    /// </summary>
    public static SceneObject LabelClass(this SceneObject piece, QuenlitTextClass.TextType type)
    {
        piece.OnDarkLabel().SceneObject.TextClass(type);
        return piece;
    }

    /// <summary>
    /// Gives the first label of a kit piece that brings its own the kit's colour for a dark card, which the sheet's
    /// rules then refine; the label, so that the caller can give it the class that those rules name.
    /// </summary>
    public static Engine.UI.Texts.Text OnDarkLabel(this SceneObject piece)
    {
        var label = piece.GetAllInChildren<Engine.UI.Texts.Text>(includeInactive: true)[0];
        label.Color = TextStyle.Body.In(label.Color).OnDark.Color;
        return label;
    }

    /// <summary>Gives a label the text class that the sheet's rules name, such as <c>h2</c> or <c>caption</c>.</summary>
    public static SceneObject TextClass(this SceneObject label, QuenlitTextClass.TextType type) =>
        label.With(new QuenlitTextClass { textType = type });
}
