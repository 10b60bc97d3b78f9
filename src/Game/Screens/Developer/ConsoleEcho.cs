using Core.ConsoleSystem;
using Engine.UI;
using Quenlit;
using Console = Core.ConsoleSystem.Console;

namespace Game.Screens.Developer;

/// <summary>Shows the console's latest answers while its field is open, newest last.</summary>
public sealed class ConsoleEcho : Component
{
    [Stored]
    public SceneObject? content;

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

    protected override void EachFrame() => Follow();

    private void Follow()
    {
        bool isOpen = console is { IsOpen: true };
        if (content is not null && content.IsActive != isOpen)
            content.SetActive(isOpen);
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
