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

    extension(SceneObject screen)
    {
        public SceneObject Styled() =>
            screen.With(new PackagedFilesCssSource { packagedFilesFileName = FileName }, new Quenliter());
    }

    /// <summary>Gives a piece an id, classes, or both, for the sheet's selectors.</summary>
    public static SceneObject Selectable(this SceneObject piece, string id = "", params string[] classes) =>
        piece.With(new QuenlitElement { id = id, @class = classes });

    /// <summary>
    /// Gives the first label of a kit piece that brings its own, such as a switch or a labelled field, the text class
    /// that the sheet's rules name.
    /// </summary>
    public static SceneObject LabelClass(this SceneObject piece, QuenlitTextClass.TextType type)
    {
        piece.GetAllInChildren<Engine.UI.Text>(includeInactive: true)[0].SceneObject.TextClass(type);
        return piece;
    }

    /// <summary>Gives a label the text class that the sheet's rules name, such as <c>h2</c> or <c>caption</c>.</summary>
    public static SceneObject TextClass(this SceneObject label, QuenlitTextClass.TextType type) =>
        label.With(new QuenlitTextClass { textType = type });
}
