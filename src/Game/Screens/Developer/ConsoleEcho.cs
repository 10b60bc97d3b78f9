using Core.ConsoleSystem;
using Core.Extension;
using Engine.UI;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Quenlit;
using Console = Core.ConsoleSystem.Console;

namespace Game.Screens.Developer;

/// <summary>
/// Shows the console's card while its field is open: the field in its place on the card, whether the console is
/// locked, and its latest answers, newest last.
/// </summary>
public sealed class ConsoleEcho : Component
{
    [Stored]
    public SceneObject? content;

    /// <summary>The place on the card where the console draws its field.</summary>
    [Stored]
    public SceneObject? field;

    /// <summary>Shown while the console is locked, which it is again in every new scene.</summary>
    [Stored]
    public SceneObject? locked;

    [Stored]
    public RichText[] lines = [];

    private readonly Queue<string> latest = new();
    private Console? console;

    protected override void WhenEnabled()
    {
        console = Console.Instance;
        console.OnOutput.AddListener(Echo);
        Follow();
    }

    protected override void WhenDisabled() => console?.OnOutput.RemoveListener(Echo);

    // Late, after the key that opens the console has been read and before the field is drawn in this frame.
    protected override void EachLateFrame() => Follow();

    private void Follow()
    {
        bool isOpen = console is { IsOpen: true };
        if (content is not null && content.IsActive != isOpen)
            content.SetActive(isOpen);
        if (!isOpen || console is null)
            return;
        if (locked is not null && locked.IsActive == console.IsUnlocked)
            locked.SetActive(!console.IsUnlocked);
        PlaceField(console);
    }

    private void PlaceField(Console open)
    {
        if (field?.Transform is not LayoutRect place)
            return;
        // Laid out now: the card may have been shown, or have grown a line, in this very frame.
        Layout.Flush();
        var onScreen = place.GetScreenRect();
        open.FieldArea = new Rect(
            onScreen.X,
            Display.Height - onScreen.YMax,
            onScreen.Width,
            onScreen.Height
        );
    }

    private void Echo(string line)
    {
        latest.Enqueue(line);
        while (latest.Count > lines.Length)
            latest.Dequeue();
        int i = 0;
        foreach (var shown in latest)
            Show(lines[i++], shown);
        for (; i < lines.Length; i++)
            Show(lines[i], "");
    }

    private void Show(RichText line, string text)
    {
        line.Content = text;
        // An empty line would only leave a gap in the card.
        line.SceneObject.SetActive(text.Length > 0);
        var element = line.Get<QuenlitElement>();
        bool isFailure =
            text.StartsWith("failed", StringComparison.Ordinal)
            || text.StartsWith("Cannot", StringComparison.Ordinal);
        element?.@class = isFailure
            ? [DeveloperStyleSheet.OutputClass, DeveloperStyleSheet.ErrorClass]
            : [DeveloperStyleSheet.OutputClass];
        // A class is no change of the tree, so nothing else would style the line again. Before the sheet has
        // arrived there is nothing to apply, and its arrival styles every line.
        if (Get<Quenliter>() is { SelectorTree: not null } styler)
            styler.ForceUpdateBranch(line.Transform);
    }
}
