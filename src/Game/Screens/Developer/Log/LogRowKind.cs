using Core;
using Quenlit;

namespace Game.Screens.Developer.Log;

/// <summary>
/// Gives a log row's icon the class of its line's kind, so that the sheet colours errors, warnings and plain
/// lines apart. A reused row changes kind without changing the tree, so the row is styled again by hand.
/// </summary>
public sealed class LogRowKind : Component
{
    public const string IconClass = "kind";

    [Stored]
    public LogEntryViewModel? model;

    [Stored]
    public QuenlitElement? icon;

    private LogKind? shown;

    public static string ClassOf(LogKind kind) =>
        kind switch
        {
            LogKind.Warning => "warning",
            LogKind.Message => "message",
            _ => "error",
        };

    protected override void WhenEnabled()
    {
        model?.PropertyChanged.AddListener(OnChanged);
        Show();
    }

    protected override void WhenDisabled() => model?.PropertyChanged.RemoveListener(OnChanged);

    private void OnChanged(object? sender, Core.PropertyBindingSystem.PropertyChangedEventArgs change)
    {
        if (change.PropertyName == nameof(LogEntryViewModel.LogType))
            Show();
    }

    private void Show()
    {
        if (model is null || icon is null || shown == model.LogType)
            return;
        shown = model.LogType;
        icon.@class = [IconClass, ClassOf(model.LogType)];
        if (icon.GetInParents<Quenliter>() is { SelectorTree: not null } styler)
            styler.ForceUpdateBranch(icon.Transform);
    }
}
